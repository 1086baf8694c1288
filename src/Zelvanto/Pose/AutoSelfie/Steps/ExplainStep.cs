/*
 * Speaks one line while two timers, both counted from StartFlow, turn the page after 5 seconds and
 * raise OnComplete after 10, however long the speech takes.
 */
using Avalonia.Controls;
using Avalonia.Metadata;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Explains the next pose: one spoken line, and two pages for half the time each.</summary>
public abstract class ExplainStep : SelfiePanel
{
    private const double CompleteSec = 10;
    private const double ChangeSec = CompleteSec * 0.5;

    private readonly Panel pages = new();
    private readonly (string Japanese, string English) line;

    /// <summary>
    /// Content is set here because SelfiePanel hides it on initialisation and needs a control
    /// there.
    /// </summary>
    protected ExplainStep(string japanese, string english) => (line, Content) = ((japanese, english), pages);

    public event Action? OnComplete;

    [Content]
    public Controls Pages => pages.Children;

    public void StartFlow()
    {
        Voice.SetLanguage();
        Voice.Guide(line.Japanese, line.English);
        TurnTo(0);
        Routines.After(ChangeSec, () => TurnTo(1));
        Routines.After(CompleteSec, () => OnComplete?.Invoke());
    }

    /// <summary>
    /// Needs two pages: with fewer the index throws, and a third would stay visible throughout,
    /// since only the first two are switched.
    /// </summary>
    private void TurnTo(int page) => (Pages[0].IsVisible, Pages[1].IsVisible) = (page == 0, page == 1);
}

/// <summary>Explains the front pose.</summary>
public sealed class AutoSelfieFrontCaptureExplainController() : ExplainStep(
    "フロント画像の撮影を開始します。カメラの中央で同じポーズを撮ってください。自動で撮影が行われます",
    "Start taking the front image. Take the same pose in the center of the camera. Shooting is done automatically.");

/// <summary>Explains the turn, then shows the side pose.</summary>
public sealed class AutoSelfieSideCaptureExplainController() : ExplainStep(
    "続いて、その場で左回りに90度回転し、手足を閉じて、真っ直ぐ立って下さい",
    "Now, stay in place and rotate your body 90 degrees counterclockwise, put your arms at your side, feet together, and stand upright.");
