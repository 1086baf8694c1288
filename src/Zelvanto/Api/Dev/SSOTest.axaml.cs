namespace Zelvanto.Api;

/// <summary>Opens the test page in a custom tab as soon as it is shown.</summary>
[Screen("SSOTest", IsUnlinked = true)]
public sealed partial class SSOTest : DevScreen
{
    public SSOTest() => InitializeComponent();

    public void Open()
    {
        var address = AppSettings.Configuration.TestPageAddress;
        result.Start(address, "ZELVANTO_TEST_PAGE_ADDRESS", () =>
        {
            new SSOService().OpenURL(address);
            result.Show(DetectLanguage.Choose("ブラウザに渡しました：", "Handed to the browser: ") + address);
        });
    }

    protected override void OnFirstFrame() => Open();
}
