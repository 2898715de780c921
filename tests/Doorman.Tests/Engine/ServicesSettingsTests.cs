/*
 * Checks how Settings.Load combines a JSON file with environment variables, and what is logged
 * when the file is unusable. A test prepares a file in the temp folder, passes a lookup built by
 * Env in place of the real environment, and reads the result back through Get or TryGet. xUnit
 * builds a new instance for each test case, so the folder and log capture are fresh every time and
 * warning counts start from that case alone.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesSettingsTests : IDisposable
{
    private const string Secret = "s3cr3t-k3y-value";
    private readonly ServicesTempDirectory temp = new();
    private readonly ServicesLogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// A name that is not in the list yields the default tuple, whose Value is null. That keeps
    /// "not set" apart from "set to an empty string". Names are compared with case.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void File_values_are_read_and_plain_values_become_text()
    {
        // The comma before the closing brace is not strict JSON, yet the file must load without a
        // log line.
        var file = temp.Write("settings.json",
            $"{{ \"ProbeUrl\": \"https://probe.example/ping\", \"TimeoutMs\": 1500, \"Upload\": false, \"TranslationKey\": \"{Secret}\", \"Empty\": null, }}");

        var settings = Settings.Load(file, Env());

        Assert.Equal("https://probe.example/ping", settings.Get("ProbeUrl", ""));
        Assert.Equal("1500", settings.Get("TimeoutMs", ""));
        Assert.Equal("false", settings.Get("Upload", ""));
        Assert.Equal("fallback", settings.Get("Empty", "fallback"));
        Assert.False(settings.TryGet("Missing", out _));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The second row shows that an empty variable still overrides the file: the result is "",
    /// neither "from file" nor "default".
    /// </summary>
    [Theory]
    [InlineData("DOORMAN_PROBEURL", "from env", "from env")]
    [InlineData("DOORMAN_PROBEURL", "", "")]
    [InlineData("DOORMAN_ProbeUrl", "wrong case", "from file")]
    [InlineData("PROBEURL", "no prefix", "from file")]
    public void The_environment_wins_under_the_prefixed_upper_case_name(string variable, string value, string expected)
    {
        var file = temp.Write("settings.json", "{ \"ProbeUrl\": \"from file\" }");

        Assert.Equal(expected, Settings.Load(file, Env((variable, value))).Get("ProbeUrl", "default"));
    }

    [Fact]
    public void A_setting_only_in_the_environment_is_found()
    {
        // Nothing was written at this path. A missing file is a normal case and must log nothing.
        var settings = Settings.Load(temp.File("absent.json"), Env(("DOORMAN_TRANSLATIONURL", "https://t.example")));

        Assert.True(settings.TryGet("TranslationUrl", out var url));
        Assert.Equal("https://t.example", url);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_a_file_name_the_file_in_the_data_folder_is_read()
    {
        temp.Write("Doorman/settings.json", "{ \"ProbeUrl\": \"from data folder\" }");

        var settings = Settings.Load(null, Env(("XDG_DATA_HOME", temp.Path)));

        Assert.Equal("from data folder", settings.Get("ProbeUrl", ""));
    }

    /// <summary>
    /// The rows are a missing comma, an unfinished string, an array as the root and an unquoted
    /// value. Each holds the secret, so a warning that quoted the input would be caught.
    /// </summary>
    [Theory]
    [InlineData("{ \"TranslationKey\": \"" + Secret + "\" \"ProbeUrl\": 1 }")]
    [InlineData("{ \"TranslationKey\": \"" + Secret)]
    [InlineData("[\"" + Secret + "\"]")]
    [InlineData("{ \"TranslationKey\": " + Secret + " }")]
    public void A_malformed_file_is_ignored_with_one_warning_that_never_shows_a_value(string content)
    {
        var file = temp.Write("settings.json", content);

        var settings = Settings.Load(file, Env());

        Assert.Equal("none", settings.Get("TranslationKey", "none"));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(file, warning);
        // Looks for the first part only, so a shortened quotation fails too.
        Assert.DoesNotContain("s3cr3t", warning);
    }

    [Fact]
    public void A_nested_value_is_skipped_by_name_without_its_content()
    {
        var file = temp.Write("settings.json", $"{{ \"Keys\": {{ \"a\": \"{Secret}\" }}, \"ProbeUrl\": \"ok\" }}");

        var settings = Settings.Load(file, Env());

        Assert.Equal("ok", settings.Get("ProbeUrl", ""));
        Assert.False(settings.TryGet("Keys", out _));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("Keys", warning);
        Assert.DoesNotContain("s3cr3t", warning);
    }
}
