using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI.DragAndDrop;

/// <summary>
/// A canvas rectangle seen as an element of a small tree: a name, class names, world bounds, and pointer events with
/// capture. While an element holds a pointer's capture, that pointer's moves and release go to it wherever they are.
/// </summary>
public sealed class UiElement : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private static readonly RunLocal<Dictionary<int, UiElement>> captures = new(static () => []);

    private readonly HashSet<string> classes = [];

    public event Action<PointerEventData>? PointerDown;

    public event Action<PointerEventData>? PointerMove;

    public event Action<PointerEventData>? PointerUp;

    /// <summary>Raised when this element loses a pointer's capture, after the release that ended it.</summary>
    public event Action<int>? PointerCaptureLost;

    public RectTransform RectTransform => (RectTransform)Transform;

    public string name => SceneObject.Name;

    /// <summary>Shown or not; a hidden element takes no pointer and draws nothing.</summary>
    public bool display
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>The element's place: its anchored position, and its depth in z.</summary>
    public Vector3 position
    {
        get => new(RectTransform.AnchoredPosition, RectTransform.LocalPosition.Z);
        set
        {
            RectTransform.AnchoredPosition = new Vector2(value.X, value.Y);
            RectTransform.LocalPosition = RectTransform.LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>The rectangle in surface pixels, x and y its bottom-left corner.</summary>
    public UiRect worldBound
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            RectTransform.GetWorldCorners(corners);
            return UiRect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        }
    }

    public void AddToClassList(string className) => classes.Add(className);

    public void RemoveFromClassList(string className) => classes.Remove(className);

    public bool ClassListContains(string className) => classes.Contains(className);

    /// <summary>Every element below this one, in tree order, that carries <paramref name="className"/>.</summary>
    public List<UiElement> Query(string className)
    {
        var found = new List<UiElement>();
        foreach (var element in SceneObject.GetComponentsInChildren<UiElement>())
        {
            if (element != this && element.ClassListContains(className))
                found.Add(element);
        }
        return found;
    }

    public void CapturePointer(int pointerId)
    {
        if (captures.Value.TryGetValue(pointerId, out var holder) && holder != this)
            holder.ReleasePointer(pointerId);
        captures.Value[pointerId] = this;
    }

    public bool HasPointerCapture(int pointerId) => captures.Value.TryGetValue(pointerId, out var holder) && holder == this;

    public void ReleasePointer(int pointerId)
    {
        if (!HasPointerCapture(pointerId))
            return;
        captures.Value.Remove(pointerId);
        PointerCaptureLost?.Invoke(pointerId);
    }

    /// <summary>A pointer position in the coordinates <see cref="position"/> uses.</summary>
    public Vector3 ToPositionSpace(Vector2 pixel)
    {
        var parent = Transform.Parent;
        var local = parent is null ? new Vector3(pixel, 0f) : parent.InverseTransformPoint(new Vector3(pixel, 0f));
        return local;
    }

    public void OnPointerDown(PointerEventData pointer) => PointerDown?.Invoke(pointer);

    public void OnPointerUp(PointerEventData pointer) => PointerUp?.Invoke(pointer);

    public void OnDrag(PointerEventData pointer) => PointerMove?.Invoke(pointer);

    protected override void OnDisable()
    {
        foreach (var (pointerId, holder) in captures.Value)
        {
            if (holder == this)
            {
                ReleasePointer(pointerId);
                break;
            }
        }
    }
}
