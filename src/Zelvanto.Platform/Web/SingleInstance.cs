using System.IO.Pipes;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Avalonia.Threading;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Platform.Web;

/// <summary>One running app for each data folder: a later start hands over its address, through a pipe of this user's own.</summary>
public sealed class SingleInstance : IDisposable
{
    private const PipeOptions Options = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    // The holder of the lock opens its pipe a moment after taking it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource ended = new();
    private readonly FileStream? claim;
    private readonly NamedPipeServerStream? pipe;

    private SingleInstance(string name, FileStream? claim, Log log)
    {
        this.claim = claim;
        try
        {
            // Replaces the socket that a killed run left behind.
            pipe = new NamedPipeServerStream(
                name, PipeDirection.In, NamedPipeServerStream.MaxAllowedServerInstances, PipeTransmissionMode.Byte, Options);
        }
        catch (Exception failure) when (failure is SocketException || AtomicFile.IsRefusal(failure))
        {
            log.Error("Links cannot reach this run: " + failure.Message);
        }
    }

    /// <summary>Null when another run has the folder and took the address. An empty one only asks it to come forward.</summary>
    public static SingleInstance? ClaimOrHandOver(string dataFolder, string address, Log log)
    {
        var name = PipeName(dataFolder);
        var claim = TryLock(name);
        if (claim is null && TryHandOver(name, address))
            return null;

        // A holder that did not answer was on its way out.
        return new SingleInstance(name, claim ?? TryLock(name), log);
    }

    /// <summary>Receives on the UI thread until disposed, beginning with what was handed over meanwhile.</summary>
    public void Listen(Action<string> onAddress)
    {
        if (pipe is not null)
            _ = Task.Run(() => Receive(pipe, onAddress));
    }

    public void Dispose()
    {
        ended.Cancel();
        pipe?.Dispose();
        claim?.Dispose();
    }

    // A digest, because a socket's whole path must fit into about a hundred bytes.
    internal static string PipeName(string dataFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.UserName}\n{folder}"));
        return Convert.ToHexStringLower(digest.AsSpan(0, 16));
    }

    // Beside the socket, since the data folder may be read-only. The system frees the lock of a killed run.
    private static FileStream? TryLock(string name)
    {
        try
        {
            var path = Path.Combine(Path.GetTempPath(), name + ".lock");
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose);
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            return null;
        }
    }

    private static bool TryHandOver(string name, string address)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", name, PipeDirection.Out, Options);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(address));
            return true;
        }
        catch (Exception absence) when (absence is TimeoutException or SocketException || AtomicFile.IsRefusal(absence))
        {
            return false;
        }
    }

    private async Task Receive(NamedPipeServerStream server, Action<string> onAddress)
    {
        while (!ended.IsCancellationRequested)
        {
            try
            {
                await server.WaitForConnectionAsync(ended.Token);
                using var reader = new StreamReader(server, leaveOpen: true);
                var address = await reader.ReadToEndAsync(ended.Token);
                server.Disconnect();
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
