using Zelvanto.Account;

namespace Zelvanto.Shell;

/// <summary>Starts the app on the current host: the objects that last for the run, then the first screen.</summary>
public static class Bootstrap
{
    public static void OnLaunched(Configuration configuration, string firstScreen = ChangeSceneUtil.SCENE_NAME_SPLASH)
    {
        var screens = AppHost.Current.Screens;
        AppSettings.Configuration = configuration;
        screens.Register(typeof(Bootstrap).Assembly);
        screens.Load(firstScreen);

        MainService.Instance.Start();
        GlobalObject.Instance.Start();
        ProcessDeepLinkMngr.Instance.Start();
        AppHost.Current.Browser.OpenFailed += OpenerAlert.Show;
    }
}
