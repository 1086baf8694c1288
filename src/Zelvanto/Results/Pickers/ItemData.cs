using Avalonia.Media;

namespace Zelvanto.Results;

/// <summary>One choice of a picker.</summary>
public sealed record ItemData(string Message, IImage? Icon = null)
{
    // A drop-down's type-ahead and a screen reader both ask for this.
    public override string ToString() => Message;
}
