using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Markup.Xaml.MarkupExtensions;

namespace Zelvanto.Shell;

/// <summary>A round button with an icon of the theme and an accessible name.</summary>
public abstract class IconButton : Button
{
    protected IconButton(string iconKey, string name)
    {
        Classes.Add("icon");
        Content = new Icon { [!Icon.DataProperty] = new DynamicResourceExtension(iconKey) };
        AutomationProperties.SetName(this, name);
    }

    protected override Type StyleKeyOverride => typeof(Button);
}

/// <summary>The house at the right of a title bar.</summary>
public sealed class HomeButtonController : IconButton
{
    public HomeButtonController()
        : base("Icon.Home", DetectLanguage.Choose("ホーム", "Home")) => Click += (_, _) => HandleClickHomeButton();

    public void HandleClickHomeButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();
}

/// <summary>The cross that abandons a flow for the home menu.</summary>
public sealed class CancelButtonController : IconButton
{
    public CancelButtonController()
        : base("Icon.Close", DetectLanguage.Choose("キャンセル", "Cancel")) => Click += (_, _) => HandleCliclCancelButton();

    public void HandleCliclCancelButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();
}
