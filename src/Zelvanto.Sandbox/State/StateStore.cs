using System.Text.Json;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Sandbox;

/// <summary>The state and its file. It is used by one transaction at a time, and a change is written before it is answered.</summary>
internal sealed class StateStore(string path)
{
    private readonly Lock gate = new();
    private bool isChanged;

    /// <summary>For use within a transaction.</summary>
    public SandboxState State => field ??= Load() ?? new SandboxState([], []);

    public void MarkChanged() => isChanged = true;

    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            var result = work();
            if (isChanged)
                Save();
            return result;
        }
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    private SandboxState? Load()
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), SandboxStateJson.Default.SandboxState)
                : null;
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsRefusal(failure))
        {
            // Beginning afresh costs the user a login; refusing to start would cost the whole app.
            return null;
        }
    }

    private void Save()
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(State, SandboxStateJson.Default.SandboxState));
            isChanged = false;
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            // The servers carry on from memory, and the next transaction tries again.
        }
    }
}
