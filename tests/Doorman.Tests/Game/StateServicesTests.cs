/*
 * Checks the services that GameData offers over the engine: phrases, localised sprites, delayed
 * actions and the character set log. Each test starts a host through StateTestHost, then calls
 * GameData and compares the result with the engine or the captured log.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateServicesTests
{
    [Theory]
    [InlineData("English", "Sharon_AllClear", "Thanks. Good night.")]
    [InlineData("Spanish", "Sharon_AllClear", "[es] Thanks. Good night.")]
    [InlineData("English", "No_Such_Key", "No_Such_Key")]
    public void Localize_gives_the_phrase_of_the_current_language_or_the_key(string language, string key, string text)
    {
        StateTestHost.Start();
        GameData.GetLocalization().CurrentLanguage = language;

        Assert.Equal(text, GameData.Localize(key));
    }

    [Fact]
    public void GetLocalization_is_the_engine_s_localisation()
    {
        var host = StateTestHost.Start();

        Assert.Same(host.Engine.Localization, GameData.GetLocalization());
    }

    [Fact]
    public void A_localised_sprite_is_the_look_its_phrase_names_or_none()
    {
        StateTestHost.Start();
        GameData.GetLocalization().CurrentLanguage = "Korean";

        Assert.Equal("LogoKorean", GameData.LocalizeSprite("Sprite_Logo"));
        // Unlike Localize, which hands back an unknown key, a sprite without a phrase gives null.
        Assert.Null(GameData.LocalizeSprite("No_Such_Sprite"));
    }

    [Fact]
    public void RunAfter_waits_game_time_and_can_be_cancelled()
    {
        var host = StateTestHost.Start();
        host.Engine.Scenes.Register("Empty", _ => { });
        host.Load("Empty");
        var ran = new List<string>();

        GameData.RunAfter(0.5f, () => ran.Add("half"));
        var cancelled = GameData.RunAfter(0.5f, () => ran.Add("cancelled"));
        cancelled.Cancel();
        // The scale also slows a wait that is already scheduled. After 0.6 s only 0.3 s of game
        // time have passed, short of 0.5; after 1.1 s it is 0.55, so the action runs.
        host.Engine.Clock.TimeScale = 0.5f;
        host.RunFor(0.6f);
        Assert.Empty(ran);
        host.RunFor(0.5f);

        Assert.Equal(["half"], ran);
    }

    [Fact]
    public void The_character_set_is_logged_as_sorted_distinct_hex_codes()
    {
        using var log = new ServicesLogCapture();
        StateTestHost.Start();

        GameData.LogCharacterSet("baa門 a");

        // The repeated "a" counts once, the space sorts first as 20, and a comma follows each
        // code, the last included.
        Assert.Contains(log.Lines, l => l.Message == "20,61,62,9580,");
    }
}
