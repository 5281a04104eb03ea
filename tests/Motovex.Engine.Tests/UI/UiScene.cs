/*
 * Wraps a headless host and an engine so that a UI test can build objects, send pointer input and
 * inspect the drawn result. Everything that touches the scene goes through Within, which hands it
 * to the engine, while time moves only when Frames runs. Tap and Drag place frames between pointer
 * events, and LastFrame exposes what the latest frame drew.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

/// <summary>A headless engine with one scaled canvas, with ways to build on it and touch it by surface pixel.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene(int width = 540, int height = 960, float match = 0f)
    {
        Host = new HeadlessHost(width, height);
        Engine = new Engine(Host, new EngineOptions { PreferencesInMemory = true });
        (Canvas, Root) = Within(() => MakeCanvas("Canvas", 0, match));
        // Gives the canvas and its scaler one frame before a test builds on them, and leaves a
        // drawn frame behind for LastFrame.
        Frames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    /// <summary>
    /// Also called from inside Within by the constructor, so Within has to work when nested.
    /// </summary>
    public (Canvas Canvas, RectTransform Root) MakeCanvas(string name, int sortingOrder, float match = 0f)
    {
        return Within(() =>
        {
            var sceneObject = Engine.Scenes.ActiveScene.CreateRoot(name, withRectTransform: true);
            var canvas = sceneObject.AddComponent<Canvas>();
            canvas.SortingOrder = sortingOrder;
            sceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
            return (canvas, (RectTransform)sceneObject.Transform);
        });
    }

    /// <summary>A child rectangle, stretched over its parent unless <paramref name="setup"/> says otherwise.</summary>
    public RectTransform Rect(string name, Transform? parent = null, Action<RectTransform>? setup = null)
    {
        return Within(() =>
        {
            var sceneObject = new SceneObject(name, parent ?? Root, withRectTransform: true);
            var rect = (RectTransform)sceneObject.Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            setup?.Invoke(rect);
            return rect;
        });
    }

    public T Add<T>(string name, Transform? parent = null, Action<RectTransform>? setup = null) where T : Component, new()
    {
        // The rectangle is fully set up before the component is added, so the component never
        // starts out on a default rectangle.
        var rect = Rect(name, parent, setup);
        return Within(() => rect.SceneObject.AddComponent<T>());
    }

    public T Within<T>(Func<T> action)
    {
        // The engine takes an action without a result, so the value is carried out through this
        // captured variable. That relies on the action having run by the time Engine.Within
        // returns.
        T result = default!;
        Engine.Within(() => result = action());
        return result;
    }

    public void Within(Action action) => Engine.Within(action);

    public UiScene Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    /// <summary>A quick press and release at a surface pixel, a frame for each.</summary>
    public UiScene Tap(Vector2 pixel)
    {
        // The frame between press and release lets the engine see the two as separate states.
        Host.PointerDown(pixel);
        Frames(1);
        Host.PointerUp(pixel);
        return Frames(1);
    }

    /// <summary>Presses, moves in steps of one frame each, and releases.</summary>
    public UiScene Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.PointerDown(from);
        Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division. With five steps the pointer moves by fifths, and
            // the last step lands exactly on the target before the release there.
            Host.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Frames(1);
        }
        Host.PointerUp(to);
        return Frames(1);
    }

    /// <summary>A rectangle's bounds in surface pixels.</summary>
    public UiRect Pixels(RectTransform rect) => Within(() =>
    {
        // Corners 0 and 2 are diagonal opposites, and world units are used as surface pixels
        // without conversion.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return UiRect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    });

    /// <summary>
    /// The cast depends on the headless host's renderer, and the result on at least one frame
    /// having run.
    /// </summary>
    public DrawList LastFrame => ((NullRenderBackend)Host.Renderer).LastFrame!;

    public void Dispose()
    {
        // The engine was built on the host, so it goes first.
        Engine.Dispose();
        Host.Dispose();
    }
}
