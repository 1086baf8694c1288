/*
 * Checks through a client that the sandbox's saved state is expendable: a damaged file leads to a
 * fresh account, and a save that failed is made good by a later request.
 */
using System.Net;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed class SandboxStateTests : IAsyncDisposable
{
    private readonly SandboxClient client = new();

    public ValueTask DisposeAsync() => client.DisposeAsync();

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"Accounts":null,"Grants":{}}""")]
    [InlineData("""{"Accounts":{"Demo":{"Name":"Demo"}},"Grants":{}}""")]
    public async Task An_unreadable_file_is_a_fresh_start(string content)
    {
        Directory.CreateDirectory(client.Folder["state"]);
        // The contents run from no text through JSON null and missing members to an account that
        // has only a name.
        File.WriteAllText(client.Folder["state/sandbox.json"], content);

        client.SignIn(SandboxAccount.Demo);
        Assert.NotEmpty(await client.List());
    }

    [Fact]
    public async Task What_could_not_be_written_is_served_from_memory_and_written_later()
    {
        // A file under the folder's name keeps the folder from being created, so saving fails
        // while requests are still answered.
        File.WriteAllText(client.Folder["state"], "a file where the folder should be");
        client.SignIn(SandboxAccount.Demo);
        Assert.Equal(HttpStatusCode.OK, (await client.GetUser()).Status);

        File.Delete(client.Folder["state"]);
        await client.GetUser();
        // Memory is lost here, so the request just before must have put the sign-in on disk.
        await client.Restart();
        Assert.Equal(HttpStatusCode.OK, (await client.GetUser()).Status);
    }
}
