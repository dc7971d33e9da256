/*
 * Checks the preference stores, above all that the file store loses no data when a write fails or
 * its file is damaged. Changes stay in memory until Save, which writes a temporary file and
 * renames it over the old one through AtomicFile. Opening another store on the same folder plays a
 * restart, so what it reads is what really reached the disk. The log sink and the clock are shared
 * by the stores of one test.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Tests.Platform;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("railhaul-prefs").FullName;
    private readonly MemoryLogSink _logs = new();
    /// <summary>
    /// The clock stands still, so a file set aside gets the stamp 20260304T050607Z in its name.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The callback of an AtomicFile passed in runs after the temporary file is written and before
    /// the rename, so a test can count writes or break one off there.
    /// </summary>
    private FilePreferenceStore Open(AtomicFile? file = null) => new(_folder, new Log(_logs), _clock, file);

    private string PrefsFile => Path.Combine(_folder, FilePreferenceStore.FileName);

    [Fact]
    public void Strings_and_ints_survive_a_reopen_and_a_key_holds_one_kind()
    {
        var store = Open();
        store.SetString("Progress", "{\"a\":1} «ünïcödé» Сохранение");
        store.SetInt("SelectedAdviceMap", -7);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = Open();

        Assert.Equal("{\"a\":1} «ünïcödé» Сохранение", reopened.GetString("Progress"));
        Assert.Equal(-7, reopened.GetInt("SelectedAdviceMap"));
        Assert.False(reopened.HasKey("gone"));
        // A value of the other kind is treated like a missing one: the caller's default comes
        // back, with no conversion and no log entry.
        Assert.Equal(5, reopened.GetInt("Progress", 5));
        Assert.Equal("none", reopened.GetString("SelectedAdviceMap", "none"));
        Assert.Equal("", reopened.GetString("missing"));
        Assert.Equal(0, reopened.GetInt("missing"));
        Assert.Empty(_logs.Entries);
    }

    [Fact]
    public void Unsaved_changes_stay_in_memory_only()
    {
        var store = Open();
        store.SetInt("cons", 1);

        Assert.Equal(1, store.GetInt("cons"));
        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void A_value_set_to_what_the_store_holds_writes_nothing_and_a_change_of_kind_or_value_does()
    {
        var writes = 0;
        var store = Open(new AtomicFile((_, _) => writes++));
        store.SetString("Progress", "same");
        store.SetInt("cons", 1);
        store.Save();
        Assert.Equal(1, writes);

        store.SetString("Progress", "same");
        store.SetInt("cons", 1);
        store.Save();
        Assert.Equal(1, writes);

        // The same text as a number, or the same number as a text, is another value.
        store.SetString("cons", "1");
        store.Save();
        store.SetInt("cons", 1);
        store.Save();
        store.SetString("Progress", "changed");
        store.Save();
        // The first save wrote once and the unchanged one not at all; "cons" turning to text,
        // turning back to a number, and the new "Progress" add one each: 1 + 3 = 4.
        Assert.Equal(4, writes);
        Assert.Equal("changed", Open().GetString("Progress"));
        Assert.Equal(1, Open().GetInt("cons"));
    }

    [Fact]
    public void A_death_between_write_and_rename_keeps_the_old_file()
    {
        var first = Open();
        first.SetString("Progress", "old");
        first.Save();
        var crashing = Open(new AtomicFile((_, _) => throw new IOException("the process died")));
        crashing.SetString("Progress", new string('x', 100_000));

        // Save logs the failure and does not throw, so the game goes on. The temporary file is
        // left behind, as after a real death at this point.
        crashing.Save();

        Assert.Contains(_logs.Errors, e => e.Message.Contains("could not write", StringComparison.Ordinal));
        Assert.True(File.Exists(AtomicFile.TempPathFor(PrefsFile)));
        var afterRestart = Open();
        Assert.Equal("old", afterRestart.GetString("Progress"));
        // The leftover is not taken for a corrupt preference file, so nothing is set aside.
        Assert.Null(afterRestart.SetAsidePath);
        // The restart removes the cut-off write's temporary file, and says so.
        Assert.False(File.Exists(AtomicFile.TempPathFor(PrefsFile)));
        Assert.True(_logs.Contains("temporary file"));
        afterRestart.SetString("Progress", "new");
        afterRestart.Save();
        Assert.Equal("new", Open().GetString("Progress"));
        Assert.False(File.Exists(AtomicFile.TempPathFor(PrefsFile)));
    }

    [Fact]
    public void The_folder_is_synced_after_the_rename_and_a_folder_that_cannot_be_opened_fails_loudly()
    {
        // Nothing observable short of a power cut; what can be checked is that the sync runs and reports failure.
        AtomicFile.SyncFolder(_folder);
        // The failing case is checked on Linux alone; elsewhere the test only shows that syncing
        // an existing folder does not throw.
        if (OperatingSystem.IsLinux())
            Assert.Throws<IOException>(() => AtomicFile.SyncFolder(Path.Combine(_folder, "no such folder")));
    }

    [Fact]
    public void A_failed_save_is_retried_by_the_next_one()
    {
        var fail = true;
        var store = Open(new AtomicFile((_, _) =>
        {
            if (fail)
                throw new IOException("disk full");
        }));
        store.SetInt("level_start_count", 3);
        store.Save();
        fail = false;

        // No value changed between the two saves, so the store must still count itself as unsaved
        // after a failure; otherwise this call would write nothing.
        store.Save();

        Assert.Equal(3, Open().GetInt("level_start_count"));
    }

    /// <summary>
    /// Valid JSON is not enough: the root must be an object and each value a string or a whole
    /// number. An empty file counts as corrupt, while a missing one is a normal first start.
    /// </summary>
    [Theory]
    [InlineData("{ \"Progress\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Progress\": 1.5 }")]
    [InlineData("{ \"Progress\": true }")]
    [InlineData("")]
    public void A_corrupt_file_is_set_aside_with_a_timestamp_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsFile, content);

        var store = Open();

        var aside = Path.Combine(_folder, "Preferences.corrupt-20260304T050607Z.json");
        Assert.Equal(aside, store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));
        Assert.False(store.HasKey("Progress"));
        Assert.Contains(_logs.Errors, e => e.Message.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(PrefsFile, "first");
        Open();
        File.WriteAllText(PrefsFile, "second");

        // Both stores see the same second on the clock, so the second file needs a name other than
        // the plain stamp, or the first would be lost.
        var store = Open();

        Assert.Equal("first", File.ReadAllText(Path.Combine(_folder, "Preferences.corrupt-20260304T050607Z.json")));
        Assert.Equal("second", File.ReadAllText(store.SetAsidePath!));
        // Saving after a set-aside writes a fresh file and leaves both set-aside files alone.
        store.SetInt("cons", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("cons"));
        // Two files set aside and the fresh preference file.
        Assert.Equal(3, Directory.GetFiles(_folder, "Preferences*.json").Length);
    }

    [Fact]
    public void The_memory_store_counts_saves_and_keeps_kinds_apart()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("a", "1");
        store.Save();

        Assert.True(store.HasKey("a"));
        // The text "1" is not parsed as a number; the default 0 comes back.
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(1, store.SaveCount);
    }
}
