/*
 * Checks that saved values survive reopening, that secrets are not readable in the files, and that
 * refused writes, full disks, interrupted writes and damaged files do not break the store. Every
 * test works in its own temporary folder, and calling Open again on that folder stands for a new
 * process, because the new store knows only what the files hold. Tests provoke a failure by
 * placing something at the path of the store, its key or its ".tmp" draft before the next save.
 */
using CsCheck;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Oauth;
using Zelvanto.Platform;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Tests.Platform;

public sealed class SaveStoreTests : IDisposable
{
    private const string Secret = "a-very-secret-token";

    private readonly TempFolder folder = new();

    private string StoreFile => folder[SaveStore.FileName];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_outlive_the_process_and_an_emptied_key_still_exists()
    {
        var store = Open();
        store.Save("height", new FeetInch(5, 7.5f));
        store.Save("age", 41);
        store.Save("name", "花");
        store.SaveEmpty("name");

        var next = Open();

        Assert.Equal(new FeetInch(5, 7.5f), next.Load<FeetInch>("height"));
        Assert.Equal(41, next.Load("age", 30));
        Assert.True(next.KeyExists("name"));
        Assert.Null(next.Load<string>("name"));
        // A stored number asked for as a string yields the caller's default instead of an
        // exception.
        Assert.Equal("other type", next.Load("age", "other type"));

        next.DeleteFile();
        Assert.False(File.Exists(StoreFile));
        Assert.False(Open().KeyExists("age"));
    }

    [Fact]
    public void A_secret_needs_the_key_beside_the_store_and_both_are_for_this_user_alone()
    {
        Open().Save("token", new TokenData { access_token = Secret });

        Assert.Equal(Secret, Open().Load<TokenData>("token")!.access_token);
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            Assert.DoesNotContain(Secret, File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // With another key in place the stored secret can no longer be read, and the load gives
        // null.
        File.WriteAllBytes(folder[SaveStore.KeyFileName], new byte[32]);
        Assert.Null(Open().Load<TokenData>("token"));
    }

    /// <summary>
    /// The contents are an empty file, JSON cut short, valid JSON that is not an object, and an
    /// escape for half a surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"age": 4""")]
    [InlineData("[1]")]
    [InlineData("""{"name": "\ud800"}""")]
    public void An_unreadable_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StoreFile, content);

        Open().Save("age", 41);

        Assert.Equal(content, File.ReadAllText(StoreFile + ".unreadable-1"));
        Assert.Equal(41, Open().Load("age", 30));
    }

    [Theory]
    [InlineData(SaveStore.FileName)]
    [InlineData(SaveStore.KeyFileName)]
    public void A_refused_write_keeps_the_old_file_and_is_made_up_for_later(string refused)
    {
        var store = Open();
        store.Save("age", 41);
        // A directory at the draft's path makes creating the draft file fail, for the store or for
        // its key.
        var obstacle = Directory.CreateDirectory(folder[refused + ".tmp"]);

        store.Save("token", new TokenData { access_token = Secret });

        Assert.Equal(Secret, store.Load<TokenData>("token")!.access_token);
        // The first store still has the token in memory, while a second one sees only the older
        // file, until Flush writes again.
        Assert.Equal((41, false), (Open().Load("age", 30), Open().KeyExists("token")));

        obstacle.Delete();
        store.Flush();
        Assert.Equal(Secret, Open().Load<TokenData>("token")!.access_token);
    }

    [Fact]
    public void A_secret_that_meets_a_full_disk_is_written_into_the_room_kept_for_it()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs a device that is always full.");
        var store = Open();
        store.Save("age", 41);
        var room = File.ReadAllBytes(folder[SaveStore.SpareFileName]);
        Assert.True(room.Length > new FileInfo(StoreFile).Length);
        // Each write to this device fails as on a full disk, so the draft cannot be written and
        // the save has to use the spare file, which was checked above to be larger than the store.
        File.CreateSymbolicLink(StoreFile + ".tmp", "/dev/full");

        store.Save("token", new TokenData { access_token = Secret });

        Assert.Equal(Secret, Open().Load<TokenData>("token")?.access_token);
        Assert.NotEqual(room[..16], File.ReadAllBytes(folder[SaveStore.SpareFileName])[..16]);
    }

    /// <summary>
    /// The cut-off draft is longer than the save that follows, so bytes left over from it would
    /// spoil the file if the draft were not emptied first.
    /// </summary>
    [Theory]
    [InlineData("""{"age": 42, "a very long key that the next write is shorter than""", 41)]
    [InlineData("""{"age": 42}""", 42)]
    public void What_a_killed_process_was_writing_counts_only_when_it_is_whole(string draft, int age)
    {
        Open().Save("age", 41);
        File.WriteAllText(StoreFile + ".tmp", draft);

        var store = Open();
        Assert.Equal(age, store.Load("age", 30));
        store.Save("age", 43);
        Assert.Equal(43, Open().Load("age", 30));
    }

    [Fact]
    public void No_damage_to_the_file_makes_the_store_fail()
    {
        var store = Open();
        store.Save("token", new TokenData { access_token = Secret });
        store.Save("height", new FeetInch(5, 3));
        store.Save("age", 41);
        var sound = File.ReadAllText(StoreFile);

        // One thread only, because all samples write to the same file.
        Mangled.From(sound).Sample(damaged =>
        {
            File.WriteAllBytes(StoreFile, System.Text.Encoding.UTF8.GetBytes(damaged));
            var opened = Open();
            // Damage may lose the secret but must not yield a different one.
            Assert.Contains(opened.Load<TokenData>("token")?.access_token, new[] { Secret, null });
            opened.Load<FeetInch>("height");
            opened.Save("age", opened.Load("age", 30) / 2);
        }, iter: 300, threads: 1);
    }

    private SaveStore Open() => new(folder.Path, new Log(TextWriter.Null));
}
