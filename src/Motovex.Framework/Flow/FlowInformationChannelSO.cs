using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>The flow's query channel, <see cref="FLOW.INFO"/>. Every query answers null, or no, before the flow has woken.</summary>
public sealed class FlowInformationChannelSO : PersistentAsset
{
    /// <summary>Set when the flow controller wakes.</summary>
    public IFlowController? m_Controller;

    /// <summary>Sets the controller and links this channel as <see cref="FLOW.INFO"/>.</summary>
    public void Initialization(IFlowController controller)
    {
        m_Controller = controller;
        FLOW.LinkEventInfo(this);
    }

    public Component? UICamera() => m_Controller?.UICamera();

    /// <summary>Whether any corner of the rectangle is on screen and inside the overlay canvas.</summary>
    public bool IsRectTransformVisible(RectTransform rectangle) => m_Controller?.IsRectTransformVisible(rectangle) ?? false;

    public CanvasControllerSO? HightestCanvas() => m_Controller?.GetHightestCanvas();

    public string? HightestCanvasName() => HightestCanvas()?.Name;

    public CanvasControllerSO? HightestSceneCanvas() => m_Controller?.GetHightestSceneCanvas();

    public string? HightestSceneName() => HightestSceneCanvas()?.Name;
}
