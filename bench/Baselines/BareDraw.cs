/*
 * Draws an indexed triangle mesh with plain OpenGL into a multisampled off-screen target, resolves
 * that into a single-sample one and copies the pixels to memory. The constructor creates a hidden
 * window for its context, uploads the mesh and leaves the program, the vertex array and the fixed
 * state bound, so that Draw only switches framebuffers and sends a matrix. Draw takes the context
 * at its start and gives it up at its end, and overwrites the one pixel array that
 * HasDrawnSomething inspects.
 */
using System.Numerics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Zelvanto.Bench;

/// <summary>The least that OpenGL needs to draw a lit mesh and read the picture back. It lasts as long as its process.</summary>
internal sealed unsafe class BareDraw
{
    public const int Samples = 4;

    /// <summary>
    /// The shade is the normal's z in the mesh's own space, so it doesn't change with the matrix: a
    /// normal along z gives white, one at right angles to z gives black.
    /// </summary>
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        uniform mat4 ToClip;
        out vec3 shade;
        void main() { shade = vec3(abs(normal.z)); gl_Position = ToClip * vec4(position, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330 core
        in vec3 shade;
        out vec4 color;
        void main() { color = vec4(shade, 1.0); }
        """;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GL gl;
    private readonly int width, height, indexCount, matrixLocation;
    private readonly uint drawn, resolved;
    private readonly uint[] pixels;

    public BareDraw(Vector3[] vertices, Vector3[] normals, int[] triangles, int width, int height)
    {
        (this.width, this.height, indexCount, pixels) = (width, height, triangles.Length, new uint[width * height]);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        // One pixel is enough, because the picture goes to framebuffers with a size of their own;
        // the window is there only to carry a context.
        window = SDL_CreateWindow(""u8, 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = SDL_GL_CreateContext(window);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));

        var program = gl.CreateProgram();
        gl.AttachShader(program, Compile(ShaderType.VertexShader, VertexShader));
        gl.AttachShader(program, Compile(ShaderType.FragmentShader, FragmentShader));
        gl.LinkProgram(program);
        gl.UseProgram(program);
        matrixLocation = gl.GetUniformLocation(program, "ToClip");

        // The vertex array records the attribute pointers and the index buffer bound after it, so
        // it must come first. It stays bound, which is why Draw names no buffers.
        gl.BindVertexArray(gl.GenVertexArray());
        Send(0, vertices);
        Send(1, normals);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, triangles, BufferUsageARB.StaticDraw);

        // Attach works on whichever framebuffer is bound, so each is bound before its stores are
        // added. The resolved one needs no depth, as only colour is copied to it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved = gl.GenFramebuffer());
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples: 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = gl.GenFramebuffer());
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, Samples);
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, Samples);

        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>
    /// Untouched pixels keep the default clear colour, which is all zeros, while the fragment
    /// shader writes an alpha of 1. So even a black part of the mesh counts as drawn.
    /// </summary>
    public bool HasDrawnSomething => pixels.AsSpan().ContainsAnyExcept(0u);

    public void Draw(Matrix4x4 toClip)
    {
        SDL_GL_MakeCurrent(window, context);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // Matrix4x4 is laid out for row vectors and OpenGL reads it column by column. The two
        // conventions cancel out, so it goes over without a transpose and the shader can multiply
        // from the left.
        gl.UniformMatrix4(matrixLocation, 1, false, (float*)&toClip);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null);

        // Only the draw target moves; the multisampled framebuffer is still the read target, so
        // the blit averages its samples into the other. ReadPixels can't read a multisampled
        // framebuffer directly.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        // Reading into ordinary memory returns only when the picture is finished, so a caller's
        // timing includes the GPU's work. Four bytes per pixel fill one uint each.
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        SDL_GL_MakeCurrent(window, null);
    }

    private uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        return shader;
    }

    /// <summary>
    /// The pointer call remembers the buffer bound at that moment, so the order in here matters.
    /// </summary>
    private void Send(uint attribute, ReadOnlySpan<Vector3> values)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
        gl.VertexAttribPointer(attribute, 3, VertexAttribPointerType.Float, false, 0, null);
        gl.EnableVertexAttribArray(attribute);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        var store = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, store);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, store);
    }
}
