/*
 * Runs the shared store contract against files in a fresh temp folder, and adds what can be seen
 * only on disk: file names, exact bytes, leftover temp files and refused writes. The inherited
 * tests reach the store through the Store property. xUnit builds a new instance for each test, so
 * no values carry over.
 */
using System.Text;
using Sketchfall.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Storage;

public sealed class FileKeyValueStoreTests : KeyValueStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FileKeyValueStore store;

    public FileKeyValueStoreTests() => store = new FileKeyValueStore(folder.Path);

    protected override IKeyValueStore Store => store;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_value_is_one_utf8_file_without_byte_order_mark_and_no_temp_file_stays()
    {
        store.SetString("GameData_save_v001", "{\"a\":\"é\"}");

        Assert.Equal(["GameData_save_v001"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Equal(Encoding.UTF8.GetBytes("{\"a\":\"é\"}"), File.ReadAllBytes(store.PathOf("GameData_save_v001")));
    }

    [Fact]
    public void Opening_removes_temp_files_a_killed_write_left_and_keeps_the_values()
    {
        File.WriteAllText(Path.Combine(folder.Path, "save"), "whole");
        // The leading ~ is refused in keys by the contract, so such a name cannot belong to a
        // stored value.
        File.WriteAllText(Path.Combine(folder.Path, "~save.0123456789abcdef0123456789abcdef.tmp"), "half");

        // Opening a second store on the same folder plays the restart; the clean-up has to happen
        // in the constructor.
        var reopened = new FileKeyValueStore(folder.Path);

        Assert.Equal("whole", reopened.GetString("save"));
        Assert.Equal(["save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Backup_keeps_the_exact_bytes_even_when_they_are_not_text()
    {
        // 0xFF never occurs in UTF-8, so a copy made by reading and writing text would not match.
        byte[] garbage = [0x7B, 0xFF, 0xFE, 0x00, 0xC3];
        File.WriteAllBytes(store.PathOf("save"), garbage);

        var copy = store.Backup("save", ".corrupt-20261223T050217Z");

        Assert.Equal(Path.Combine(folder.Path, "save.corrupt-20261223T050217Z"), copy);
        Assert.Equal(garbage, File.ReadAllBytes(copy!));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_write_the_disk_refuses_fails_keeps_the_old_value_and_leaves_no_temp_file(string disk)
    {
        using var mount = ScratchMount.TryCreate(64);
        if (mount == null) return; // no right to mount here; the game's own tests inject the failure instead
        var onDisk = new FileKeyValueStore(mount.Path);
        // Written while the disk still accepts it, so that there is an old value to lose.
        onDisk.SetString("save", "old");
        if (disk == "full") mount.Fill(leaveKilobytes: 0);
        else mount.MakeReadOnly();

        // Assert.Throws takes the exact type, so an exception derived from IOException would fail
        // the test.
        Assert.Throws<IOException>(() => onDisk.SetString("save", new string('x', 20_000)));

        Assert.Equal("old", onDisk.GetString("save"));
        Assert.DoesNotContain(Directory.GetFiles(mount.Path), file => Path.GetFileName(file).StartsWith('~'));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        // Two levels are missing, so the parent has to be created as well.
        var nested = Path.Combine(folder.Path, "a", "b");

        new FileKeyValueStore(nested).SetString("k", "v");

        Assert.Equal("v", File.ReadAllText(Path.Combine(nested, "k")));
    }
}
