/*
 * Links a slider timeline and a morph player in both directions. Each phase of a drag seeks the
 * player and reports the value, while the player's progress moves the slider. The handlers are
 * registered on the first frame, before the bodies are loaded and the timeline is divided.
 */
namespace Zelvanto.Body;

/// <summary>Seeks through the sample bodies with the slider timeline, and reports its drags.</summary>
[Screen("SliderTimelineTest", IsUnlinked = true)]
public sealed partial class SliderTimelineTest : DevScreen
{
    public SliderTimelineTest()
    {
        InitializeComponent();
        stage.Subject = player.Display;
    }

    public void PlayFromStart()
    {
        player.Seek(0);
        player.Play();
    }

    protected override void OnFirstFrame()
    {
        timeline.RegisterSliderBeginDragHandler(value => Seek(value, DetectLanguage.Choose("ドラッグ開始", "Drag began")));
        timeline.RegisterSliderDragHandler(value => Seek(value, DetectLanguage.Choose("ドラッグ中", "Dragging")));
        timeline.RegisterSliderEndDragHandler(value => Seek(value, DetectLanguage.Choose("ドラッグ終了", "Drag ended")));
        timeline.AddPlayButtonListener(PlayFromStart);
        player.TimeChanged += () =>
        {
            // The slider follows only during play; otherwise a seek would write back to the slider
            // it came from.
            if (player.IsPlaying)
                slider.Value = player.Percentage;
        };

        Routines.Run(async () =>
        {
            var bodies = await SampleBodies.LoadAll(Routines);
            player.Initialize(bodies);
            await timeline.PartitionSlider(bodies.Length, autoCheckPoint: true);
        });
    }

    private void Seek(float value, string phase)
    {
        // The value is a fraction, so 0.5 is reported as 50 percent.
        report.Text = $"{phase}: {value:P0}";
        player.Seek(value);
    }
}
