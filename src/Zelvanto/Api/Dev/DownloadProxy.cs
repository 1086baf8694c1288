using Zelvanto.Platform.Web;

namespace Zelvanto.Api;

/// <summary>Downloads a file and saves it under a name that carries the time.</summary>
public sealed class DownloadProxy
{
    private readonly AppHost host = AppHost.Current;

    public static DownloadProxy Instance => AppHost.Current.RunState<DownloadProxy>();

    /// <inheritdoc cref="SaveData"/>
    public async Task<string> StartDownloadAndSave(string uri, string savePath, string fileName) =>
        await SaveData(await DownloadFrom(uri), Path.Combine(savePath, fileName));

    /// <exception cref="HttpRequestException">No answer came, or an error page in place of the file.</exception>
    public async Task<byte[]> DownloadFrom(string uri)
    {
        var operation = new WebRequestOperation(WebRequest.Get(uri), host.Routines);
        await operation;
        var reply = operation.Reply!;
        return reply.IsError
            ? throw new HttpRequestException($"Downloading from uri: {uri} failed! Message: {reply.Error}")
            : reply.Data;
    }

    /// <returns>The file's name, without folder and extension.</returns>
    public async Task<string> SaveData(byte[] bytes, string targetPath)
    {
        var name = $"{Path.GetFileNameWithoutExtension(targetPath)}_{host.LocalNow:yyyyMMddHHmmss}";
        var path = Path.Combine(Path.GetDirectoryName(targetPath) ?? "", name + Path.GetExtension(targetPath));
        await host.Routines.Await(File.WriteAllBytesAsync(path, bytes));
        return name;
    }
}
