/*
 * Holds the tests that a key-value store must pass wherever it keeps its values, and runs them on
 * the in-memory store. A subclass supplies the store through the abstract property, and xUnit runs
 * the inherited tests again for that subclass. The tests expect the store to be empty when they
 * start.
 */
using Sketchfall.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Storage;

/// <summary>What every store promises; each store runs these through its own subclass.</summary>
public abstract class KeyValueStoreContract
{
    /// <summary>
    /// Must give the same store on every read within a test, because a value set through one read
    /// is fetched through another.
    /// </summary>
    protected abstract IKeyValueStore Store { get; }

    /// <summary>
    /// The last key is one character too long; AcceptedKeys has the longest one allowed, so
    /// together they pin the limit.
    /// </summary>
    public static TheoryData<string> RejectedKeys => new()
    {
        "", ".", "..", "../x", "..\\x", "a/b", "a\\b", "/abs", "a b", "a:b", "~tmp", "a*", "ä", "a\0b", new string('k', StoreKey.MaxLength + 1),
    };

    /// <summary>
    /// Dots are refused only where the whole key is "." or "..", so "..." and "a..b" belong here.
    /// </summary>
    public static TheoryData<string> AcceptedKeys => new()
    {
        "GameData_save_v001", "GameData_save_v001.corrupt-20261223T050217Z", "a", "...", "a..b", "-_.", new string('k', StoreKey.MaxLength),
    };

    [Theory]
    [MemberData(nameof(RejectedKeys))]
    public void Every_operation_rejects_a_key_that_could_name_a_path(string key)
    {
        Assert.Throws<ArgumentException>(() => Store.GetString(key));
        Assert.Throws<ArgumentException>(() => Store.SetString(key, "x"));
        Assert.Throws<ArgumentException>(() => Store.HasKey(key));
        Assert.Throws<ArgumentException>(() => Store.DeleteKey(key));
        Assert.Throws<ArgumentException>(() => Store.Backup(key, ".bak"));
    }

    [Theory]
    [MemberData(nameof(AcceptedKeys))]
    public void An_accepted_key_keeps_its_value_until_deleted(string key)
    {
        Assert.Null(Store.GetString(key));
        Assert.False(Store.HasKey(key));

        Store.SetString(key, "first");
        Store.SetString(key, "sécond ✓");
        Assert.Equal("sécond ✓", Store.GetString(key));
        Assert.True(Store.HasKey(key));

        Store.DeleteKey(key);
        Assert.Null(Store.GetString(key));
        // Deleting a key that is already gone must pass without an exception.
        Store.DeleteKey(key);
    }

    [Fact]
    public void An_empty_text_is_stored_as_a_value_not_as_a_missing_key()
    {
        Store.SetString("k", "");

        Assert.True(Store.HasKey("k"));
        Assert.Equal("", Store.GetString("k"));
    }

    [Fact]
    public void Backup_copies_aside_and_never_replaces_an_earlier_copy()
    {
        Store.SetString("save", "one");
        var first = Store.Backup("save", ".corrupt-1");
        Store.SetString("save", "two");
        // The suffix is already taken, so the second copy gets a number: save.corrupt-1, then
        // save.corrupt-1-2.
        var second = Store.Backup("save", ".corrupt-1");

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.Equal("two", Store.GetString("save"));
        Assert.Equal("one", Store.GetString("save.corrupt-1"));
        Assert.Equal("two", Store.GetString("save.corrupt-1-2"));
    }

    [Fact]
    public void Backup_of_a_missing_key_copies_nothing()
    {
        Assert.Null(Store.Backup("missing", ".corrupt-1"));
        Assert.False(Store.HasKey("missing.corrupt-1"));
    }

    [Fact]
    public void Backup_rejects_a_suffix_that_would_make_a_path()
    {
        // With a value present, the exception must come from the suffix and cannot be masked by
        // the null given for a missing key.
        Store.SetString("save", "one");

        Assert.Throws<ArgumentException>(() => Store.Backup("save", "/../../escape"));
    }
}

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    /// <summary>
    /// Initialised once rather than computed, since a new store on each read would lose the values.
    /// </summary>
    protected override IKeyValueStore Store { get; } = new MemoryKeyValueStore();
}
