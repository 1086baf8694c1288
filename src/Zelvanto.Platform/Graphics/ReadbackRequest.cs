/*
 * Guards a copied image that can be read only once isDone says so and until Dispose, after which a
 * later request may overwrite the same pixels.
 */
namespace Zelvanto.Platform.Graphics;

/// <summary>One read-back. Disposing it gives its pixels to a later one.</summary>
public sealed class ReadbackRequest : IDisposable
{
    private readonly Func<bool> isDone;
    private readonly Action<PixelImage> recycle;
    private PixelImage? copy;

    internal ReadbackRequest(PixelImage? copy, Func<bool> isDone, Action<PixelImage> recycle) =>
        (this.copy, this.isDone, this.recycle, HasError) = (copy, isDone, recycle, copy is null);

    public bool HasError { get; }

    public bool IsDone => isDone();

    public PixelImage Pixels =>
        IsDone && copy is not null ? copy : throw new InvalidOperationException("The read-back has no pixels.");

    public void Dispose()
    {
        if (copy is not null)
            recycle(copy);
        // Makes a second Dispose do nothing, so the image is not recycled twice.
        copy = null;
    }
}
