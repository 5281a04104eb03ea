using System.Runtime.CompilerServices;
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// The GL objects behind the engine's meshes, textures and render textures, made on first sight and refreshed when
/// their version grows. Objects whose engine side has been collected are deleted by <see cref="Sweep"/>; the owner
/// may also release one at once.
/// </summary>
internal sealed class GlResources(GL gl)
{
    private readonly ConditionalWeakTable<Mesh, GlMesh> meshes = [];
    private readonly ConditionalWeakTable<Texture, GlTexture> textures = [];
    private readonly ConditionalWeakTable<RenderTexture, GlRenderTarget> targets = [];
    private readonly List<(WeakReference<object> Owner, Action Delete)> owned = [];

    public int MeshUploads { get; private set; }

    /// <summary>Meshes, textures and render textures with GL objects.</summary>
    public int Tracked => owned.Count;

    public GlMesh MeshOf(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GlMesh(gl);
            meshes.Add(mesh, gpu);
            owned.Add((new WeakReference<object>(mesh), gpu.Delete));
        }
        if (gpu.Version != mesh.Version || gpu.VertexArray == 0)
        {
            gpu.Upload(mesh);
            MeshUploads++;
        }
        return gpu;
    }

    /// <summary>The texture to sample: a render texture's drawn picture, or an image uploaded as needed.</summary>
    public uint TextureOf(Texture texture)
    {
        if (texture is RenderTexture drawn)
            return TargetOf(drawn).Texture;
        if (!textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GlTexture(gl);
            textures.Add(texture, gpu);
            owned.Add((new WeakReference<object>(texture), gpu.Delete));
        }
        if (gpu.Version != texture.Version || gpu.Handle == 0)
            gpu.Upload(texture);
        return gpu.Handle;
    }

    public GlRenderTarget TargetOf(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = new GlRenderTarget(gl);
            targets.Add(texture, target);
            owned.Add((new WeakReference<object>(texture), target.Delete));
        }
        target.Ensure(texture.Width, texture.Height, texture.Samples);
        return target;
    }

    public void Release(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu))
            gpu.Delete();
    }

    public void Release(Texture texture)
    {
        if (texture is RenderTexture drawn && targets.TryGetValue(drawn, out var target))
            target.Delete();
        else if (textures.TryGetValue(texture, out var gpu))
            gpu.Delete();
    }

    /// <summary>Deletes the GL objects of meshes and textures nobody holds any more.</summary>
    public void Sweep()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].Owner.TryGetTarget(out _))
                continue;
            owned[i].Delete();
            owned.RemoveAt(i);
        }
    }

    public void DeleteAll()
    {
        foreach (var (_, delete) in owned)
            delete();
        owned.Clear();
    }
}
