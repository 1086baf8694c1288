/*
 * Checks that one instance runs per data folder and that later starts hand it their address and
 * get null back. Start either claims the folder or hands over, and Receive puts each address into
 * a channel, so that a test can wait for it without polling.
 */
using System.Net.Sockets;
using System.Threading.Channels;
using Avalonia.Threading;
using Zelvanto.Platform;
using Zelvanto.Platform.Web;

namespace Zelvanto.Tests.Platform;

public sealed class SingleInstanceTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Channel<(string, bool)> received = Channel.CreateUnbounded<(string, bool)>();

    public void Dispose() => temp.Dispose();

    [AvaloniaFact]
    public async Task Only_the_running_instance_of_the_same_folder_gets_the_addresses()
    {
        // Unix socket paths hold only about a hundred bytes, so a pipe name containing this
        // folder's path would not fit.
        var folder = temp[new string('x', 200)];
        using (var running = Start(folder)!)
        {
            running.Listen(Receive);
            using var other = Start(temp["other"], "app://lost");
            Assert.NotNull(other);
            foreach (var address in new[] { "app://shop?name=花", "", "app://third" })
            {
                // The same folder spelled with a detour and a trailing slash must still lead to
                // the running instance.
                Assert.Null(Start(folder + "/../" + Path.GetFileName(folder) + "/", address));
                Assert.Equal((address, true), await received.Reader.ReadAsync());
            }
        }

        using var next = Start(folder);
        Assert.NotNull(next);
    }

    [AvaloniaFact]
    public async Task Of_starts_at_the_same_moment_one_runs_and_gets_the_others_addresses()
    {
        var starts = await Task.WhenAll(Enumerable.Range(0, 4).Select(n => Task.Run(() => Start(temp.Path, $"app://{n}"))));

        using var running = Assert.Single(starts.OfType<SingleInstance>());
        // Listening begins only after the others have handed over, so their addresses must have
        // been kept until now.
        running.Listen(Receive);

        var addresses = await received.Reader.ReadAllAsync().Take(3).Select(one => one.Item1).Order().ToArrayAsync();
        Assert.Equal(Enumerable.Range(0, 4).Where(n => starts[n] is null).Select(n => $"app://{n}"), addresses);
    }

    [AvaloniaFact]
    public async Task The_socket_of_a_killed_run_is_replaced()
    {
        using var stale = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // On Unix, .NET puts the socket of a named pipe at this path. Bound but not listening, it
        // refuses connections like one left behind by a killed process.
        var path = Path.Combine(Path.GetTempPath(), "CoreFxPipe_" + SingleInstance.PipeName(temp.Path));
        stale.Bind(new UnixDomainSocketEndPoint(path));

        using var running = Start(temp.Path)!;
        running.Listen(Receive);

        Assert.Null(Start(temp.Path, "app://found"));
        Assert.Equal(("app://found", true), await received.Reader.ReadAsync());
    }

    private static SingleInstance? Start(string folder, string address = "") =>
        SingleInstance.ClaimOrHandOver(folder, address, new Log(TextWriter.Null));

    /// <summary>
    /// The flag records whether the call came on the UI thread.
    /// </summary>
    private void Receive(string address) => received.Writer.TryWrite((address, Dispatcher.UIThread.CheckAccess()));
}
