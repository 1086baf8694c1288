using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Zelvanto.Sandbox;

/// <summary>The routes of one server. Each handler is one transaction on the state.</summary>
internal sealed class Site(IEndpointRouteBuilder routes, LoopbackPort port, StateStore store)
{
    public string Address => port.Address;

    public void Get(string pattern, Func<Call, IResult> handler) => Map(HttpMethods.Get, pattern, handler);

    public void Post(string pattern, Func<Call, IResult> handler) => Map(HttpMethods.Post, pattern, handler);

    // A plain request delegate, because binding parameters would compile code for every route at each start.
    private void Map(string method, string pattern, Func<Call, IResult> handler)
    {
        RequestDelegate answer = context => store.Transact(() => handler(new Call(context))).ExecuteAsync(context);
        routes.MapMethods(pattern, [method], answer).RequireHost(port.EndPoint.ToString());
    }
}
