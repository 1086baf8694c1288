/*
 * Looks up a shop and shares an estimation with it. Results arrive through the two events, not
 * callbacks, and HTTP errors raise them too, so a handler has to check the code before it reads
 * the text as a reply.
 */
using Zelvanto.Platform.Web;

namespace Zelvanto.Api;

// The shop server.
public sealed partial class HttpRequest
{
    public event RequestComplete? GetStoreComplete;

    public event RequestComplete? PostStoreEstimationComplete;

    public void GetStore(string storecode) => owner.Run(() => EnumGetStore(storecode));

    public void PostStoreEstimation(string store_code, string estimation_id) =>
        owner.Run(() => EnumPostStoreEstimation(store_code, estimation_id));

    /// <summary>
    /// Segment escapes the code, so "a/b" becomes "a%2Fb" and cannot add a path level.
    /// </summary>
    private static string StoreAddress(string code) => $"{AppSettings.dashBoardDomain}/api/share/store/{Segment(code)}";

    private Task EnumGetStore(string code) => Complete(WebRequest.Get(StoreAddress(code)), () => GetStoreComplete);

    private Task EnumPostStoreEstimation(string code, string estimationId) => Complete(
        WebRequest.Post(StoreAddress(code) + "/estimation", ("estimation_id", estimationId)),
        () => PostStoreEstimationComplete);
}
