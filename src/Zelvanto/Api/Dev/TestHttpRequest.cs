/*
 * Sends the development screens' requests and reports through events, as the methods themselves
 * return nothing. Each request goes through Send, which waits for the reply, passes an answer to
 * that request's own action and raises Finished last. Subscribe before sending, because a reply is
 * not kept for later listeners.
 */
using Zelvanto.Capture;
using Zelvanto.Platform.Web;

namespace Zelvanto.Api;

/// <summary>Ad-hoc requests for development, without header or time-out. They end with the routines they are given.</summary>
public sealed class TestHttpRequest(Routines routines)
{
    private const string TestPost = "/v1/HOGE/estimation?height=178.5&weight=65.0&age=46&gender=1&measurement_id=xxxxx";

    public event Action<long, byte[], WebReply>? Get3DAvatorTestBinComplete;

    public event Action<long, byte[], WebReply>? Get3DAvatorTestObjComplete;

    /// <summary>Any request has ended, with an answer or without.</summary>
    public event Action<WebReply>? Finished;

    /// <summary>
    /// Read once at construction, like the id and token properties below; a later change of
    /// settings or login needs a new instance.
    /// </summary>
    public string domain { get; } = AppSettings.apiDomain;

    public string client_id { get; } = AppSettings.clientId;

    public string baseUrl => domain;

    public string measurement_id { get; } = AppSettings.measurementId;

    /// <summary>
    /// Empty when no user token is stored.
    /// </summary>
    public string accessToken { get; } = AppDataManager.GetUserToken()?.access_token ?? "";

    public void GetTest() => Send(WebRequest.Get(AppSettings.Configuration.TestApiAddress), reply => Log(reply.Text));

    /// <summary>
    /// The values travel in the query string of the address; no form fields are passed.
    /// </summary>
    public void PostTest() => Send(WebRequest.Post(domain + TestPost), reply => Log(reply.Text));

    /// <summary>
    /// The event also fires for an HTTP error such as 404, so handlers must look at the response
    /// code before using the bytes.
    /// </summary>
    public void Get3DAvatorTestBin() => Send(
        WebRequest.Get(AppSettings.Configuration.TestBinAddress),
        reply => Get3DAvatorTestBinComplete?.Invoke(reply.ResponseCode, reply.Data, reply));

    public void Get3DAvatorTestObj() => Send(
        WebRequest.Get(AppSettings.Configuration.TestObjAddress),
        reply => Get3DAvatorTestObjComplete?.Invoke(reply.ResponseCode, reply.Data, reply));

    public void testMain() => _ = new ChangeUICreate();

    private static void Log(string line) => AppHost.Current.Log.Debug(line);

    private void Send(WebRequest request, Action<WebReply> onAnswer) => routines.Run(async () =>
    {
        var reply = await AppHost.Current.Web.Send(request, routines);
        // Without an answer only the error is logged, and the request's own event stays silent.
        if (reply.IsNetworkError)
            Log(reply.Error);
        else
            onAnswer(reply);
        // Raised on both paths, which lets a screen replace its waiting text even when the network
        // failed.
        Finished?.Invoke(reply);
    });
}
