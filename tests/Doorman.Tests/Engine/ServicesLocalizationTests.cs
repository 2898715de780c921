/*
 * Pins down how Localization looks up phrases by language, fills in {token} placeholders,
 * announces language changes and loads its JSON files. Most tests build their tables in memory
 * with FromTables; the loading tests write files to a ServicesTempDirectory and call Load. A
 * missing phrase is shown as its key, whereas an unknown language or a bad file is an exception.
 */
using System.Globalization;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesLocalizationTests
{
    /// <summary>
    /// Holds two of the six languages, and Japanese lacks OnlyEnglish on purpose. Tests also rely
    /// on Korean and Spanish having no table here: they are still valid choices, just without
    /// phrases.
    /// </summary>
    private static Localization Sample() => Localization.FromTables(new()
    {
        ["English"] = new()
        {
            ["Menu_Start"] = "Start",
            ["Greeting"] = "Hello {name}, {count} visitors tonight. {name}!",
            ["OnlyEnglish"] = "English only",
        },
        ["Japanese"] = new()
        {
            ["Menu_Start"] = "はじめる",
            ["Greeting"] = "{name}さん、今夜の訪問者は{count}人。",
        },
    });

    [Fact]
    public void The_six_languages_are_fixed()
    {
        Assert.Equal(["Chinese", "English", "Japanese", "Korean", "Portuguese", "Spanish"], Localization.Languages);
    }

    [Fact]
    public void Phrases_come_from_the_current_language_and_English_is_the_default()
    {
        var loc = Sample();
        Assert.Equal("English", loc.CurrentLanguage);
        Assert.Equal("Start", loc.Get("Menu_Start"));

        loc.CurrentLanguage = "Japanese";

        Assert.Equal("はじめる", loc.Get("Menu_Start"));
    }

    [Fact]
    public void A_missing_phrase_shows_its_key_and_never_another_language()
    {
        var loc = Sample();
        loc.CurrentLanguage = "Japanese";

        // The result is the key itself; falling back to the English table would give "English
        // only".
        Assert.Equal("OnlyEnglish", loc.Get("OnlyEnglish"));
        Assert.False(loc.Has("OnlyEnglish"));
        Assert.True(loc.Has("Menu_Start"));
        Assert.Equal("No_Such_Key", loc.Get("No_Such_Key", ("name", "x")));
    }

    /// <summary>
    /// Only the innermost braces around a known name are replaced: "{{name}}" keeps its outer pair
    /// and gives "{Ana}", and "{na{count}me}" stops at "{na3me}". Names are case-sensitive, and an
    /// unclosed brace is plain text.
    /// </summary>
    [Theory]
    [InlineData("Hello {name}!", "Hello Ana!")]
    [InlineData("{name} and {name}: {count}", "Ana and Ana: 3")]
    [InlineData("{who} met {name}", "{who} met Ana")]
    [InlineData("{} {name", "{} {name")]
    [InlineData("{{name}}", "{Ana}")]
    [InlineData("{na{count}me}", "{na3me}")]
    [InlineData("{Name}", "{Name}")]
    [InlineData("no tokens", "no tokens")]
    public void Tokens_are_replaced_and_unknown_ones_left_as_written(string phrase, string expected)
    {
        var loc = Localization.FromTables(new() { ["English"] = new() { ["k"] = phrase } });
        var tokens = new Dictionary<string, string> { ["name"] = "Ana", ["count"] = "3" };

        Assert.Equal(expected, loc.Get("k", tokens));
        Assert.Equal(expected, loc.Get("k", ("name", "Ana"), ("count", "3")));
    }

    [Fact]
    public void A_token_value_is_not_expanded_again()
    {
        var loc = Sample();

        // The value of name looks like a token itself. Replacing one token after another over the
        // whole text would turn it into "Hello 2", so the phrase must be filled in a single pass.
        var text = loc.Get("Greeting", ("name", "{count}"), ("count", "2"));

        Assert.Equal("Hello {count}, 2 visitors tonight. {count}!", text);
    }

    [Fact]
    public void Changing_the_language_raises_the_event_once_and_setting_it_again_does_not()
    {
        var loc = Sample();
        var raised = new List<string>();
        // The handler reads CurrentLanguage, so the list also proves that the new value is stored
        // before the event is raised.
        loc.LanguageChanged += () => raised.Add(loc.CurrentLanguage);

        loc.CurrentLanguage = "Korean";
        loc.CurrentLanguage = "Korean";
        loc.CurrentLanguage = "English";

        Assert.Equal(["Korean", "English"], raised);
    }

    [Theory]
    [InlineData("French")]
    [InlineData("english")]
    [InlineData("")]
    public void An_unknown_language_is_rejected_and_nothing_changes(string language)
    {
        var loc = Sample();
        var raised = 0;
        loc.LanguageChanged += () => raised++;

        // The check must come before the assignment and the event. "english" fails too, because
        // names are matched with their case.
        Assert.Throws<ArgumentException>(() => loc.CurrentLanguage = language);
        Assert.Throws<ArgumentException>(() => loc.Keys(language));
        Assert.Equal("English", loc.CurrentLanguage);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Keys_lists_one_language_in_ordinal_order()
    {
        var loc = Sample();

        Assert.Equal(["Greeting", "Menu_Start", "OnlyEnglish"], loc.Keys("English"));
        Assert.Empty(loc.Keys("Spanish"));
    }

    [Fact]
    public void Load_reads_all_six_files()
    {
        using var temp = new ServicesTempDirectory();
        // Each file carries a trailing comma and a line comment, both of which Load must accept.
        // The \n ends the comment; without it the closing brace would be part of it.
        foreach (var language in Localization.Languages)
            temp.Write(language + ".json", $"{{ \"Title\": \"{language} title\", // translators' note\n }}");

        var loc = Localization.Load(temp.Path);

        foreach (var language in Localization.Languages)
        {
            loc.CurrentLanguage = language;
            Assert.Equal($"{language} title", loc.Get("Title"));
        }
    }

    [Theory]
    [InlineData("Korean", null, "Korean.json")]
    [InlineData("Spanish", "{ \"Title\": ", "Spanish.json")]
    [InlineData("Chinese", "[\"Title\"]", "Chinese.json")]
    [InlineData("Portuguese", "{ \"Title\": \"ok\", \"Count\": 3 }", "Count")]
    [InlineData("Japanese", "{ \"Title\": \"a\", \"Title\": \"b\" }", "Title")]
    public void A_bad_phrase_file_names_the_file_and_the_key(string language, string? content, string expectedInMessage)
    {
        using var temp = new ServicesTempDirectory();
        // The other five files are valid and empty, so only the language under test can cause the
        // error. Null content means its file is not written at all.
        foreach (var other in Localization.Languages.Where(l => l != language))
            temp.Write(other + ".json", "{}");
        if (content is not null)
            temp.Write(language + ".json", content);

        var e = Assert.Throws<ContentException>(() => Localization.Load(temp.Path));

        Assert.Contains(language + ".json", e.Message);
        // For a wrong value or a repeated key this is the key; in the other cases it repeats the
        // file name.
        Assert.Contains(expectedInMessage, e.Message);
    }

    [Theory]
    [InlineData("zh-CN", "Chinese")]
    [InlineData("zh-TW", "Chinese")]
    [InlineData("en-GB", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("de-DE", "English")]
    [InlineData("", "English")]
    public void The_system_culture_maps_to_one_of_the_six(string culture, string expected)
    {
        // The empty name is the invariant culture, which falls back to English just as German
        // does.
        Assert.Equal(expected, Localization.LanguageFor(CultureInfo.GetCultureInfo(culture)));
    }
}
