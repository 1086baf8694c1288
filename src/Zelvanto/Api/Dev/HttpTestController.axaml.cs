namespace Zelvanto.Api;

/// <summary>Sends the test GET and the test POST, and shows what comes back.</summary>
[Screen("HttpTest", IsUnlinked = true)]
public sealed partial class HttpTestController : DevScreen
{
    private readonly TestHttpRequest thr;

    public HttpTestController()
    {
        InitializeComponent();
        thr = new TestHttpRequest(Routines);
        thr.Finished += reply => result.Show($"{reply}\n{reply.Text}");
    }

    public void Get() => result.Start(AppSettings.Configuration.TestApiAddress, "ZELVANTO_TEST_API_ADDRESS", thr.GetTest);

    public void Post() => result.Start(thr.baseUrl, "ZELVANTO_API_DOMAIN", thr.PostTest);
}
