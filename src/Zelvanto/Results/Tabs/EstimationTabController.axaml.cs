/*
 * Marks the active screen's tab when created and sends each click to its screen through
 * ChangeSceneUtil. If the active screen is an ISceneListener, its onError disables the tabs and
 * shows the way home, and onRecovered undoes both. Destroying the bar drops the two subscriptions.
 */
namespace Zelvanto.Results;

/// <summary>The bar that joins avatar, graph and history. After its screen's error it offers only the way home.</summary>
public sealed partial class EstimationTabController : Component
{
    private ISceneListener? sceneListener;

    public EstimationTabController()
    {
        DataContext = this;
        InitializeComponent();
    }

    public void OnClick3dButton() => ChangeSceneUtil.GotoModelDisplay();

    public void OnClickTransitionButton() => ChangeSceneUtil.GotoEstimationGraph();

    public void OnClickHistoryButton() => ChangeSceneUtil.GotoHistory();

    public void OnClickHomeButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    protected override void OnCreated()
    {
        var showing = Host.Screens.ActiveName switch
        {
            ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY => modelTab,
            "EstimationGraph" => graphTab,
            "EstimationHistory" => historyTab,
            _ => null,
        };
        showing?.Classes.Add("chosen");

        // Kept in a field so that OnDestroyed unsubscribes from this same screen, even if another
        // is active by then. It is null for a screen that is no ISceneListener, and the
        // subscriptions are then skipped.
        sceneListener = Host.Screens.Active as ISceneListener;
        sceneListener?.onError += SwitchOff;
        sceneListener?.onRecovered += SwitchOn;
    }

    protected override void OnDestroyed()
    {
        sceneListener?.onError -= SwitchOff;
        sceneListener?.onRecovered -= SwitchOn;
    }

    private void SwitchOn() => (tabs.IsEnabled, wayHome.IsVisible) = (true, false);

    private void SwitchOff() => (tabs.IsEnabled, wayHome.IsVisible) = (false, true);
}
