using Zelvanto.Platform;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public sealed class OpenMailerTests
{
    [AvaloniaFact]
    public async Task The_mail_carries_the_text_unchanged_and_a_device_block_whose_identifier_lasts()
    {
        await using var app = await TestApp.SignedIn(setup: new() { Language = SystemLanguage.Other, LanguageName = "German" });
        OpenMailer.open("[403]\r\na&b=c? 採寸+%");
        await app.Restart(ChangeSceneUtil.SCENE_NAME_HOME);
        OpenMailer.open("");

        var prefix = $"mailto:{app.Configuration.SupportAddress}?subject=Zelvanto&body=";
        Assert.All(app.Browser.Opened, address => Assert.Matches("^[A-Za-z0-9%._~-]+$", address.Replace(prefix, "")));
        var mails = app.Browser.Opened.Select(address => Uri.UnescapeDataString(address[prefix.Length..]))
            .Select(body => body.Split("\r\n\r\n---------DO NOT EDIT BELOW---------\r\n\r\n"))
            .Select(halves => (Text: halves[0], Block: halves[1].Split("\r\n")[..^1]))
            .ToArray();

        Assert.Equal(["[403]\r\na&b=c? 採寸+%", ""], mails.Select(mail => mail.Text));
        Assert.Equal(
            [13, 6, 4, 3, 9, 10, 9, 28], string.Join('\n', mails[0].Block).Split("\n\n").Select(group => group.Split('\n').Length));
        Assert.Equal("Language : German", mails[0].Block[2]);
        Assert.Matches("^UID      : [0-9a-f]{32}$", mails[0].Block[3]);
        Assert.Equal(mails[0].Block[3], mails[1].Block[3]);
        Assert.Matches("^Memory   : [1-9]", mails[0].Block[5]);
    }

    [AvaloniaFact]
    public async Task Without_a_mail_program_the_whole_mail_is_shown_to_be_copied()
    {
        await using var app = await TestApp.SignedIn(setup: TestSetup.Japanese);
        app.Browser.HasOpener = false;

        OpenMailer.open("[403]\r\na&b=c? 採寸+%");
        await app.Step();

        var alert = await app.AnswerAlert();
        Assert.Equal("メールアプリを開けませんでした", alert.Title);
        var lines = alert.Detail.Split('\n');
        Assert.Equal(["宛先: " + app.Configuration.SupportAddress, "件名: Zelvanto", "", "[403]", "a&b=c? 採寸+%", ""], lines[..6]);
        Assert.StartsWith("supportsSetConstantBuffer : ", lines[^2]);
    }
}
