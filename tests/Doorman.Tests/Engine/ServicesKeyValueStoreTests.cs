/*
 * Pins down how KeyValueStore keeps int, float and string values in one JSON file. Most tests
 * write through one store and read through another opened on the same path, so a value must have
 * reached the disk by the time the setter returns. The rest cover damaged files, failed writes and
 * the purely in-memory store. ServicesLogCapture gathers the warnings, and a fixed clock makes the
 * names of files moved aside predictable.
 */
using System.Text;
using System.Text.Json;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Formats to the suffix 20240102T030405Z, which the damage tests spell out; change both
    /// together.
    /// </summary>
    private static readonly DateTime Stamp = new(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private readonly ServicesTempDirectory temp = new();
    private readonly ServicesLogCapture log = new();
    private readonly string path;

    public ServicesKeyValueStoreTests() => path = temp.File("progress.json");

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Opens the path afresh on each call, so a read through the result shows what was saved rather
    /// than what another instance holds in memory.
    /// </summary>
    private KeyValueStore Open() => KeyValueStore.Open(path, () => Stamp);

    [Theory]
    [InlineData("Achievement_100_Runs", 0)]
    [InlineData("CampaginBeKillList", -1)]
    [InlineData("max", int.MaxValue)]
    [InlineData("min", int.MinValue)]
    [InlineData("", 42)]
    [InlineData("with space and \"quotes\" / 門番", 7)]
    public void Int_survives_reopening(string key, int value)
    {
        Open().SetInt(key, value);

        // The default differs from all the stored values, so a lost key cannot pass as a saved 0
        // or -1.
        Assert.Equal(value, Open().GetInt(key, 12345));
    }

    /// <summary>
    /// JSON has no number form for NaN or the infinities, so these need a spelling of their own in
    /// the file. 16777217f is already 16777216 as a float, which has 24 significant bits.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Float_survives_reopening_bit_for_bit(float value)
    {
        Open().SetFloat("f", value);

        var back = Open().GetFloat("f", 99f);

        // Compares bits because ordinary equality treats -0f and 0f as the same and would miss a
        // lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("門番の夜 — ¿quién? 밤")]
    [InlineData("line\nbreak\ttab \"quote\" back\\slash {brace}")]
    [InlineData("emoji \U0001F6AA")]
    public void String_survives_reopening(string value)
    {
        Open().SetString("s", value);

        Assert.Equal(value, Open().GetString("s", "default"));
    }

    [Fact]
    public void Setting_zero_over_negative_zero_is_saved()
    {
        var store = Open();
        store.SetFloat("f", -0f);
        // 0f == -0f is true, so a setter that skipped "unchanged" values by that test would leave
        // the negative zero on disk.
        store.SetFloat("f", 0f);

        Assert.False(float.IsNegative(Open().GetFloat("f", 1f)));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_key_read_as_another_type_gives_the_default(string storedAs)
    {
        var store = Open();
        SetAs(store, storedAs, "k");

        // The type rule must hold both in the store that did the write and in one that loaded the
        // key from the file.
        foreach (var reopened in new[] { store, Open() })
        {
            if (storedAs != "int")
                Assert.Equal(-5, reopened.GetInt("k", -5));
            if (storedAs != "float")
                Assert.Equal(2.5f, reopened.GetFloat("k", 2.5f));
            if (storedAs != "string")
                Assert.Equal("none", reopened.GetString("k", "none"));
        }
    }

    [Fact]
    public void Setting_another_type_moves_the_key_to_that_section()
    {
        var store = Open();
        store.SetInt("k", 1);
        store.SetFloat("k", 2f);
        store.SetString("k", "three");

        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // Both emptied sections must still be present as objects, since GetProperty throws on a
        // missing name. The key may live in one section at a time; a file with it in two counts as
        // damaged.
        Assert.Empty(doc.RootElement.GetProperty("int").EnumerateObject());
        Assert.Empty(doc.RootElement.GetProperty("float").EnumerateObject());
        Assert.Equal("three", doc.RootElement.GetProperty("string").GetProperty("k").GetString());
        Assert.Equal(0, Open().GetInt("k", 0));
        Assert.Equal("three", Open().GetString("k", ""));
    }

    [Fact]
    public void HasKey_DeleteKey_and_DeleteAll_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.SetFloat("c", 1.5f);
        Assert.True(Open().HasKey("a"));
        Assert.False(Open().HasKey("zzz"));

        store.DeleteKey("a");
        // Deleting a key that was never set must do no harm to the others.
        store.DeleteKey("never-there");
        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b"));
        Assert.Equal(9, reopened.GetInt("a", 9));

        reopened.DeleteAll();
        var emptied = Open();
        Assert.False(emptied.HasKey("b"));
        Assert.False(emptied.HasKey("c"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_a_warning_or_a_file()
    {
        // Neither folder exists yet. Opening must not create them; the first SetInt below has to
        // create the whole path.
        var store = KeyValueStore.Open(temp.File("sub/dir/progress.json"), () => Stamp);

        Assert.False(store.HasKey("a"));
        Assert.Equal(3, store.GetInt("a", 3));
        Assert.Empty(log.Warnings);
        Assert.False(Directory.Exists(temp.File("sub")));

        store.SetInt("a", 1);
        Assert.Equal(1, KeyValueStore.Open(temp.File("sub/dir/progress.json")).GetInt("a", 0));
    }

    /// <summary>
    /// The cases run from unreadable text to well-formed JSON that breaks a rule: a missing or
    /// different version, a section that is not an object, a value of the wrong type, 99999999999
    /// overflowing an int, and a key repeated within or across sections. One bad entry condemns the
    /// whole file; nothing is salvaged from it.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u00ff not json")]
    [InlineData("")]
    [InlineData("{\"version\":1,\"int\":{\"a\":1")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"a\":1}")]
    [InlineData("{\"version\":2,\"int\":{}}")]
    [InlineData("{\"version\":1,\"int\":[]}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":\"one\"}}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":1.5}}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":99999999999}}")]
    [InlineData("{\"version\":1,\"float\":{\"a\":true}}")]
    [InlineData("{\"version\":1,\"string\":{\"a\":3}}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":1},\"string\":{\"a\":\"b\"}}")]
    [InlineData("{\"version\":1,\"int\":{\"a\":1,\"a\":2}}")]
    public void A_damaged_file_is_moved_aside_reported_once_and_replaced_by_defaults(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(path, bytes);

        var store = Open();

        var aside = path + ".damaged-20240102T030405Z";
        // The copy must match byte for byte, so whatever the player had can still be recovered by
        // hand.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path));
        Assert.False(store.HasKey("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(path, warning);

        store.SetInt("fresh", 1);
        // The first write after the damage creates a good file, so this reopening adds no second
        // warning.
        Assert.Equal(1, Open().GetInt("fresh", 0));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_the_first_copy()
    {
        File.WriteAllText(path, "first");
        Open();
        File.WriteAllText(path, "second");
        Open();

        var first = path + ".damaged-20240102T030405Z";
        Assert.Equal("first", File.ReadAllText(first));
        // Stamp is the same for both openings, so the second name collides and gets "-2" instead
        // of overwriting the first copy.
        Assert.Equal("second", File.ReadAllText(first + "-2"));
    }

    [Fact]
    public void The_damaged_name_uses_the_clock_in_utc()
    {
        // The Local kind obliges the store to convert before formatting: in a zone two hours ahead
        // of UTC, noon becomes T100000Z.
        var local = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);
        File.WriteAllText(path, "junk");

        KeyValueStore.Open(path, () => local);

        var utc = local.ToUniversalTime();
        Assert.True(File.Exists($"{path}.damaged-{utc:yyyyMMdd}T{utc:HHmmss}Z"));
    }

    [Fact]
    public void Every_write_leaves_a_complete_file_and_no_temporary_file()
    {
        var store = Open();
        // The strings grow from 0 to 950 characters, so the file changes size on each pass and
        // must parse as complete JSON each time.
        for (var i = 0; i < 20; i++)
        {
            store.SetInt("count", i);
            store.SetString("name" + i, new string('x', i * 50));

            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            Assert.Equal(i, doc.RootElement.GetProperty("int").GetProperty("count").GetInt32());
            Assert.Equal(["progress.json"], Directory.GetFiles(temp.Path).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void A_write_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        var store = Open();
        store.SetString("a", "old");
        var before = File.ReadAllBytes(path);

        // A reader that opened the old file keeps seeing the old, complete file: the new one was
        // renamed over it rather than written into it, so no reader can catch it half-written.
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        store.SetString("a", "new value that is longer than the old one");

        using var copy = new MemoryStream();
        // Copied only after the second write, so a rewrite in place would show here as the new
        // content. On Windows the replacement needs the reader's FileShare.Delete.
        reader.CopyTo(copy);
        Assert.Equal(before, copy.ToArray());
        Assert.Equal("new value that is longer than the old one", Open().GetString("a", ""));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_whole_and_the_new_value_in_memory()
    {
        var store = Open();
        store.SetInt("a", 1);
        var before = File.ReadAllBytes(path);
        // A folder sitting at the temporary path makes the temporary file impossible to create, so
        // both writes below fail before the real file is touched.
        Directory.CreateDirectory(KeyValueStore.TempPathFor(path));

        store.SetInt("a", 2);
        store.SetInt("b", 3);

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(2, store.GetInt("a", 0));
        Assert.Equal(3, store.GetInt("b", 0));
        // Two writes failed, yet one warning is expected, so a full disk would not flood the log.
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(path, warning);
    }

    [Fact]
    public void A_store_that_cannot_create_its_folder_goes_on_in_memory_and_warns_once()
    {
        // A plain file stands where the parent folder should be, so that folder can never be
        // created.
        var blocker = temp.Write("not-a-folder", "a file");
        var store = KeyValueStore.Open(Path.Combine(blocker, "progress.json"), () => Stamp);

        store.SetInt("a", 1);
        store.SetString("b", "x");

        Assert.Equal(1, store.GetInt("a", 0));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void An_in_memory_store_keeps_values_and_writes_nothing()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("a", 1);
        store.SetString("a", "moved");

        Assert.Null(store.FilePath);
        Assert.Equal("moved", store.GetString("a", ""));
        // Moving a key between types follows the same rule without a file: the int is gone once
        // the string is set.
        Assert.Equal(0, store.GetInt("a", 0));
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    private static void SetAs(KeyValueStore store, string type, string key)
    {
        switch (type)
        {
            case "int": store.SetInt(key, 10); break;
            case "float": store.SetFloat(key, 10.5f); break;
            default: store.SetString(key, "ten"); break;
        }
    }
}
