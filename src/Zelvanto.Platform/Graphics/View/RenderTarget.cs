/*
 * Owns two framebuffers: one with multisampled colour and depth to draw into, and one with plain
 * colour, because ReadPixels cannot read multisampled data. The order is Begin, the draw calls,
 * then Read, with the same GL context current throughout. Begin leaves its framebuffer bound, and
 * Read relies on that binding as the source of its copy.
 */
using Avalonia;
using Avalonia.Platform;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>A multisampled colour and depth target, with the plain one that it is resolved into for reading.</summary>
internal sealed class RenderTarget(GL gl, int maxSamples)
{
    private const int WantedSamples = 4;
    private const int BytesPerPixel = 4;

    private readonly uint drawn = gl.GenFramebuffer();
    private readonly uint resolved = gl.GenFramebuffer();
    private readonly uint[] stores = [gl.GenRenderbuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer()];
    private PixelSize size;

    /// <summary>Makes this the cleared target of what is drawn next.</summary>
    public void Begin(PixelSize wanted)
    {
        // Storage is allocated again only for another size. The field must be set before Attach,
        // which takes the dimensions from it.
        if (size != wanted)
        {
            size = wanted;
            var samples = Math.Min(WantedSamples, maxSamples);
            Attach(drawn, FramebufferAttachment.ColorAttachment0, stores[0], InternalFormat.Rgba8, samples);
            Attach(drawn, FramebufferAttachment.DepthAttachment, stores[1], InternalFormat.DepthComponent24, samples);
            // Zero samples gives plain storage. No depth is attached, since only colour is
            // resolved.
            Attach(resolved, FramebufferAttachment.ColorAttachment0, stores[2], InternalFormat.Rgba8, 0);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public unsafe void Read(PixelRect area, ILockedFramebuffer pixels)
    {
        // Replaces the draw binding alone; the multisampled framebuffer stays bound for reading,
        // so the blit goes from it to the plain one.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        gl.BlitFramebuffer(
            area.X, area.Y, area.Right, area.Bottom, area.X, area.Y, area.Right, area.Bottom,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        // Counted in pixels, not bytes: with 1280 bytes a row it is 320. This lets a narrow area
        // land in rows of the full bitmap width.
        gl.PixelStore(PixelStoreParameter.PackRowLength, pixels.RowBytes / BytesPerPixel);
        // Address of the area's first pixel: for X 10, Y 5 and 1280 bytes a row, the offset is 5 *
        // 1280 + 10 * 4 = 6440.
        var first = (byte*)pixels.Address + (area.Y * pixels.RowBytes) + (area.X * BytesPerPixel);
        gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
    }

    public void Delete()
    {
        gl.DeleteFramebuffers([drawn, resolved]);
        gl.DeleteRenderbuffers(stores);
    }

    private void Attach(uint framebuffer, FramebufferAttachment attachment, uint store, InternalFormat format, int samples)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, store);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)size.Width, (uint)size.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, store);
    }
}
