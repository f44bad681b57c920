/*
 * Runs the same expectations against the in-memory and the file-backed settings store, so either
 * can serve as an ISettingsStore. Each theory receives a kind from Stores and has Create build a
 * new, empty store for it. The last test covers the flush counter of the memory store alone.
 */
using TitanEscape.Engine.Settings;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Settings;

/// <summary>Rules both stores share.</summary>
public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    /// <summary>
    /// Any kind other than "memory" gives the file store, so a new entry in Stores also needs its
    /// own case here.
    /// </summary>
    private ISettingsStore Create(string kind) =>
        kind == "memory" ? new MemorySettingsStore() : new FileSettingsStore(_folder.File("prefs.json"));

    [Theory]
    [MemberData(nameof(Stores))]
    public void Unset_keys_read_as_defaults(string kind)
    {
        var store = Create(kind);
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_kind_and_the_other_kind_reads_as_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("k", 5);
        Assert.Equal("", store.GetString("k"));
        Assert.Equal("fallback", store.GetString("k", "fallback"));

        // Writing a string replaces the int under the same key, so the int reads as 0 and the
        // snapshot holds one entry, not two.
        store.SetString("k", "text");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("text", store.GetString("k"));
        Assert.Equal("text", Assert.Single(store.Snapshot()).Value);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_key_and_delete_all_forget_values(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.DeleteAll();
        Assert.Empty(store.Snapshot());
    }

    [Fact]
    public void Memory_store_counts_flushes_only_when_something_changed()
    {
        var store = new MemorySettingsStore();
        // This flush comes before any change and must not count. Of the three flushes, only the
        // one after the first SetInt does.
        store.Flush();
        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 1); // same value: nothing to save
        store.Flush();
        Assert.Equal(1, store.FlushCount);
    }
}
