/*
 * Passes two accent brushes to the run's FadeTest and starts its fade.
 */
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Shell;

/// <summary>Starts the fade to another screen.</summary>
[Screen("FadeTest", IsUnlinked = true)]
public sealed partial class FadeTestScreen : DevScreen
{
    public FadeTestScreen() => InitializeComponent();

    public void Fadeout()
    {
        // Until it is given these brushes, both its colours are white and would not visibly
        // alternate.
        var test = Host.RunState<FadeTest>();
        (test.color1, test.color2) = ((IBrush)this.FindResource("Accent")!, (IBrush)this.FindResource("AccentSoft")!);
        test.Fadeout();
    }
}
