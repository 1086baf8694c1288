using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;
using Avalonia.Threading;

namespace Zelvanto.Platform.Web;

/// <summary>One running app for each data folder: a later start hands over its address, through a pipe of this user's own.</summary>
public static class SingleInstance
{
    private const PipeOptions Options = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    /// <summary>False when no app of this user runs on that folder. An empty address only asks it to come forward.</summary>
    public static bool TryHandOver(string dataFolder, string address)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(dataFolder), PipeDirection.Out, Options);
            pipe.Connect(TimeSpan.Zero);
            pipe.Write(Encoding.UTF8.GetBytes(address));
            return true;
        }
        catch (Exception absence) when (absence is TimeoutException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Receives on the UI thread until disposed. Replaces the socket that a killed run left behind.</summary>
    public static IDisposable Listen(string dataFolder, Action<string> onAddress) => new Listener(PipeName(dataFolder), onAddress);

    // A digest, because a socket's whole path must fit into about a hundred bytes.
    internal static string PipeName(string dataFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.UserName}\n{folder}"));
        return Convert.ToHexStringLower(digest.AsSpan(0, 16));
    }

    private sealed class Listener : IDisposable
    {
        private readonly CancellationTokenSource ended = new();
        private readonly NamedPipeServerStream pipe;

        public Listener(string name, Action<string> onAddress)
        {
            pipe = new NamedPipeServerStream(
                name, PipeDirection.In, NamedPipeServerStream.MaxAllowedServerInstances, PipeTransmissionMode.Byte, Options);
            _ = Task.Run(() => Receive(onAddress));
        }

        public void Dispose()
        {
            ended.Cancel();
            pipe.Dispose();
        }

        private async Task Receive(Action<string> onAddress)
        {
            while (!ended.IsCancellationRequested)
            {
                try
                {
                    await pipe.WaitForConnectionAsync(ended.Token);
                    using var reader = new StreamReader(pipe, leaveOpen: true);
                    var address = await reader.ReadToEndAsync(ended.Token);
                    pipe.Disconnect();
                    Dispatcher.UIThread.Post(() => onAddress(address));
                }
                catch (UnauthorizedAccessException)
                {
                    // Another user called and was turned away.
                }
                catch (Exception) when (ended.IsCancellationRequested)
                {
                    return;
                }
            }
        }
    }
}
