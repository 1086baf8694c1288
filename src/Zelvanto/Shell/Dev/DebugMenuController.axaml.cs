using Avalonia.Controls;

namespace Zelvanto.Shell;

/// <summary>Lists the screens that no menu leads to.</summary>
[Screen("DebugMenu")]
public sealed partial class DebugMenuController : Screen
{
    public DebugMenuController()
    {
        InitializeComponent();
        foreach (var name in Host.Screens.UnlinkedNames)
        {
            var entry = new Button { Classes = { "card" }, Content = name };
            entry.Click += (_, _) => Host.Screens.Load(name);
            entries.Children.Add(entry);
        }
    }

    public void Back() => ChangeSceneUtil.GotoSetting();
}
