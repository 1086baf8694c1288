using System.Numerics;
using Avalonia;
using Avalonia.Platform;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>Draws one lit mesh offscreen and reads the picture back.</summary>
internal sealed class MeshRenderer : IDisposable
{
    // The first row of a bitmap is its top, that of a GL target its bottom.
    private static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1, -1, 1);

    private readonly GlContext context;
    private readonly ShaderProgram program;
    private readonly MeshBuffers buffers;
    private readonly RenderTarget target;

    public MeshRenderer(GlContext context)
    {
        this.context = context;
        using var use = context.Use();
        program = new ShaderProgram(
            context.Gl, (ShaderType.VertexShader, Source("Mesh.vert")), (ShaderType.FragmentShader, Source("Mesh.frag")));
        buffers = new MeshBuffers(context.Gl);
        target = new RenderTarget(context.Gl, context.Facts.MaxSamples);
    }

    /// <summary>Fills <paramref name="pixels"/>, which are premultiplied RGBA; around the mesh they are transparent.</summary>
    public unsafe void Draw(MeshDisplay subject, ViewCamera camera, Vector3 color, ILockedFramebuffer pixels)
    {
        var (gl, mesh, size) = (context.Gl, subject.Mesh!, pixels.Size);
        var modelView = subject.LocalToWorld * camera.View;
        var toClip = modelView * camera.Projection((float)size.AspectRatio) * UpsideDown;
        var plane = subject.Material.GetVector(Material.Plane);

        // Without a GPU every pixel costs, so only those that the mesh can reach are resolved and read.
        new Span<byte>((void*)pixels.Address, pixels.RowBytes * size.Height).Clear();
        var covered = Cover(mesh.Bounds.Transform(toClip), size);
        if (covered.Width == 0 || covered.Height == 0)
            return;

        using var use = context.Use();
        target.Begin(size);
        gl.Enable(EnableCap.DepthTest);

        // Only a cut lets one see the inside.
        Switch(EnableCap.ClipDistance0, plane != Vector4.Zero);
        Switch(EnableCap.CullFace, plane == Vector4.Zero);
        program.Use();
        program.Set("LocalToWorld", subject.LocalToWorld);
        program.Set("LocalToView", modelView);
        program.Set("LocalToClip", toClip);
        program.Set("Surface", new Vector4(color, 1));
        program.Set(Material.Plane, plane);
        buffers.Draw(mesh);
        target.Read(covered, pixels);
    }

    public void Dispose()
    {
        if (context.IsDisposed)
            return;
        using var use = context.Use();
        target.Delete();
        buffers.Delete();
        program.Delete();
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(MeshRenderer).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private static PixelRect Cover(BoundingBox clip, PixelSize size)
    {
        static int Pixel(float at, int extent, int margin) =>
            Math.Clamp((int)((Math.Clamp(at, -1, 1) + 1) / 2 * extent) + margin, 0, extent);

        return new PixelRect(
            new PixelPoint(Pixel(clip.Min.X, size.Width, -1), Pixel(clip.Min.Y, size.Height, -1)),
            new PixelPoint(Pixel(clip.Max.X, size.Width, 2), Pixel(clip.Max.Y, size.Height, 2)));
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            context.Gl.Enable(feature);
        else
            context.Gl.Disable(feature);
    }
}
