using Avalonia;
using Avalonia.Markup.Xaml;

namespace Zelvanto;

/// <summary>The theme and the sprites. <see cref="Bootstrap"/> brings the app itself to life.</summary>
public sealed class ZelvantoApp : Application
{
    public override void Initialize() => AvaloniaXamlLoader.Load(this);
}
