using System.Net.Sockets;
using System.Threading.Channels;
using Avalonia.Threading;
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
        var folder = temp[new string('x', 200)];
        using (SingleInstance.Listen(folder, Receive))
        {
            Assert.False(SingleInstance.TryHandOver(temp["other"], "app://lost"));
            foreach (var address in new[] { "app://shop?name=花", "", "app://third" })
            {
                Assert.True(SingleInstance.TryHandOver(folder + "/../" + Path.GetFileName(folder) + "/", address));
                Assert.Equal((address, true), await received.Reader.ReadAsync());
            }
        }

        Assert.False(SingleInstance.TryHandOver(folder, "app://late"));
    }

    [AvaloniaFact]
    public async Task The_socket_of_a_killed_run_is_replaced()
    {
        using var stale = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        stale.Bind(new UnixDomainSocketEndPoint(Path.Combine(Path.GetTempPath(), "CoreFxPipe_" + SingleInstance.PipeName(temp.Path))));
        Assert.False(SingleInstance.TryHandOver(temp.Path, "app://lost"));

        using var listener = SingleInstance.Listen(temp.Path, Receive);

        Assert.True(SingleInstance.TryHandOver(temp.Path, "app://found"));
        Assert.Equal(("app://found", true), await received.Reader.ReadAsync());
    }

    private void Receive(string address) => received.Writer.TryWrite((address, Dispatcher.UIThread.CheckAccess()));
}
