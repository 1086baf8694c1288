/*
 * Owns one shader storage buffer and copies a fixed number of bytes to and from it, making the
 * context current around each call. SetData creates the storage, so it has to run before a kernel
 * or GetData touches the contents.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>Memory on the graphics device that a kernel reads and writes.</summary>
public sealed class ComputeBuffer : IDisposable
{
    private const BufferTargetARB Target = BufferTargetARB.ShaderStorageBuffer;

    private readonly GlContext context;
    /// <summary>
    /// In bytes: ComputeProgram.CreateBuffer passes count × stride, so 100 elements of 12 bytes
    /// give 1200.
    /// </summary>
    private readonly int length;

    internal ComputeBuffer(GlContext context, int length)
    {
        (this.context, this.length) = (context, length);
        using var use = context.Use();
        Handle = context.Gl.GenBuffer();
    }

    internal uint Handle { get; }

    /// <summary>Fills the buffer from the start of the bytes.</summary>
    public void SetData(ReadOnlySpan<byte> bytes)
    {
        using var use = context.Use();
        context.Gl.BindBuffer(Target, Handle);
        // The slice throws when fewer than length bytes are given and drops what lies beyond.
        context.Gl.BufferData(Target, bytes[..length], BufferUsageARB.DynamicRead);
    }

    public void GetData<T>(Span<T> elements)
        where T : unmanaged
    {
        using var use = context.Use();
        context.Gl.BindBuffer(Target, Handle);
        context.Gl.GetBufferSubData(Target, 0, MemoryMarshal.AsBytes(elements)[..length]);
    }

    public void Dispose()
    {
        using var use = context.Use();
        context.Gl.DeleteBuffer(Handle);
    }
}
