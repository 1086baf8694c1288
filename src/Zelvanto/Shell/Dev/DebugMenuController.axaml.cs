using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Zelvanto.Shell;

/// <summary>Lists the screens that no menu leads to, by feature.</summary>
[Screen("DebugMenu")]
public sealed partial class DebugMenuController : Screen
{
    public DebugMenuController()
    {
        InitializeComponent();
        sections.ItemsSource = DebugCatalogue.Sections(Host.Screens.UnlinkedNames);
    }

    public void Back() => ChangeSceneUtil.GotoSetting();

    // The list is long, so the way back from an entry ends at that entry.
    protected override void OnFirstFrame() => sections.GetVisualDescendants().OfType<Button>()
        .FirstOrDefault(button => (button.DataContext as DebugEntry)?.ScreenName == ChangeSceneUtil.PrevSceneName)?.Focus();
}
