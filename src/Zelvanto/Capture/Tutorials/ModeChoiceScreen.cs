using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>A choice between two ways of taking the photos, with the sprites of its two buttons.</summary>
public class ModeChoiceScreen : SpeakingScreen
{
    protected IImage? frontCameraOn { get; private set; }

    protected IImage? frontCameraOff { get; private set; }

    protected IImage? backCameraOn { get; private set; }

    protected IImage? backCameraOff { get; private set; }

    protected void LoadImages(string front, string back)
    {
        (frontCameraOn, frontCameraOff) = (ChoiceButton.LoadFace(front + "On"), ChoiceButton.LoadFace(front + "Off"));
        (backCameraOn, backCameraOff) = (ChoiceButton.LoadFace(back + "On"), ChoiceButton.LoadFace(back + "Off"));
    }
}
