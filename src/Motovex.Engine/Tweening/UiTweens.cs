/*
 * Builds each tween with Tween.To, which hands it to the runner at once, and then passes it
 * through Bind. The getter lambda is read when the tween first steps, after any delay, and the
 * setter lambda writes the component on every step. Bind sets Target, so a kill by the component
 * finds the tween, and Owner, which Goto checks before it writes a value.
 */
using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tweening;

/// <summary>Starters for tweens of the interface; each targets its component and stops when it is destroyed.</summary>
public static class UiTweens
{
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Bind(Tween.To(() => group.Alpha, v => group.Alpha = v, alpha, duration), group);

    /// <summary>
    /// The colour is read afresh at every step and only its alpha replaced, so a change of red,
    /// green or blue made during the fade survives.
    /// </summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Bind(Tween.To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), alpha, duration), graphic);

    public static Tweener<Vector2> MoveAnchoredTo(this RectTransform rect, Vector2 position, float duration) =>
        Bind(Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, position, duration), rect);

    public static Tweener<float> MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        Bind(Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration), rect);

    public static Tweener<Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        Bind(Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, sizeDelta, duration), rect);

    public static Tweener<Vector2> AnchorMinTo(this RectTransform rect, Vector2 anchor, float duration) =>
        Bind(Tween.To(() => rect.AnchorMin, v => rect.AnchorMin = v, anchor, duration), rect);

    public static Tweener<Vector2> AnchorMaxTo(this RectTransform rect, Vector2 anchor, float duration) =>
        Bind(Tween.To(() => rect.AnchorMax, v => rect.AnchorMax = v, anchor, duration), rect);

    private static T Bind<T>(T tween, Scenes.Component component) where T : Tween => tween.WithTarget(component).BoundTo(component);
}
