/*
 * Follows an estimation through the measurement server: create it from a form, upload a front and
 * a side photo, let the clock run and read the result, mesh and thumbnail. Other tests send wrong
 * fields, bad photos or the wrong account and check the refusals, and one checks the order and
 * length of lists. The constructor signs in the new account, so a test that needs another or none
 * changes the client's token itself. Create must come before Upload, as its id is part of the
 * upload address.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed class MeasurementServerTests : IAsyncDisposable
{
    private const string Mesh = "/image/response_body_mesh/body.bin";

    /// <summary>
    /// Height is in millimetres and weight in grams, so 1705 and 60000 mean 170.5 cm and 60 kg. The
    /// line breaks in the last field are sent as they are.
    /// </summary>
    private static readonly (string Name, string Value)[] Form =
    [
        ("client_id", SandboxServer.ClientId), ("height", "1705"), ("weight", "60000"), ("age", "30"), ("gender", "female"),
        ("measurement_id", SandboxServer.MeasurementId), ("extinfo_json", "{\n  \"body_type\": \"V5PAt\"\n}"),
    ];

    private readonly SandboxClient client = new();

    public MeasurementServerTests() => client.SignIn(SandboxAccount.New);

    private string Estimations => client.Server.ApiAddress + "/estimation";

    public ValueTask DisposeAsync() => client.DisposeAsync();

    [Fact]
    public async Task An_estimation_waits_for_both_photos_then_runs_for_a_moment_and_outlasts_a_restart()
    {
        var (front, side) = (Photo(red: 255), Photo(red: 0));
        var id = await Create();
        // Names, values and their order must arrive unchanged, including the line breaks and
        // spaces inside the JSON field.
        Assert.Equal(Form, client.Server.Requests[^1].Form);
        await Upload(id, "front", front);
        // Time alone must not move an estimation on: with one photo it is still waiting after a
        // minute.
        client.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("received", await StatusOf(id));

        await Upload(id, "right", side);
        Assert.Equal("in-progress", await StatusOf(id));
        // The filter asks for successful results, so the running estimation is left out here and
        // appears once it has completed.
        Assert.Empty(await client.List("&result_code=101"));
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetEstimation(id, Mesh)).Status);
        // Both photos are in, so a further upload is a conflict, and the check below shows that it
        // did not replace the side photo.
        Assert.Equal(HttpStatusCode.Conflict, (await Upload(id, "right", front)).Status);
        Assert.Equal([front, side], [client.Server.LastPhotos!.Front!, client.Server.LastPhotos.Side!]);

        // The restart falls in the middle of the run, so the new server has to finish an
        // estimation that the old one began.
        await client.Restart();
        client.Clock.Advance(TimeSpan.FromSeconds(2));

        var body = BodyGenerator.Generate(new BodyInput(1705, 60_000, 30, IsFemale: true));
        var estimation = Assert.Single(await client.List("&result_code=101"))["estimation"]!;
        Assert.Equal(("completed", "success"), (await StatusOf(id), (string?)estimation["status"]));
        Assert.Equal("""{"age":30,"gender":"female","height":1705,"weight":60000}""", estimation["input"]!.ToJsonString());
        Assert.Equal(body.Measurements, estimation["result"]!["measurement"].Deserialize<Dictionary<string, double>>());
        Assert.Equal(body.VertexFile, (await client.GetEstimation(id, Mesh)).Bytes);

        var thumbnail = PixelImage.Decode((await client.GetEstimation(id, "/image/response_image_thumb/front.jpg")).Bytes)!;
        // The photo is 540 by 960 and both sides shrink to 0.4 of that, giving 216 by 384.
        Assert.Equal((216, 384), (thumbnail.Width, thumbnail.Height));
        // JPEG loses a little colour, hence the range. The side photo has a red of 0, so a high
        // value also proves that the front one was used.
        Assert.InRange(thumbnail[100, 100].R, 250, 255);
    }

    /// <summary>
    /// The numbers are refused for different reasons: 170 would be 17 cm, 1705.9 is not whole, 60
    /// would be 60 grams and -1 is below zero.
    /// </summary>
    [Theory]
    [InlineData("client_id", "OTHER")]
    [InlineData("height", "170")]
    [InlineData("height", "1705.9")]
    [InlineData("weight", "60")]
    [InlineData("age", "-1")]
    [InlineData("gender", "-1")]
    [InlineData("measurement_id", "")]
    [InlineData("extinfo_json", "{}")]
    public async Task A_wrong_field_is_named_and_nothing_is_created(string name, string value)
    {
        var answer = await client.Post(Estimations, [.. Form.Select(field => field.Name == name ? (name, value) : field)]);

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.StartsWith(name, (string?)Assert.Single(answer.Json["errors"]!.AsArray()));
        Assert.Empty(await client.List());
    }

    [Fact]
    public async Task Only_a_whole_JPEG_under_a_known_pattern_is_a_photo()
    {
        // Four bad uploads: an unknown pattern, a PNG, a JPEG cut in half and an empty file.
        // Upload labels them all image/jpeg, so the server has to look at the bytes.
        var (id, photo) = (await Create(), Photo(red: 0));
        (string Pattern, byte[] File)[] uploads =
            [("left", photo), ("front", new PixelImage(8, 8).EncodePng()), ("front", photo[..(photo.Length / 2)]), ("front", [])];

        foreach (var (pattern, file) in uploads)
            Assert.Equal(HttpStatusCode.BadRequest, (await Upload(id, pattern, file)).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await Upload("", "front", photo)).Status);
        // A refused upload must leave nothing behind that could be served as a thumbnail.
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetEstimation(id, "/image/response_image_thumb/front.jpg")).Status);
    }

    [Fact]
    public async Task An_estimation_is_served_only_to_its_owner_through_the_right_client_and_server()
    {
        var id = await Create();
        Assert.Equal(HttpStatusCode.BadRequest, (await client.Get($"{Estimations}/{id}?client_id=OTHER")).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await client.Get(client.Server.ApiAddress + "/api/user/me")).Status);

        client.SignIn(SandboxAccount.Demo);
        // Another account gets the same answer as for an id that does not exist, while a missing
        // token gets Unauthorized.
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetEstimation(id)).Status);
        client.AccessToken = "";
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetEstimation(id)).Status);
    }

    [Fact]
    public async Task A_list_holds_the_newest_fifty_of_those_asked_for()
    {
        var account = client.Server.Account(SandboxAccount.New);
        // This one is added as in progress and stays so when the clock moves, until
        // FinishEstimation is called.
        var stuck = account.AddEstimation(status: EstimationStatus.InProgress);
        var done = Enumerable.Range(1, 50).Select(days => account.AddEstimation(TimeSpan.FromDays(days))).ToList();
        client.Clock.Advance(TimeSpan.FromMinutes(30));

        // There are 51 estimations, so the oldest finished one drops out: the running one and 49
        // others make fifty. With the filter the running one does not count, and all 50 finished
        // ones fit.
        Assert.Equal([stuck, .. done[..49]], IdsOf(await client.List()));
        Assert.Equal(done, IdsOf(await client.List("&result_code=101")));

        account.FinishEstimation(stuck, code: 703);
        var failed = (await client.List())[0];
        Assert.Equal("failed fail 703", $"{failed["status"]} {failed["estimation"]!["status"]} {failed["estimation"]!["code"]}");
        Assert.Equal(done, IdsOf(await client.List("&result_code=101")));
    }

    [Fact]
    public async Task The_test_addresses_need_no_login()
    {
        client.AccessToken = "";
        foreach (var name in new[] { "api", "page" })
            Assert.Contains("Zelvanto", (await client.Get($"{client.Server.ApiAddress}/test/{name}")).Text);
        // Each of the 32,078 vertices takes three four-byte floats, and 32,078 times 12 is
        // 384,936.
        Assert.Equal(384_936, (await client.Get(client.Server.ApiAddress + "/test/body.bin")).Bytes.Length);
        // Splitting gives one piece more than there are vertex lines, hence the subtraction.
        Assert.Equal(32_078, (await client.Get(client.Server.ApiAddress + "/test/body.obj")).Text.Split("\nv ").Length - 1);
    }

    private static IEnumerable<string?> IdsOf(JsonNode[] list) => list.Select(entry => (string?)entry["estimation_id"]);

    private static byte[] Photo(byte red) =>
        new PixelImage(540, 960, [.. Enumerable.Repeat(new Color32(red, 80, 80), 540 * 960)]).EncodeJpeg(100);

    private async Task<string> Create() => (string)(await client.Post(Estimations, Form)).Json["estimation_id"]!;

    private async Task<string?> StatusOf(string id) => (string?)(await client.GetEstimation(id)).Json["measurements"]![0]!["status"];

    private Task<Answer> Upload(string id, string pattern, byte[] file) => client.Post(
        $"{Estimations}/{id}/image",
        new MultipartFormDataContent
        {
            { new StringContent(SandboxServer.ClientId), "client_id" },
            { new StringContent(pattern), "pattern" },
            { new ByteArrayContent(file) { Headers = { ContentType = new("image/jpeg") } }, "image", pattern + ".jpg" },
        });
}
