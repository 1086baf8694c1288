using System.Numerics;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>Shaders compiled and linked. All of it needs the context to be in use.</summary>
internal sealed class ShaderProgram
{
    private readonly GL gl;

    /// <exception cref="NotSupportedException">The driver refuses a source.</exception>
    public ShaderProgram(GL gl, params ReadOnlySpan<(ShaderType Type, string Source)> stages)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        var complaints = "";
        foreach (var (type, source) in stages)
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            complaints += gl.GetShaderInfoLog(shader);
            gl.AttachShader(Handle, shader);
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) != 0)
            return;
        complaints += gl.GetProgramInfoLog(Handle);
        Delete();
        throw new NotSupportedException($"A shader could not be built: {complaints}");
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public void Set(string name, int value) => gl.Uniform1(gl.GetUniformLocation(Handle, name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(gl.GetUniformLocation(Handle, name), value);

    // Rows read as columns: .NET's "vector × matrix" becomes the shader's "matrix × vector".
    public unsafe void Set(string name, Matrix4x4 value) =>
        gl.UniformMatrix4(gl.GetUniformLocation(Handle, name), 1, false, (float*)&value);

    public void Delete() => gl.DeleteProgram(Handle);
}
