/*
 * Tests the folder that holds cloud saves as files, one per slot. A slot name is first reduced by
 * SafeName, and the result plus an extension gives the file that writing and reading both use.
 * Unreadable content goes through KeepAside into files with a different extension, which the
 * listing leaves out. Each test works in its own temporary directory, removed afterwards.
 */
using System.Text;
using CodeBase.Infostructure.Services.GPGSService;

namespace RailHaul.Game.Tests.SaveLoad;

public sealed class FolderSaveSlotsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("railhaul-slots-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Only ASCII letters, digits, "_" and "-" survive; dots, slashes, spaces and Cyrillic letters
    /// are dropped, not replaced. Names that differ only in dropped characters therefore share a
    /// file. The last row is cut at the maximum length, which costs it its "_1234" ending.
    /// </summary>
    [Theory]
    [InlineData("Save_on_Desktop_4242", "Save_on_Desktop_4242")]
    [InlineData("Save_on_Pixel 7 Pro_1234", "Save_on_Pixel7Pro_1234")]
    [InlineData("../../etc/passwd", "etcpasswd")]
    [InlineData("..\\..\\Windows\\win.ini", "Windowswinini")]
    [InlineData("/tmp/slot", "tmpslot")]
    [InlineData("Сохранение-1", "-1")]
    [InlineData("a\0b:c*d?e", "abcde")]
    [InlineData("Save_on_aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa_1234",
        "Save_on_aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void Slot_names_are_reduced_to_safe_characters_and_stay_in_the_folder(string name, string safe)
    {
        var slots = new FolderSaveSlots(Path.Combine(_root, "cloud"));
        Assert.Equal(safe, FolderSaveSlots.SafeName(name));
        var path = slots.PathOf(name);
        // With separators gone, the path cannot point to a parent or a subfolder.
        Assert.Equal(slots.Folder, Path.GetDirectoryName(path));
        Assert.Equal(safe + FolderSaveSlots.Extension, Path.GetFileName(path));
    }

    /// <summary>
    /// These reduce to an empty string. Writing throws, so the caller learns that nothing was
    /// stored, while reading just reports no slot with an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("/./")]
    [InlineData("Сохранение")]
    public void A_name_with_nothing_safe_in_it_names_no_slot(string name)
    {
        var slots = new FolderSaveSlots(_root);
        Assert.Throws<ArgumentException>(() => slots.Write(name, new byte[] { 1 }));
        Assert.False(slots.TryRead(name, out var bytes));
        Assert.Empty(bytes);
        // The refused write must leave no trace, not even a file that consists of the extension
        // alone.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_root));
    }

    [Fact]
    public void A_slot_written_reads_back_and_is_listed()
    {
        var slots = new FolderSaveSlots(_root);
        var text = Encoding.UTF8.GetBytes("{\"$id\": 0}");
        slots.Write("Save_on_Desktop_4242", text);
        slots.Write("Save on Laptop", Encoding.UTF8.GetBytes("other"));

        Assert.True(slots.TryRead("Save_on_Desktop_4242", out var read));
        Assert.Equal(text, read);
        Assert.False(slots.TryRead("Save_on_Nowhere", out _));
        // The listing gives reduced names: "Save on Laptop" comes back as "SaveonLaptop". Code
        // that looks for a slot in this list has to compare reduced names.
        Assert.Equal(new[] { "Save_on_Desktop_4242", "SaveonLaptop" }, slots.Names());
    }

    [Fact]
    public void A_slot_is_written_only_when_its_file_holds_other_bytes()
    {
        var writes = 0;
        // The callback runs once for each real write, which makes a skipped write visible as an
        // unchanged count.
        var slots = new FolderSaveSlots(_root, new RailHaul.Engine.Platform.AtomicFile((_, _) => writes++));
        var text = Encoding.UTF8.GetBytes("{\"$id\": 0}");
        slots.Write("Save_on_Desktop_4242", text);
        slots.Write("Save_on_Desktop_4242", text);
        Assert.Equal(1, writes);

        // Another device wrote the slot meanwhile: the same bytes as before are written over its.
        File.WriteAllText(slots.PathOf("Save_on_Desktop_4242"), "theirs");
        slots.Write("Save_on_Desktop_4242", text);
        slots.Write("Save_on_Desktop_4242", Encoding.UTF8.GetBytes("{\"$id\": 1}"));
        Assert.Equal(3, writes);
        Assert.True(slots.TryRead("Save_on_Desktop_4242", out var read));
        Assert.Equal("{\"$id\": 1}", Encoding.UTF8.GetString(read));
    }

    [Fact]
    public void Unreadable_slots_kept_aside_are_not_listed_and_never_overwrite_each_other()
    {
        var slots = new FolderSaveSlots(_root);
        slots.Write("Save_on_Desktop_4242", new byte[] { 1 });

        var first = slots.KeepAside("Save_on_Desktop_4242", new byte[] { 2 });
        // The same bytes again return the existing file, so repeated failed loads do not pile up
        // copies. Other bytes take the next free name, with ".1" before the extension.
        var again = slots.KeepAside("Save_on_Desktop_4242", new byte[] { 2 });
        var second = slots.KeepAside("Save_on_Desktop_4242", new byte[] { 3 });
        // Unlike Write, keeping aside accepts a name that reduces to nothing, since refusing it
        // would lose the text.
        var nameless = slots.KeepAside("..", new byte[] { 4 });

        Assert.Equal("Save_on_Desktop_4242" + FolderSaveSlots.AsideExtension, Path.GetFileName(first));
        Assert.Equal(first, again);
        Assert.Equal("Save_on_Desktop_4242.1" + FolderSaveSlots.AsideExtension, Path.GetFileName(second));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(first));
        Assert.Equal(new byte[] { 3 }, File.ReadAllBytes(second));
        Assert.Equal(_root, Path.GetDirectoryName(nameless));
        Assert.Equal(new[] { "Save_on_Desktop_4242" }, slots.Names());
    }
}
