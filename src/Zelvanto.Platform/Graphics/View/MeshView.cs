/*
 * Paints a mesh from a cached bitmap that is redrawn on the GPU side only when it is stale.
 * Changes of camera, subject or colour go through Invalidate, which marks the bitmap stale and
 * asks for a repaint; a resized or rescaled window only asks for the repaint, and Render finds out
 * by itself whether the pixel size has changed. Renderer and bitmap are made on the first Render
 * that needs them, freed when the control leaves the visual tree, and made anew if it returns.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;

namespace Zelvanto.Platform.Graphics;

/// <summary>Shows a mesh through a camera, at the window's real pixel size, and draws it again only when something changed.</summary>
public sealed class MeshView : Control
{
    public static readonly StyledProperty<Color> SurfaceColorProperty =
        AvaloniaProperty.Register<MeshView, Color>(nameof(SurfaceColor), Colors.Gainsboro);

    private TopLevel? window;
    private MeshRenderer? renderer;
    private WriteableBitmap? picture;
    private bool isStale = true;

    static MeshView() => SurfaceColorProperty.Changed.AddClassHandler<MeshView>((view, _) => view.Invalidate());

    public MeshView()
    {
        ClipToBounds = true;

        // The picture has exactly the pixels that it covers, so any filter could only blur it.
        RenderOptions.SetBitmapInterpolationMode(this, BitmapInterpolationMode.None);
    }

    public Color SurfaceColor
    {
        get => GetValue(SurfaceColorProperty);
        set => SetValue(SurfaceColorProperty, value);
    }

    public ViewCamera? Camera
    {
        get;
        set
        {
            // Letting go of the former camera first keeps a single subscription, even when the
            // same camera is assigned again.
            field?.Changed -= Invalidate;
            field = value;
            field?.Changed += Invalidate;
            Invalidate();
        }
    }

    public MeshDisplay? Subject
    {
        get;
        set
        {
            field?.Changed -= Invalidate;
            field = value;
            field?.Changed += Invalidate;
            Invalidate();
        }
    }

    /// <summary>How many pictures of the mesh have been drawn.</summary>
    public int DrawCount { get; private set; }

    /// <summary>Real pixels for each unit of the layout.</summary>
    private double PixelsPerUnit => window is null ? 0 : (this.TransformToVisual(window)?.M11 ?? 0) * window.RenderScaling;

    public override void Render(DrawingContext context)
    {
        // Zero while the control is in no window, which makes the size zero too and ends Render
        // early.
        var scale = PixelsPerUnit;
        var size = PixelSize.FromSize(Bounds.Size, scale);
        if (Camera is null || Subject is not { Mesh: { Indices.Length: > 0 } mesh } || size.Width < 1 || size.Height < 1)
            return;
        // Stays null if no renderer can be had, so the next Render asks again.
        renderer ??= AppHost.Current.Graphics.CreateRenderer();
        if (renderer is null)
            return;

        // A new bitmap holds no picture yet, so it counts as stale even if nothing in the scene
        // has changed.
        if (picture is null || picture.PixelSize != size)
        {
            picture?.Dispose();
            picture = new WriteableBitmap(size, new Avalonia.Vector(96, 96), PixelFormat.Rgba8888, AlphaFormat.Premul);
            isStale = true;
        }
        if (isStale)
        {
            using var pixels = picture.Lock();
            // Brings the colour bytes from 0 to 255 into 0 to 1, so 220 becomes about 0.86. The
            // colour's alpha is not used.
            renderer.Draw(Subject, Camera, new Vector3(SurfaceColor.R, SurfaceColor.G, SurfaceColor.B) / byte.MaxValue, pixels);
            isStale = false;
            DrawCount++;
        }

        // Back from pixels to layout units, so that each bitmap pixel meets one real pixel: 300
        // pixels at a scale of 1.5 fill 200 units.
        var area = new Rect(size.ToSize(scale));
        GroundShadow.Draw(context, area.Size, mesh.Bounds.Transform(Subject.LocalToWorld), Camera);
        context.DrawImage(picture, area);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        window = TopLevel.GetTopLevel(this);
        window?.SizeChanged += OnWindowScaled;
        window?.ScalingChanged += OnWindowScaled;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        window?.SizeChanged -= OnWindowScaled;
        window?.ScalingChanged -= OnWindowScaled;
        // The stale flag needs no reset here: with the picture gone, the next Render makes another
        // and sets it.
        renderer?.Dispose();
        picture?.Dispose();
        (window, renderer, picture) = (null, null, null);
    }

    // The canvas is scaled as a whole, so this control's own size says nothing of a resized window.
    private void OnWindowScaled(object? sender, EventArgs e) => InvalidateVisual();

    private void Invalidate()
    {
        isStale = true;
        InvalidateVisual();
    }
}
