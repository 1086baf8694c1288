/*
 * Drives the developer screens for test requests by their buttons and compares what they show with
 * what the sandbox received. Each test opens a screen through TestApp and clicks or restarts, then
 * looks at the shown text, the data folder or the browser's tabs.
 */
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Api;

public class TestRequestTests
{
    [AvaloniaTheory]
    [InlineData("HttpTest", "GET the test API", "GET /test/api", "Hello from the Zelvanto sandbox")]
    [InlineData("HttpTest", "POST a dummy estimation", "POST /v1/HOGE/estimation", "404")]
    [InlineData("DownloadTest", "Download BIN", "GET /test/body.bin", "200\n384936 bytes")]
    [InlineData("DownloadTest", "Download OBJ", "GET /test/body.obj", "200\n")]
    public async Task A_test_request_shows_its_answer(string screen, string button, string request, string answer)
    {
        await using var app = await TestApp.SignedIn(at: screen);

        await app.Click(button);

        await app.UntilShown(answer);
        // The answer is awaited first, so the last request in the log is the one that the click
        // sent.
        Assert.Equal(request, app.Sandbox.Requests[^1].ToString());
    }

    [AvaloniaFact]
    public async Task A_download_is_saved_under_its_time_but_an_error_page_or_a_cut_off_file_is_not()
    {
        await using var app = await TestApp.SignedIn(at: "DownloadTest");

        // A 404 has a body that could be saved by mistake, and a cut-off reply begins like a good
        // one. Each fault holds for one request, so the last click gets the whole file.
        foreach (var fault in new[] { Fault.Status(404), Fault.CutOff })
        {
            app.Sandbox.Faults.Set("/test/body.bin", fault, times: 1);
            await app.Click("Download and save BIN");
            await app.UntilShown($"Downloading from uri: {app.Configuration.TestBinAddress} failed! Message: ");
            Assert.Empty(Directory.GetFiles(app.Host.DataFolder, "mesh*"));
        }
        await app.Click("Download and save BIN");
        await app.UntilShown("Saved: ");

        // The name carries the time of the app's clock, here 12:00:00 on 2026-06-15, and the
        // length shows that nothing was cut off.
        Assert.Equal(384936, new FileInfo(Path.Combine(app.Host.DataFolder, "mesh_20260615120000.bin")).Length);
    }

    [AvaloniaFact]
    public async Task The_test_page_opens_in_a_custom_tab_unless_it_has_no_address()
    {
        await using var app = await TestApp.SignedIn(at: "SSOTest");
        Assert.Equal(app.Configuration.TestPageAddress, app.Browser.Tabs.Single().Address);

        app.Configuration = app.Configuration with { TestPageAddress = "" };
        await app.Restart(at: "SSOTest");

        Assert.True(app.Shows("Set ZELVANTO_TEST_PAGE_ADDRESS"));
        // This is still the tab of the first start; the restart without an address added none.
        Assert.Single(app.Browser.Tabs);
    }
}
