/*
 * Keeps one mesh on the GPU as a vertex array, four attribute buffers and an index buffer.
 * GlResources calls Upload when the stored version differs from the mesh's or when there is no
 * vertex array, and drawing then binds VertexArray. Delete sets VertexArray back to 0, so the next
 * lookup uploads the mesh again.
 */
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Motovex.Desktop.Rendering;

/// <summary>A mesh's vertex array with one buffer per attribute; attributes the mesh lacks read a constant instead.</summary>
internal sealed class GlMesh(GL gl)
{
    /// <summary>
    /// Slots 0 to 3 match the attribute locations; slot 4 holds the indices.
    /// </summary>
    private readonly uint[] buffers = new uint[5];

    public uint VertexArray { get; private set; }

    public int Version { get; private set; } = -1;

    public void Upload(Mesh mesh)
    {
        if (VertexArray == 0)
        {
            VertexArray = gl.GenVertexArray();
            gl.GenBuffers(buffers);
        }
        var usage = mesh.Dynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(VertexArray);
        Attribute(0, buffers[0], mesh.Positions.AsSpan(), 3, VertexAttribPointerType.Float, false, usage, 0f, 0f, 0f, 1f);
        Attribute(1, buffers[1], mesh.Normals.AsSpan(), 3, VertexAttribPointerType.Float, false, usage, 0f, 1f, 0f, 0f);
        Attribute(2, buffers[2], mesh.Uvs.AsSpan(), 2, VertexAttribPointerType.Float, false, usage, 0f, 0f, 0f, 0f);
        Attribute(3, buffers[3], mesh.Colors.AsSpan(), 4, VertexAttribPointerType.UnsignedByte, true, usage, 1f, 1f, 1f, 1f);
        // The bound vertex array records this binding, so it has to be made before the array is
        // unbound.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers[4]);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices.AsSpan(), usage);
        gl.BindVertexArray(0);
        Version = mesh.Version;
    }

    private unsafe void Attribute<T>(uint location, uint buffer, ReadOnlySpan<T> data, int size, VertexAttribPointerType type,
        bool normalized, BufferUsageARB usage, float x, float y, float z, float w) where T : unmanaged
    {
        if (data.IsEmpty)
        {
            gl.DisableVertexAttribArray(location);
            // The constant belongs to the context, not to the vertex array. It suits later draws
            // too, because Upload passes the same four values for a location whatever the mesh.
            gl.VertexAttrib4(location, x, y, z, w);
            return;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, data, usage);
        gl.EnableVertexAttribArray(location);
        // Takes its data from the buffer bound just above; stride 0 means tightly packed.
        gl.VertexAttribPointer(location, size, type, normalized, 0, null);
    }

    public void Delete()
    {
        if (VertexArray == 0)
            return;
        gl.DeleteBuffers(buffers);
        gl.DeleteVertexArray(VertexArray);
        VertexArray = 0;
    }
}
