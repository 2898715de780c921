/*
 * Drives the settings drawer by clicks and checks that volumes and language reach the places that
 * use them: the store, the mixer, the sliders and the texts on screen. Some tests prepare a store
 * before MenuHost.Boot, because saved values are corrected and the language is picked during
 * start-up. The others open the drawer first and act on it. Stores are in memory except where a
 * restart has to read the file again.
 */
using System.Globalization;
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class MenuSettingsTests
{
    private static HeadlessHost OpenSettings(KeyValueStore? store = null)
    {
        var host = MenuHost.Boot(store);
        host.Click("Menu/Settings");
        // Lets the slide finish, so that the controls are at rest when a test works out where to
        // press.
        host.RunFor(SettingsPanel.SlideSeconds);
        return host;
    }

    /// <summary>Presses the slider at a fraction of its width from the left.</summary>
    private static void PressSlider(HeadlessHost host, string path, float fraction)
    {
        var slider = host.Find(path);
        var centre = host.CenterOf(path);
        // The offset is taken from the centre: fraction 0 gives minus half the width, the left
        // end, and 0.5 gives the centre itself.
        host.ClickAt(centre + new Vector2((fraction - 0.5f) * slider.Size.X, 0));
    }

    /// <summary>
    /// Fails the test when the mixer does not know the parameter, so a misspelt name cannot pass as
    /// a level.
    /// </summary>
    private static float Mixer(HeadlessHost host, string parameter)
    {
        Assert.True(host.Engine.Audio.Mixer.TryGetFloat(parameter, out var db));
        return db;
    }

    /// <summary>
    /// Half volume is 20 · log10(0.5), about -6.02 dB. Zero has no logarithm, so silence is held at
    /// -144 dB.
    /// </summary>
    [Theory]
    [InlineData("Settings/Drawer/Sound", "SFXVolume", 0f, -144f)]
    [InlineData("Settings/Drawer/Sound", "SFXVolume", 0.5f, -6.02f)]
    [InlineData("Settings/Drawer/Music", "BGMVolume", 0f, -144f)]
    [InlineData("Settings/Drawer/Music", "BGMVolume", 0.5f, -6.02f)]
    public void A_slider_press_reaches_the_store_and_the_mixer_at_once(string slider, string key, float fraction, float db)
    {
        var host = OpenSettings();

        PressSlider(host, slider, fraction);

        // The fallback of -1 lies outside the slider's range, so a key that was never written
        // cannot pass for a volume of 0.
        Assert.Equal(fraction, host.Store.GetFloat(key, -1f), 2);
        Assert.Equal(db, Mixer(host, key), 1);
    }

    /// <summary>
    /// Values beyond an end go to that end: 3 to 1 and -0.5 to 0. NaN needs a case of its own,
    /// since it compares false with every bound and slips through a plain clamp; it becomes full
    /// volume. 0.25 is left as it was.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void Hand_edited_volumes_are_brought_into_range_before_the_mixer_and_the_sliders(float stored, float expected)
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat("SFXVolume", stored);
        store.SetFloat("BGMVolume", stored);

        var host = MenuHost.Boot(store);

        foreach (var key in new[] { "SFXVolume", "BGMVolume" })
        {
            // The corrected value is written back to the store too, not only handed to the mixer.
            Assert.Equal(expected, host.Store.GetFloat(key, -1f));
            Assert.Equal(Doorman.Game.State.GameData.LinearToDecibels(expected), Mixer(host, key), 3);
        }
        Assert.Equal(expected, host.Get<Slider>("Settings/Drawer/Sound").Value);
        Assert.Equal(expected, host.Get<Slider>("Settings/Drawer/Music").Value);
    }

    [Fact]
    public void The_drawer_slides_in_and_out_and_takes_touches_only_while_shown()
    {
        var host = MenuHost.Boot();
        var drawer = host.Find("Settings/Drawer");
        var group = host.Get<PanelGroup>("Settings");
        Assert.Equal(SettingsPanel.HiddenX, drawer.LocalPosition.X);
        Assert.False(group.BlocksTouches);

        host.Click("Menu/Settings");
        // No time has run since the click: touches are taken as soon as the slide starts, and
        // given up just as early on closing.
        Assert.True(group.BlocksTouches);
        host.RunFor(SettingsPanel.SlideSeconds);
        Assert.Equal(SettingsPanel.ShownX, drawer.LocalPosition.X);

        host.Click("Settings/Drawer/Close");
        Assert.False(group.BlocksTouches);
        host.RunFor(SettingsPanel.SlideSeconds);
        Assert.Equal(SettingsPanel.HiddenX, drawer.LocalPosition.X);
    }

    [Theory]
    [InlineData("Chinese", "开始")]
    [InlineData("English", "Play")]
    [InlineData("Japanese", "プレイ")]
    [InlineData("Korean", "플레이")]
    [InlineData("Portuguese", "Jogar")]
    [InlineData("Spanish", "Jugar")]
    public void A_language_button_closes_the_drawer_and_switches_every_text_in_the_same_press(string language, string play)
    {
        var host = OpenSettings();
        // Moves the English case to Korean first, so that the press has something to change even
        // when the game came up in English.
        if (language == "English") host.Engine.Localization.CurrentLanguage = "Korean";

        host.Click("Settings/Drawer/Languages/" + language);

        Assert.Equal(language, host.Engine.Localization.CurrentLanguage);
        Assert.Equal(play, host.Text("Menu/Play/Caption"));
        Assert.False(host.Get<PanelGroup>("Settings").BlocksTouches);
        host.RunFor(SettingsPanel.SlideSeconds);
        Assert.Equal(SettingsPanel.HiddenX, host.Find("Settings/Drawer").LocalPosition.X);
    }

    [Fact]
    public void The_chosen_language_survives_a_restart_on_the_same_store()
    {
        using var dir = new ServicesTempDirectory();
        var file = dir.File("save.json");
        var host = MenuHost.Boot(KeyValueStore.Open(file));
        host.Click("Menu/Settings");
        host.RunFor(SettingsPanel.SlideSeconds);
        host.Click("Settings/Drawer/Languages/Spanish");

        // A second store is opened on the same file, so the choice must already be on disk; the
        // test itself calls no save.
        var again = MenuHost.Boot(KeyValueStore.Open(file));

        Assert.Equal("Spanish", again.Engine.Localization.CurrentLanguage);
        Assert.Equal("Jugar", again.Text("Menu/Play/Caption"));
    }

    /// <summary>
    /// A stored language wins if the game has it: Korean beats ja-JP. An unknown one, Klingon,
    /// falls back to the system language, and a system language the game lacks, de-DE, falls back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "", "Japanese")]
    [InlineData("pt-BR", "", "Portuguese")]
    [InlineData("de-DE", "", "English")]
    [InlineData("ja-JP", "Korean", "Korean")]
    [InlineData("ko-KR", "Klingon", "Korean")]
    public void Without_a_stored_choice_the_game_starts_in_the_system_language_when_it_is_ours(string culture, string stored,
        string expected)
    {
        var store = KeyValueStore.InMemory();
        if (stored.Length > 0) store.SetString("Language", stored);
        var previous = CultureInfo.CurrentUICulture;
        // Must be set before Boot, which picks the language. The finally block restores it even
        // when an assertion fails, so that later code on this thread is not affected.
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            var host = MenuHost.Boot(store);

            Assert.Equal(expected, host.Engine.Localization.CurrentLanguage);
            // The start-up language is not a choice: nothing new is remembered.
            Assert.Equal(stored, host.Store.GetString("Language"));
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }
    }
}
