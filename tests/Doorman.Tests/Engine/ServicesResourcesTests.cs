/*
 * Pins down how Resources finds the content root, resolves relative paths beneath it and turns
 * JSON files into typed assets. Each test gets its own temporary root, filled through temp.Write.
 * The FindContentRoot tests pass in an environment lookup and a start folder, so the machine's own
 * variables play no part. Content problems surface as ContentException, unacceptable paths as
 * ArgumentException.
 */
using System.Text;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesResourcesTests : IDisposable
{
    private readonly ServicesTempDirectory temp = new();
    private readonly Resources resources;

    public ServicesResourcesTests() => resources = new Resources(temp.Path);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void LoadAll_reads_every_json_file_of_the_folder_in_ordinal_name_order()
    {
        // The names tell ordinal order from others: "10" sorts before "9" because '1' comes before
        // '9', and "A" (0x41), "_x" (0x5F) and "a" (0x61) follow their character codes.
        foreach (var name in new[] { "b", "A", "a", "10", "9", "_x" })
            temp.Write($"visitors/{name}.json", $"{{ \"Id\": \"{name}\", \"Weight\": {name.Length} }}");
        // Neither this file nor the nested one may appear below: LoadAll takes .json files
        // directly in the folder and does not descend.
        temp.Write("visitors/readme.txt", "not content");
        temp.Write("visitors/nested/deep.json", "{ \"Id\": \"deep\" }");

        var assets = resources.LoadAll<ServicesSampleAsset>("visitors");

        Assert.Equal(["10", "9", "A", "_x", "a", "b"], assets.Select(a => a.Name));
        Assert.All(assets, a => Assert.Equal(a.Name, a.Value.Id));
        Assert.Equal(2, assets[0].Value.Weight);
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed_and_fields_and_properties_both_fill()
    {
        temp.Write("one/door.json", "{\n // the front door\n \"Id\": \"front\", \"Weight\": 3, \"Tags\": [\"wood\", \"old\",],\n}");

        var door = resources.LoadOne<ServicesSampleAsset>("one/door.json");

        Assert.Equal("front", door.Id);
        Assert.Equal(3, door.Weight);
        Assert.Equal(["wood", "old"], door.Tags);
    }

    /// <summary>
    /// Unknown names are errors, so the misspelt "Wieght" or the lower-case "id" cannot silently
    /// leave a field at its default. Wrong types and truncated text are located by JSON path, such
    /// as $.Tags[0].
    /// </summary>
    [Theory]
    [InlineData("{ \"Id\": \"x\", \"Wieght\": 3 }", "Wieght")]
    [InlineData("{ \"id\": \"x\" }", "id")]
    [InlineData("{ \"Id\": \"x\", \"Weight\": \"heavy\" }", "$.Weight")]
    [InlineData("{ \"Id\": \"x\", \"Tags\": [1] }", "$.Tags[0]")]
    [InlineData("{ \"Id\": ", "$.Id")]
    public void A_bad_file_names_the_file_and_the_field(string json, string field)
    {
        // A good file sits beside the broken one, so the message has to single out the culprit,
        // and one bad file fails the whole load.
        temp.Write("visitors/a_good.json", "{ \"Id\": \"fine\" }");
        temp.Write("visitors/broken.json", json);

        var e = Assert.Throws<ContentException>(() => resources.LoadAll<ServicesSampleAsset>("visitors"));

        Assert.Contains("broken.json", e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void A_missing_folder_is_named()
    {
        var e = Assert.Throws<ContentException>(() => resources.LoadAll<ServicesSampleAsset>("no_such_folder"));

        Assert.Contains("no_such_folder", e.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var e = Assert.Throws<ContentException>(() => resources.ReadAllText("sounds/missing.txt"));

        Assert.Contains("missing.txt", e.Message);
        Assert.Throws<ContentException>(() => resources.LoadOne<ServicesSampleAsset>("missing.json"));
    }

    [Fact]
    public void Text_bytes_and_existence_are_read_under_the_root()
    {
        temp.Write("lang/notes.txt", "門番");

        Assert.Equal("門番", resources.ReadAllText("lang/notes.txt"));
        Assert.Equal(Encoding.UTF8.GetBytes("門番"), resources.ReadAllBytes("lang/notes.txt"));
        Assert.True(resources.Exists("lang/notes.txt"));
        Assert.True(resources.Exists("lang"));
        Assert.False(resources.Exists("lang/other.txt"));
        Assert.Equal(Path.Combine(temp.Path, "lang", "notes.txt"), resources.FullPath("lang/notes.txt"));
    }

    /// <summary>
    /// The second case goes down one folder and up two, ending above the root. The backslash forms
    /// must be refused on Linux too, where a backslash is an ordinary character in a file name.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("lang/../../outside.json")]
    [InlineData("..")]
    [InlineData("..\\outside.json")]
    [InlineData("/etc/passwd")]
    [InlineData("\\server\\share")]
    public void Paths_that_could_leave_the_root_are_rejected(string path)
    {
        // Puts a real file just outside the root, so that rejecting the outside.json paths cannot
        // be confused with failing to find them.
        temp.Write("../outside.json", "{}");

        Assert.Throws<ArgumentException>(() => resources.FullPath(path));
        Assert.Throws<ArgumentException>(() => resources.Exists(path));
        Assert.Throws<ArgumentException>(() => resources.ReadAllText(path));
        Assert.Throws<ArgumentException>(() => resources.ReadAllBytes(path));
        Assert.Throws<ArgumentException>(() => resources.LoadOne<ServicesSampleAsset>(path));
        Assert.Throws<ArgumentException>(() => resources.LoadAll<ServicesSampleAsset>(path));
    }

    [Fact]
    public void The_content_root_is_found_walking_up_past_content_folders_without_lang()
    {
        Directory.CreateDirectory(temp.File("game/content/lang"));
        Directory.CreateDirectory(temp.File("game/bin/content"));
        Directory.CreateDirectory(temp.File("game/bin/Debug/net10.0"));

        // Going up from net10.0, the walk meets game/bin/content first, but that has no lang
        // folder, so it must carry on to game/content.
        var root = Resources.FindContentRoot(_ => null, temp.File("game/bin/Debug/net10.0"));

        Assert.Equal(temp.File("game/content"), root);
    }

    [Fact]
    public void DOORMAN_CONTENT_wins_over_the_walk()
    {
        Directory.CreateDirectory(temp.File("game/content/lang"));
        Directory.CreateDirectory(temp.File("elsewhere"));
        // This folder has no lang inside, yet it is accepted: the variable is taken at its word,
        // although the walk would have found game/content.
        Func<string, string?> env = name => name == "DOORMAN_CONTENT" ? temp.File("elsewhere") : null;

        Assert.Equal(temp.File("elsewhere"), Resources.FindContentRoot(env, temp.File("game")));
    }

    [Fact]
    public void No_content_root_is_a_clear_error()
    {
        Directory.CreateDirectory(temp.File("bare/bin"));
        // A variable that points to a missing folder is an error in itself. The message must name
        // that folder, while the failed walk's message must mention the variable that can be set.
        Func<string, string?> missing = name => name == "DOORMAN_CONTENT" ? temp.File("gone") : null;

        var walk = Assert.Throws<ContentException>(() => Resources.FindContentRoot(_ => null, temp.File("bare/bin")));
        var env = Assert.Throws<ContentException>(() => Resources.FindContentRoot(missing, temp.File("bare/bin")));

        Assert.Contains("DOORMAN_CONTENT", walk.Message);
        Assert.Contains(temp.File("gone"), env.Message);
    }
}
