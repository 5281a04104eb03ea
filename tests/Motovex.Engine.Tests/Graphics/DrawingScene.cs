/*
 * Builds scene content for the drawing tests on top of TestEngine and exposes what the null
 * backend recorded. Objects are made inside Game.Within and join the active scene, then the caller
 * runs frames through Game and reads Passes or Drawn.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Graphics;

/// <summary>A headless engine with helpers to place cameras and boxes and read the passes of the last frame.</summary>
internal sealed class DrawingScene : IDisposable
{
    public TestEngine Game { get; } = new();

    /// <summary>
    /// Holds the last drawn frame, so at least one frame must have run before this is read.
    /// </summary>
    public IReadOnlyList<RenderPass> Passes => ((NullRenderBackend)Game.Host.Renderer).LastFrame!.Passes;

    public Camera Camera(string name, Vector3 position, Action<Camera>? setUp = null) => Game.Within(() =>
    {
        var owner = new SceneObject(name);
        owner.Transform.Position = position;
        var camera = owner.AddComponent<Camera>();
        // Runs before the owner joins the scene, so the camera enters it already set up.
        setUp?.Invoke(camera);
        Game.Engine.Scenes.ActiveScene.Add(owner);
        return camera;
    });

    public MeshRenderer Box(string name, Vector3 position, int layer = 0, Material? material = null) => Game.Within(() =>
    {
        var owner = new SceneObject(name) { Layer = layer };
        owner.Transform.Position = position;
        var renderer = owner.AddComponent<MeshRenderer>();
        // The mesh takes the object's name, which is how Drawn can tell boxes apart.
        renderer.Mesh = UnitBox(name);
        renderer.Material = material ?? new Material(ShaderNames.Lit);
        Game.Engine.Scenes.ActiveScene.Add(owner);
        return renderer;
    });

    /// <summary>
    /// The component is already in the scene when it is returned; settings made by the caller come
    /// after that.
    /// </summary>
    public T Place<T>(string name, Vector3 position) where T : Component, new() => Game.Within(() =>
    {
        var owner = new SceneObject(name);
        owner.Transform.Position = position;
        var component = owner.AddComponent<T>();
        Game.Engine.Scenes.ActiveScene.Add(owner);
        return component;
    });

    public string[] Drawn(int pass) => [.. Passes[pass].Items.Where(i => i.Mesh.Name != "Sky").Select(i => i.Mesh.Name)];

    /// <summary>
    /// A single triangle, but its corners reach from -0.5 to 0.5 on all three axes, so it spans a
    /// full unit cube.
    /// </summary>
    public static Mesh UnitBox(string name) => new()
    {
        Name = name,
        Positions = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)],
        Indices = [0, 1, 2],
    };

    public void Dispose() => Game.Dispose();
}
