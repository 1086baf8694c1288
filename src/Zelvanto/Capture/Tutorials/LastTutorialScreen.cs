namespace Zelvanto.Capture;

/// <summary>The tutorial just before a camera opens. It is left once, however often its buttons are pressed.</summary>
public class LastTutorialScreen : SpeakingScreen
{
    private bool changeScene;

    protected void Leave(Action navigate)
    {
        if (changeScene)
            return;
        changeScene = true;
        navigate();
    }
}
