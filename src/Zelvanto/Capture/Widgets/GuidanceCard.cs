using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>An illustrated instruction over the camera image: a card with a button, or as class "strip" a caption.</summary>
public class GuidanceCard : Notice
{
    public static readonly StyledProperty<IImage?> PictureProperty = AvaloniaProperty.Register<GuidanceCard, IImage?>(nameof(Picture));

    public IImage? Picture
    {
        get => GetValue(PictureProperty);
        set => SetValue(PictureProperty, value);
    }
}

/// <summary>The first card of a capture: guidance will be spoken.</summary>
public sealed class VoiceCard : GuidanceCard
{
    public VoiceCard()
    {
        Picture = Sprites.Find("Pose/Volume");
        Title = DetectLanguage.Choose("採寸中は音声でご案内します", "A voice will guide you");
        Message = DetectLanguage.Choose(
            "音が聞こえるように、\n音量を上げてください。", "Turn the volume up, so that you can hear it from where you stand.");
    }
}

/// <summary>The caption between the two photos.</summary>
public sealed class TurnCard : GuidanceCard
{
    public TurnCard()
    {
        Classes.Add("strip");
        Picture = Sprites.Find("Pose/Turn");
        Title = DetectLanguage.Choose("左回りに90度回転", "Turn 90° to your left");
        Message = DetectLanguage.Choose("手足を閉じて、\n真っ直ぐ立ってください。", "Arms at your side, feet together, and stand upright.");
    }
}
