using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Zelvanto.Sandbox;

/// <summary>One request whose form has been read. A value that is missing, or given twice, reads as empty.</summary>
internal sealed class Call(HttpContext context)
{
    public HttpRequest Request => context.Request;

    public HttpResponse Response => context.Response;

    public string AccessToken => Single(Request.Headers["Access-Token"]);

    public IFormCollection Form => Request.HasFormContentType ? Request.Form : FormCollection.Empty;

    public string Route(string name) => Request.RouteValues[name] as string ?? "";

    public string Query(string name) => Single(Request.Query[name]);

    public string Field(string name) => Single(Form[name]);

    private static string Single(StringValues values) => values is [{ } value] ? value : "";
}
