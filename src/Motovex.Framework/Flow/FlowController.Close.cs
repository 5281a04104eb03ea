/*
 * Takes open units out of the flow, either by position in the screen stack or in the canvas-less
 * list, or by id or name, which are resolved to a position first. CloseCanvas removes the screen
 * from the stack at once and leaves the rest to a local step that runs after the hide animation:
 * it tells the remaining screens where they stand, then unloads, releases or hides the closed
 * content. Hidden templates go to the cache that OpenTemplate draws from. The lock refuses closing
 * of screens, but not of canvas-less scenes.
 */
using Motovex.Engine.Assets;
using Motovex.Engine.Diagnostics;

namespace Motovex.Framework.Flow;

public sealed partial class FlowController
{
    /// <summary>Closes the screen at a stack position; −1 is the top screen. It leaves the stack at once.</summary>
    public void CloseCanvas(int index)
    {
        if (m_IsLock)
        {
            Log.Warning("Flow is lock");
            return;
        }
        if (m_CurrentCanvas.Count == 0)
        {
            Log.Warning("No canvas exist");
            return;
        }
        if (index == -1)
            index = m_CurrentCanvas.Count - 1;
        else if (index < 0 || index >= m_CurrentCanvas.Count)
        {
            Log.Error("Index not exist");
            return;
        }
        var isTop = index == m_CurrentCanvas.Count - 1;
        var closed = m_CurrentCanvas[index];
        m_CurrentCanvas.RemoveAt(index);
        // Positions are right at once, so that a second close by position finds the screen it means; the sorting
        // orders follow when the hide animation is over.
        for (var i = index; i < m_CurrentCanvas.Count; i++)
            m_CurrentCanvas[i].IndexRuntime = i;
        // Chosen now, while the positions are those of this close: closing position 2 of three
        // screens picks the one at 1, while closing the only screen picks none.
        var refocus = isTop && index > 0 ? m_CurrentCanvas[index - 1] : null;
        void AfterHide()
        {
            SendCloseStatus();
            CompleteClose(closed);
            if (isTop)
            {
                if (refocus is not null && refocus.IsActive())
                    refocus.OnReFocus();
                return;
            }
            // Closing position 1 of four screens leaves the former 2 and 3 at 1 and 2, and those
            // two are given their new positions here. The bound is read again because the stack
            // may have changed during the animation.
            for (var i = index; i < m_CurrentCanvas.Count; i++)
            {
                if (m_CurrentCanvas[i].IsActive())
                    m_CurrentCanvas[i].UpdateCanvas(i, m_Config.OffsetOrder);
            }
        }
        // An inactive screen has no animation to wait for, so its closing finishes before this
        // method returns.
        if (closed.IsActive())
            closed.Hide(AfterHide);
        else
            AfterHide();
    }

    /// <summary>
    /// Ids come from a running counter when a unit is registered, so they hold while positions
    /// shift. A hidden screen that is reused gets a new id.
    /// </summary>
    public void CloseCanvasById(int id)
    {
        if (m_IsLock)
        {
            Log.Warning("Flow is lock");
            return;
        }
        for (var i = 0; i < m_CurrentCanvas.Count; i++)
        {
            if (m_CurrentCanvas[i].IdRuntime == id)
            {
                CloseCanvas(i);
                return;
            }
        }
        Log.Error("Id not exist");
    }

    /// <summary>Closes the lowest screen whose asset name is contained in <paramref name="canvasName"/>.</summary>
    public void CloseCanvasByName(string canvasName)
    {
        if (m_IsLock)
        {
            Log.Warning("Flow is lock");
            return;
        }
        for (var i = 0; i < m_CurrentCanvas.Count; i++)
        {
            // The asset name must occur inside the argument, not the reverse: "ShopScreen(Clone)"
            // finds an asset named "ShopScreen", but "Shop" does not.
            if (canvasName.Contains(m_CurrentCanvas[i].Name, StringComparison.Ordinal))
            {
                CloseCanvas(i);
                return;
            }
        }
        Log.Error("Name not exist");
    }

    /// <summary>Closes the scene without canvas at a position of the list; the lock does not hold it back.</summary>
    public void CloseControllerWithoutCanvas(int index)
    {
        if (index < 0 || index >= m_CurrentControllerWithoutCanvas.Count)
        {
            Log.Error("Index not exist");
            return;
        }
        var unit = m_CurrentControllerWithoutCanvas[index];
        // Unload takes the scene out of openScenes at once and lets the unloading itself run on;
        // with no completion passed, nothing here waits for it.
        Unload(unit, null, onLoad: false);
        m_CurrentControllerWithoutCanvas.RemoveAt(index);
        for (var i = index; i < m_CurrentControllerWithoutCanvas.Count; i++)
            m_CurrentControllerWithoutCanvas[i].IndexRuntime = i;
    }

    public void CloseControllerWithoutCanvasById(int id)
    {
        for (var i = 0; i < m_CurrentControllerWithoutCanvas.Count; i++)
        {
            if (m_CurrentControllerWithoutCanvas[i].IdRuntime == id)
            {
                CloseControllerWithoutCanvas(i);
                return;
            }
        }
        Log.Error("Id not exist");
    }

    /// <summary>
    /// Walks from the top down so that a full-scene screen marks those beneath it, not itself. With
    /// three screens of which the middle is full-scene, the top hears TopCanvas, the middle None,
    /// and the bottom Obscured with BotCanvas. A lone screen hears both TopCanvas and BotCanvas.
    /// </summary>
    private void SendCloseStatus()
    {
        var top = m_CurrentCanvas.Count - 1;
        var obscured = false;
        for (var i = top; i >= 0; i--)
        {
            var screen = m_CurrentCanvas[i];
            var status = i == top ? CanvasControllerStatus.TopCanvas : CanvasControllerStatus.None;
            if (i != top && obscured)
                status |= CanvasControllerStatus.Obscured;
            if (i == 0)
                status |= CanvasControllerStatus.BotCanvas;
            Send(screen, status);
            obscured |= screen.FullScene;
        }
    }

    private void CompleteClose(CanvasControllerSO closed)
    {
        Log.Info($"Screen {closed.Reference.Address} closed.");
        // Unload sends the closed message itself, so the scene branch leaves before the SendClosed
        // below would send it twice.
        if (closed.IsScene)
        {
            Unload(closed, null, onLoad: false);
            return;
        }
        // Must come before the content is released or switched off, because SendClosed passes over
        // a unit that is not active.
        SendClosed(closed, isLoad: false);
        var address = closed.Reference.Address;
        if (closed.ReleaseOnClose)
        {
            AssetCatalog.Release(closed.ContainerObject);
            closed.ContainerObject = null;
            // Copies are never entered in this set, so closing one must not erase the entry of the
            // original, which may still be open.
            if (!closed.IsClone)
                m_PrefabInstance.Remove(address);
            return;
        }
        closed.ContainerObject?.SetActive(false);
        if (!m_CacheCanvas.TryGetValue(address, out var hidden))
            m_CacheCanvas[address] = hidden = [];
        // Added at the end, where TakeHidden looks first. The address stays in m_PrefabInstance,
        // as the instance still exists.
        hidden.Add(closed);
    }
}
