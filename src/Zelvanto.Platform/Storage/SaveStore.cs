using System.Text.Json;

namespace Zelvanto.Platform.Storage;

/// <summary>Typed values by key, in one file that every save replaces atomically.</summary>
public sealed class SaveStore
{
    public const string FileName = "save.json";
    public const string KeyFileName = "save.key";
    public const string SpareFileName = "save.spare";

    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
    };

    private readonly string folder;
    private readonly string path;
    private readonly Log log;
    private readonly SecretBox secrets;
    private readonly SpareRoom spare;
    private readonly SortedDictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private bool isFileUntouchable;

    public SaveStore(string folder, Log log)
    {
        this.folder = folder;
        this.log = log;
        path = Path.Combine(folder, FileName);
        secrets = new SecretBox(Path.Combine(folder, KeyFileName));
        spare = new SpareRoom(Path.Combine(folder, SpareFileName));
        ReadFile();
    }

    /// <summary>The file is behind the values. After a save, that means the folder is full or cannot be written.</summary>
    public bool IsUnsaved { get; private set; }

    public bool KeyExists(string key) => values.ContainsKey(key);

    /// <summary>A key that is absent, or holds an empty value or one of another type, yields the default.</summary>
    public T Load<T>(string key, T defaultValue) => TryLoad<T>(key, out var value) ? value! : defaultValue;

    public T? Load<T>(string key)
        where T : class => TryLoad<T>(key, out var value) ? value : null;

    /// <summary>When the file cannot be written the value holds for this run, and is written with the next save.</summary>
    public void Save<T>(string key, T value)
    {
        var element = JsonSerializer.SerializeToElement(value, Format);
        if (value is not null && IsSecret<T>())
        {
            Conceal(element);
            element = JsonSerializer.SerializeToElement(secrets.Seal(element.GetRawText()), Format);
        }

        if (!values.TryGetValue(key, out var old) || !JsonElement.DeepEquals(old, element))
        {
            values[key] = element;
            IsUnsaved = true;
        }
        Flush();

        // A server retires a token when it issues the next, so a full disk must not cost us the new one.
        if (IsUnsaved && IsSecret<T>())
        {
            spare.GiveUp();
            Flush();
        }
    }

    /// <summary>The key stays, holding nothing.</summary>
    public void SaveEmpty(string key) => Save<string?>(key, null);

    /// <summary>Writes a file of its own beside the store.</summary>
    public void SaveRaw(string fileName, byte[] bytes) => AtomicFile.Write(Path.Combine(folder, Path.GetFileName(fileName)), bytes);

    public void DeleteFile()
    {
        values.Clear();
        IsUnsaved = true;
        Flush();
    }

    public void Flush()
    {
        if (!IsUnsaved || isFileUntouchable)
            return;
        try
        {
            WriteFile();
            IsUnsaved = false;
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            log.Error($"The save store could not be written: {failure.Message}");
        }
    }

    private static bool IsSecret<T>() => typeof(T).IsDefined(typeof(SecretAttribute), inherit: true);

    private bool TryLoad<T>(string key, out T? value)
    {
        value = default;
        if (!values.TryGetValue(key, out var element) || element.ValueKind == JsonValueKind.Null)
            return false;

        if (IsSecret<T>())
        {
            if (secrets.Open(element.ToString()) is not { } plain)
                return false;
            element = JsonElement.Parse(plain);
            Conceal(element);
        }

        try
        {
            value = element.Deserialize<T>(Format);
            return true;
        }
        catch (JsonException)
        {
            log.Error($"The saved value of \"{key}\" is not a {typeof(T).Name}.");
            return false;
        }
    }

    private void Conceal(JsonElement record)
    {
        foreach (var field in record.EnumerateObject().Where(field => field.Value.ValueKind == JsonValueKind.String))
            log.Conceal(field.Value.ToString());
    }

    private void WriteFile()
    {
        if (values.Count == 0)
        {
            File.Delete(path);
            File.Delete(AtomicFile.DraftOf(path));
            return;
        }

        using var content = new MemoryStream();
        using (var writer = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        secrets.SaveKey();
        AtomicFile.Write(path, content.ToArray());
        spare.KeepFor((int)content.Length);
    }

    private void ReadFile()
    {
        // A whole draft is a save that was killed at its last step. It may hold the only token that still works.
        if (TryRead(AtomicFile.DraftOf(path)))
            IsUnsaved = true;
        else if (File.Exists(path) && !TryRead(path))
            SetFileAside();
    }

    private bool TryRead(string file)
    {
        if (!File.Exists(file))
            return false;
        try
        {
            foreach (var entry in JsonElement.Parse(File.ReadAllText(file)).EnumerateObject())
            {
                // The parser lets a broken escape through; writing the value is what finds it.
                values[entry.Name] = JsonSerializer.SerializeToElement(entry.Value, Format);
            }
            return true;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException || AtomicFile.IsRefusal(failure))
        {
            values.Clear();
            return false;
        }
    }

    private void SetFileAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(path, aside);
            log.Error($"The save store could not be read and was set aside as {aside}.");
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            isFileUntouchable = true;
            log.Error($"The save store could be neither read nor set aside: {failure.Message}");
        }
    }
}
