/*
 * Turns one GLSL text into a separate OpenGL program for each kernel and runs them on the shared
 * context. FindKernel comes first, and the index it returns picks the program in SetBuffer and
 * Dispatch. Matrices and integers go to the kernels found so far, so a kernel found later does not
 * receive earlier values.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>A compute shader: kernels, buffers and values by name. It lives as long as its device.</summary>
public sealed class ComputeProgram
{
    private readonly GlContext context;
    private readonly string source;
    private readonly List<ShaderProgram> kernels = [];

    internal ComputeProgram(GlContext context, string source) => (this.context, this.source) = (context, source);

    private GL Gl => context.Gl;

    /// <summary>Builds the kernel and gives its handle.</summary>
    /// <exception cref="NotSupportedException">There is no such kernel, or the driver refuses it.</exception>
    public int FindKernel(string name)
    {
        using var use = context.Use();
        // The generated main calls the named function, so an unknown name fails in the build; the
        // constructor then throws before Add, and the handles given out earlier stay valid.
        kernels.Add(new ShaderProgram(Gl, (ShaderType.ComputeShader, $"{source}\nvoid main() {{ {name}(); }}\n")));
        return kernels.Count - 1;
    }

    public ComputeBuffer CreateBuffer(int count, int stride) => new(context, count * stride);

    public void SetBuffer(int kernel, string name, ComputeBuffer buffer)
    {
        using var use = context.Use();
        var block = Gl.GetProgramResourceIndex(kernels[kernel].Handle, ProgramInterface.ShaderStorageBlock, name);
        // OpenGL reports an unknown name as the largest uint.
        if (block == uint.MaxValue)
            throw new ArgumentException($"The kernel has no buffer named \"{name}\".", nameof(name));
        // The block's index doubles as its binding point: block 1 reads from point 1. The points
        // belong to the context, so a later SetBuffer that meets the same index replaces this
        // buffer.
        Gl.ShaderStorageBlockBinding(kernels[kernel].Handle, block, block);
        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, block, buffer.Handle);
    }

    public void SetMatrix(string name, Matrix4x4 value) => ForEachKernel(kernel => kernel.Set(name, value));

    public void SetInt(string name, int value) => ForEachKernel(kernel => kernel.Set(name, value));

    public void Dispatch(int kernel, int groupsX, int groupsY, int groupsZ)
    {
        // The driver would skip the dispatch without a word.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(groupsX, context.Facts.MaxComputeWorkGroups);
        using var use = context.Use();
        kernels[kernel].Use();
        Gl.DispatchCompute((uint)groupsX, (uint)groupsY, (uint)groupsZ);
        // Makes the kernel's writes visible to a later ComputeBuffer.GetData.
        Gl.MemoryBarrier(MemoryBarrierMask.BufferUpdateBarrierBit);
    }

    private void ForEachKernel(Action<ShaderProgram> set)
    {
        using var use = context.Use();
        foreach (var kernel in kernels)
        {
            // Uniforms are set on the program in use; OpenGL ignores a name that a kernel lacks.
            kernel.Use();
            set(kernel);
        }
    }
}
