using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Zelvanto.Platform.Graphics;

/// <summary>An OpenGL context that shows nothing itself, for the UI thread.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    public static readonly Version ComputeVersion = new(4, 3);

    private static readonly Version DrawingVersion = new(3, 3);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* handle;

    /// <exception cref="NotSupportedException">The system has no OpenGL that can draw.</exception>
    public GlContext()
    {
        // Needs no display, so it is the same in a window and in a test. Other systems get a hidden window.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!SdlLibrary.Start(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NotSupportedException(SDL_GetError());

        window = SDL_CreateWindow(""u8, 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        handle = Create(ComputeVersion);
        if (handle is null)
            handle = Create(DrawingVersion);
        if (handle is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new NotSupportedException(reason);
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        using var use = Use();
        Facts = GraphicsFacts.Read(Gl);
    }

    public GL Gl { get; }

    public GraphicsFacts Facts { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Makes the context current, only for a while: the window may bring its own to this thread.</summary>
    public Usage Use()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        SDL_GL_MakeCurrent(window, handle);
        return new Usage(this);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        if (handle is not null)
            SDL_GL_DestroyContext(handle);
        if (window is not null)
            SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private SDL_GLContextState* Create(Version version)
    {
        if (window is null)
            return null;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, version.Major);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, version.Minor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        return SDL_GL_CreateContext(window);
    }

    /// <summary>The time for which the context is current.</summary>
    public readonly struct Usage(GlContext context) : IDisposable
    {
        public void Dispose() => SDL_GL_MakeCurrent(context.window, null);
    }
}
