/*
 * Opens the app's developer and sample screens one at a time and checks what each one shows, logs,
 * saves or speaks. A test names its screen to TestApp.SignedIn, sometimes with fake cameras or an
 * arrange step that prepares the screen's values. It then works the controls or calls the screen
 * directly, lets the app run on through calls such as Step and UntilShown, and only afterwards
 * reads Texts, LogText or Speech.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Zelvanto.Capture;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;
using Zelvanto.Results;

namespace Zelvanto.Tests.Capture;

public class DevScreenTests
{
    [AvaloniaTheory]
    [InlineData("rear,front 1,front 2,rear 2", "front 2", "front 1")]
    [InlineData("rear,rear 2", "rear", "rear 2")]
    [InlineData("rear", "rear", "rear")]
    [InlineData("", null, null)]
    public async Task The_preview_takes_the_last_front_camera_or_else_the_first_there_is(string names, string? shown, string? second)
    {
        // A name beginning with 'f' makes a front camera. Removing empty entries turns the "" row
        // into no camera at all; otherwise name[0] would throw on an empty name.
        var devices = names.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(name => new CameraDevice(name, name[0] == 'f'));
        await using var app = await TestApp.SignedIn(at: "PhoneCamera", new TestSetup { Cameras = new FakeCameras([.. devices]) });
        var preview = app.Visible<CameraPreview>().Single();

        Assert.Equal(shown, preview.Device?.Name);
        Assert.Equal(shown is null, app.Shows("No camera was found"));
        // A further call moves to another camera, from "front 2" to "front 1" in the first row. A
        // lone camera is kept, and the result is false when there is none.
        Assert.Equal(second is not null, app.Screen<PhoneCamera>().SetupWebcam());
        Assert.Equal(second, preview.Device?.Name);
    }

    [AvaloniaTheory]
    [InlineData("AsyncCapture")]
    [InlineData("SyncCapture")]
    public async Task A_grabber_writes_an_upright_picture(string screen)
    {
        await using var app = await TestApp.SignedIn(at: screen);
        var path = Path.Combine(screen == "SyncCapture" ? Environment.CurrentDirectory : app.Host.DataFolder, "test.png");

        await app.UntilShown("Saved: " + path);

        var picture = PixelImage.Decode(File.ReadAllBytes(path))!;
        // Deleted before the size is checked, so that a failed check leaves no picture behind in
        // the working directory.
        File.Delete(path);
        Assert.Equal((1080, 1920), (picture.Width, picture.Height));
    }

    [AvaloniaFact]
    public async Task The_asynchronous_grabber_holds_eight_read_backs_and_drops_failed_ones()
    {
        await using var app = await TestApp.SignedIn(at: "AsyncCapture", new TestSetup { Cameras = new FakeCameras() });

        // No step runs between the ten calls, so no read-back can finish: eight are held and two
        // refused. The step afterwards ends the eight, each with an error.
        for (var image = 0; image < 10; image++)
            app.Screen<AsyncCapture>().OnRenderImage(null);
        await app.Step();

        Assert.Equal((2, 8), (app.LogText.AsSpan().Count("Too many requests."), app.LogText.AsSpan().Count("GPU readback error")));
    }

    [AvaloniaFact]
    public async Task A_slider_starts_at_its_value_or_else_at_the_first_and_reports_each_step()
    {
        await using var app = await TestApp.SignedIn(
            at: "NumberSliderDemo", arrange: app => app.Host.Screens.Loaded += screen => ((Demo)screen).age.startValue = "7");
        var weights = app.Visible<InputSliderView>().First();
        Assert.Equal(300, weights.SelectedIndex);
        Assert.All(["weight (kg) cur:60", "height (cm) cur:160", "age cur:30"], text => Assert.Contains(text, app.Texts));

        weights.Focus();
        await app.Press(PhysicalKey.End);

        Assert.Contains("weight (kg) cur:89.9", app.Texts);
    }

    [AvaloniaFact]
    public async Task The_drum_check_logs_where_it_turns_the_drums()
    {
        await using var app = await TestApp.SignedIn(at: "DrumCheck");

        string[] expected = ["age: 30\n", "weight: 55.6\n", "weight lb: 60.01", "height cm: 160.1\n"];
        // Line endings are made uniform so that the same strings match on every platform. The
        // pounds entry has no "\n" because only its first digits are compared.
        Assert.All(expected, line => Assert.Contains(line, app.LogText.ReplaceLineEndings("\n")));
    }

    [AvaloniaFact]
    public async Task The_speech_check_speaks_as_it_is_set()
    {
        await using var app = await TestApp.SignedIn(at: "SampleTextToSpeech");
        app.Visible<TextBox>().Single().Text = "こんにちは";
        app.Visible<Slider>().First().Value = 1.5;

        await app.Click("日本語");
        await app.Click("Speak with these settings");

        Assert.Equal(new Utterance("こんにちは", "ja-JP", Volume: 1, Rate: 0.5f, Pitch: 1.5f), app.Speech.Lines[^1]);
        Assert.Contains("pitch:1.5", app.Texts);
    }
}
