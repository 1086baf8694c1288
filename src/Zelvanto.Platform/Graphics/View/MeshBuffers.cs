/*
 * Keeps one mesh in GL buffers under a vertex array, which remembers the attribute layout and the
 * index buffer between draws. Draw uploads what differs from its last call, then issues the draw
 * call. The constructor, Draw and Delete need the GL context to be current.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>A mesh on the graphics device, sent again only when it has changed.</summary>
internal sealed class MeshBuffers(GL gl)
{
    private readonly uint layout = gl.GenVertexArray();
    private readonly uint positions = gl.GenBuffer();
    private readonly uint normals = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private (Mesh? Mesh, int Version) sent;
    private int[]? sentIndices;

    public unsafe void Draw(Mesh mesh)
    {
        gl.BindVertexArray(layout);
        if (sent != (mesh, mesh.Version))
        {
            var usage = mesh.IsDynamic ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
            Send(0, positions, mesh.Vertices, usage);
            Send(1, normals, mesh.Normals, usage);
            sent = (mesh, mesh.Version);
        }
        // Arrays compare by reference, so changed indices are sent only if they come in a new
        // array; Version plays no part here.
        if (sentIndices != mesh.Indices)
        {
            // The vertex array bound above records this binding, which is why later draws need not
            // repeat it.
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
            sentIndices = mesh.Indices;
        }

        var primitive = mesh.Topology == MeshTopology.Lines ? PrimitiveType.Lines : PrimitiveType.Triangles;
        gl.DrawElements(primitive, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
    }

    public void Delete()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([positions, normals, indices]);
    }

    private unsafe void Send(uint attribute, uint buffer, ReadOnlySpan<Vector3> values, BufferUsageARB usage)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, usage);
        // Ties the attribute to whichever buffer is bound to ArrayBuffer at this moment, so the
        // bind must come first.
        gl.VertexAttribPointer(attribute, 3, VertexAttribPointerType.Float, false, 0, null);
        gl.EnableVertexAttribArray(attribute);
    }
}
