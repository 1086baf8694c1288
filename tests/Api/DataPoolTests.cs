/*
 * Checks how body models get from the server, the file cache and memory to the screen that asks
 * for them. FilterCandidateDataList is tested alone for its choice of days; the other tests go
 * through List, which fetches the measurements, and Ask, which has the pool turn them into models
 * and returns their ids. Faults on the mesh address make downloads fail, hang or return bad bytes,
 * while a restart or ForgetAccount empties the memory to show what the files alone provide.
 */
using System.Text;
using CsCheck;
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using Zelvanto.Tests.Body;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Tests.Api;

public sealed class DataPoolTests
{
    private const string MeshPath = "/estimation/*/body.bin";

    /// <summary>
    /// Ten days are shown in full. From eleven on every third is taken: 11 days give 0, 3, 6, 9 and
    /// the oldest, 10; 13 days end on 12 by themselves; 31 days stop at ten entries with 27. A
    /// period of 2 includes the day two days ago.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(10, 365, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(11, 365, new[] { 0, 3, 6, 9, 10 })]
    [InlineData(13, 365, new[] { 0, 3, 6, 9, 12 })]
    [InlineData(31, 365, new[] { 0, 3, 6, 9, 12, 15, 18, 21, 24, 27 })]
    [InlineData(31, 2, new[] { 0, 1, 2 })]
    public async Task A_period_holds_the_newest_good_model_of_each_day_thinned_to_ten(int days, int period, int[] expected)
    {
        // Noon in Greenwich is 21:00 here, so twenty hours earlier is the same local day.
        await using var app = new TestApp(new TestSetup { TimeZone = "Asia/Tokyo" });
        // The models come oldest first. Each day has a good one at 21:00, an older one at 01:00, a
        // failed one at 22:00 and one without a mesh at 23:00, so taking simply the latest would
        // choose wrongly.
        var models = Enumerable.Range(0, days).Reverse().SelectMany(day =>
        {
            var time = app.Clock.GetUtcNow().AddDays(-day);
            var failed = Meshes.Model("failed", time.AddHours(1), [1]);
            failed.code = 701;
            var (earlier, bare) = (Meshes.Model("earlier", time.AddHours(-20), [1]), Meshes.Model("bare", time.AddHours(2), null));
            return new[] { earlier, Meshes.Model($"{day}", time, [1]), bare, failed };
        });

        var shown = DataPoolBase.FilterCandidateDataList(models, period);

        Assert.Equal(expected.Select(day => $"{day}"), shown.Select(model => model.estimationId));
    }

    [AvaloniaFact]
    public async Task A_mesh_is_downloaded_once_and_after_a_restart_comes_from_the_cache()
    {
        await using var app = await TestApp.SignedIn();
        var list = (await List(app))[..8];
        var month = await Ask(app, list, 30);
        // The month must leave out some of the eight models, or the longer period below would have
        // nothing to add.
        Assert.True(month.Length is > 1 and < 8);

        // From here on any download would lose its model.
        app.Sandbox.Faults.Set(MeshPath, Fault.Status(500));
        // More models than for the month, with no download possible, shows that the first request
        // had fetched all eight and the period only chooses among them.
        var year = await Ask(app, list, 365);
        await app.Restart(ChangeSceneUtil.SCENE_NAME_HOME);

        // Two at once, as when the screen is left and opened again.
        Assert.All(await Task.WhenAll(Ask(app, list, 365), Ask(app, list, 365)), again => Assert.Equal(year, again));
        Assert.True(year.Length > month.Length);
        // Two requests at the same time must not add a model twice.
        Assert.Equal(list.Length, MainService.Instance.DownloadedCount);
    }

    /// <summary>
    /// The first body is too short; the second has the right length but holds infinite values.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(100, 1f)]
    [InlineData(VertexFile.BodyLength, float.PositiveInfinity)]
    public async Task A_download_that_is_no_body_is_not_cached_and_not_asked_for_again_in_this_run(int length, float fill)
    {
        await using var app = await TestApp.SignedIn();
        var list = (await List(app))[..2];
        app.Sandbox.Faults.Set(MeshPath, Fault.Body(Meshes.BodyFile(fill)[..length]), times: 1);

        Assert.Equal([list[1].estimation_id], await Ask(app, list, 30));
        // The fault is used up, so a second download would succeed; the model's absence shows that
        // none was tried.
        Assert.Equal([list[1].estimation_id], await Ask(app, list, 30));
        Assert.Single(Directory.GetFiles(app.Host.DataFolder, "*.bin"));

        // The refusal is kept in memory only, so after a restart the mesh is fetched again and
        // both models are there.
        await app.Restart(ChangeSceneUtil.SCENE_NAME_HOME);
        Assert.Equal(2, (await Ask(app, list, 30)).Length);
    }

    [AvaloniaFact]
    public async Task A_request_gives_up_on_a_silent_server_after_two_time_outs_in_a_row_and_the_next_one_starts_afresh()
    {
        await using var app = await TestApp.SignedIn();
        var list = await List(app);

        // Each request ends on a time-out, which the next one does not hold against the server.
        app.Sandbox.Faults.Set(MeshPath, Fault.Never, times: 1);
        Assert.Empty(await Ask(app, list[..1], 365));
        app.Sandbox.Faults.Set(MeshPath, Fault.Never, times: 1);
        // The first mesh times out and the second arrives. The time-out of the request before is
        // not added, or this would already be two in a row.
        Assert.Equal([list[2].estimation_id], await Ask(app, list[1..3], 365));

        app.Sandbox.Faults.Set(MeshPath, Fault.Never, times: 2);
        await Assert.ThrowsAsync<TimeoutException>(() => Ask(app, list[3..6], 365));
        // The meshes at 3 and 4 time out one after the other, so the one at 5 must not be asked
        // for.
        Assert.DoesNotContain(app.Sandbox.Requests, request => request.Path.Contains(list[5].estimation_id));
    }

    [AvaloniaFact]
    public async Task No_damaged_vertex_file_becomes_a_model_from_the_cache_or_from_the_server()
    {
        await using var app = await TestApp.SignedIn();
        var list = (await List(app))[..1];
        var file = Path.Combine(app.Host.DataFolder, list[0].estimation_id + ".bin");
        await AskAfresh();
        var sound = File.ReadAllBytes(file);
        // Three kinds of damage: a cut after a whole number of vertices, mangled bytes of another
        // length, and one float replaced by NaN or an infinity. Latin-1 turns each byte into one
        // character and back, so a tool for text can mangle bytes. Changes that keep the length
        // are left out, as they may still give finite numbers.
        var damaged = Gen.OneOf(
            Gen.Int[0, VertexFile.BodyVertexCount - 1].Select(vertices => sound[..(vertices * VertexFile.BytesPerVertex)]),
            Mangled.From(Encoding.Latin1.GetString(sound)).Where(text => text.Length != sound.Length).Select(Encoding.Latin1.GetBytes),
            Gen.Select(Gen.Int[0, (sound.Length / 4) - 1], Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity),
                byte[] (at, value) => [.. sound[..(at * 4)], .. BitConverter.GetBytes(value), .. sound[((at + 1) * 4)..]]));

        foreach (var bytes in damaged.Draw(rounds: 30))
        {
            File.WriteAllBytes(file, bytes);
            // The file and the next download are both bad, so the first request finds nothing. The
            // second gets a sound download and must also replace the damaged file.
            app.Sandbox.Faults.Set(MeshPath, Fault.Body(bytes), times: 1);
            Assert.Empty(await AskAfresh());

            Assert.Single(await AskAfresh());
            Assert.Equal(sound, File.ReadAllBytes(file));
        }

        Task<string[]> AskAfresh()
        {
            // Drops the models held in memory, which would otherwise answer without touching the
            // file or the server.
            MainService.Instance.ForgetAccount();
            return Ask(app, list, 30);
        }
    }

    [AvaloniaFact]
    public async Task The_model_store_answers_by_id_until_the_account_is_forgotten()
    {
        await using var app = new TestApp();
        var (service, now) = (MainService.Instance, app.Clock.GetUtcNow());
        service.AddEstimationModels([Meshes.Model("a", now, null), Meshes.Model("b", now, null), Meshes.Model("c", now, null)]);

        Assert.Equal((1, now.DateTime), service.GetSpecifiedEstimationIndex("b"));
        // Of the two ids only c, the model at index 2, is returned; b is at index 1.
        Assert.Equal("c", Assert.Single(service.GetDownloadedEstimationModel(["b", "c"], 2)).estimationId);
        Assert.Single(await service.GetDataPool().GetEstimationResult(null, 1, "b"));

        service.ForgetAccount();
        Assert.Equal((-1, null), service.GetSpecifiedEstimationIndex("b"));
        Assert.Empty(await service.GetDataPool().GetEstimationResult(null, 1, "b"));
    }

    private static async Task<EstimationResult_Measuremant[]> List(TestApp app)
    {
        var request = new HttpRequest(app.Host.Routines);
        request.GetEstimation(1);
        // The result text is empty until the reply has come.
        await app.Until(() => request.resultText != "");
        return Json.Read<GetEstimation>(request.resultText)!.measurements;
    }

    private static async Task<string[]> Ask(TestApp app, EstimationResult_Measuremant[] list, int period)
    {
        var pool = (EstimationDataPool)MainService.Instance.GetDataPool();
        pool.SetHttpRequest(new HttpRequest(app.Host.Routines));
        var models = pool.GetEstimationResult(list, period, "");
        // The app has to be stepped on while the pool works. A failed task counts as completed
        // too, and the await below then throws its exception to the test.
        await app.Until(() => models.IsCompleted);
        return [.. (await models).Select(model => model.estimationId)];
    }
}
