/*
 * Offers two ways to fetch a test mesh. The download buttons send through TestHttpRequest, whose
 * events log the size and then show the reply on the result card. The save button goes through
 * DownloadProxy instead, which writes the file to the data folder and raises none of those events.
 * In each case result.Start checks first that an address is set.
 */
using Zelvanto.Platform.Storage;
using Zelvanto.Platform.Web;

namespace Zelvanto.Api;

/// <summary>Downloads the two test meshes, and tries the download proxy on the first.</summary>
[Screen("DownloadTest", IsUnlinked = true)]
public sealed partial class DownloadTestController : DevScreen
{
    private const string BinVariable = "ZELVANTO_TEST_BIN_ADDRESS";

    private readonly TestHttpRequest thr;

    public DownloadTestController()
    {
        InitializeComponent();
        thr = new TestHttpRequest(Routines);
    }

    private static string BinAddress => AppSettings.Configuration.TestBinAddress;

    public void OnClickDonwloadBinButton() => result.Start(BinAddress, BinVariable, thr.Get3DAvatorTestBin);

    public void OnClickDonwloadObjButton() =>
        result.Start(AppSettings.Configuration.TestObjAddress, "ZELVANTO_TEST_OBJ_ADDRESS", thr.Get3DAvatorTestObj);

    public void OnClickSaveButton() => result.Start(BinAddress, BinVariable, () => Routines.Run(DownloadAndSave));

    public void HttpComplete(long code, byte[] data, WebReply request) => Host.Log.Debug($"{data.Length}");

    public void HttpCompleteObj(long code, byte[] data, WebReply request) => Host.Log.Debug($"{data.Length}");

    protected override void OnFirstFrame()
    {
        // The two mesh events come before Finished for the same reply, so the size is logged
        // before the card changes.
        thr.Get3DAvatorTestBinComplete += HttpComplete;
        thr.Get3DAvatorTestObjComplete += HttpCompleteObj;
        thr.Finished += reply => result.Show($"{reply}\n{reply.Data.Length} " + DetectLanguage.Choose("バイト", "bytes"));
    }

    private async Task DownloadAndSave()
    {
        // Catches a failed download and a refused write, and shows the message on the card; other
        // exceptions pass on.
        try
        {
            var name = await DownloadProxy.Instance.StartDownloadAndSave(BinAddress, Host.DataFolder, "mesh.bin");
            // The returned name has the time but no extension, so .bin is added again: mesh.bin is
            // saved as mesh_, fourteen digits and .bin.
            result.Show(DetectLanguage.Choose("保存しました：", "Saved: ") + Path.Combine(Host.DataFolder, name + ".bin"));
        }
        catch (Exception failure) when (failure is HttpRequestException || AtomicFile.IsRefusal(failure))
        {
            result.Show(failure.Message);
        }
    }
}
