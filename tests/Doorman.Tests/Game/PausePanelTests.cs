/*
 * Works the pause panel by clicking scene paths and checks its effect on the rest of the booth:
 * who gets the touches, whether the desk is locked, and what the store and the mixer hold. The
 * panel covers the desk but does not stop the game, so a briefing can end or a visitor arrive
 * behind it. Tests that need a settled booth call UntilBriefed first, while others pause during or
 * before the briefing because that moment is the case under test.
 */
using System.Numerics;
using Doorman.Game.Audio;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class PausePanelTests
{
    private const string Sheet = "Panels/Pause/Sheet/";

    /// <summary>
    /// Clicks at a fraction of the slider's width, measured from its centre: 0 is the left edge,
    /// 0.5 the middle, 1 the right edge. On a slider 200 wide, 0.25 lands 50 left of centre.
    /// </summary>
    private static void PressSlider(HeadlessHost game, string path, float fraction)
    {
        var slider = game.Find(path);
        game.ClickAt(game.CenterOf(path) + new Vector2((fraction - 0.5f) * slider.Size.X, 0));
    }

    [Fact]
    public void The_pause_button_opens_the_panel_with_a_click_and_resume_closes_it_with_the_same()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);

        game.Click("Panels/PauseButton");
        Assert.True(Ui.PausePanel!.IsVisible);
        Assert.True(Playing(ClipNames.Click));
        Assert.False(game.IsReachable("Booth/Desk/OpenDoor"), "the panel takes the touches");

        // Keeps the two clicks apart; otherwise the sound from opening the panel could still be
        // playing and satisfy the check after Resume.
        game.RunFor(0.5f);
        game.Click(Sheet + "Resume");
        Assert.False(Ui.PausePanel.IsVisible);
        Assert.True(Playing(ClipNames.Click));
        Assert.True(game.IsReachable("Booth/Desk/OpenDoor"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Resume_leaves_the_desk_locked_only_while_what_locks_it_is_still_open(bool phoneOpen)
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        if (phoneOpen) game.Click("Booth/Desk/Phone");
        // Here the open phone is what holds the lock. Resume has to leave that lock alone, yet
        // must not leave a lock of its own on a free desk.
        Assert.Equal(phoneOpen, Desk.InputLocked);

        game.Click("Panels/PauseButton");
        game.Click(Sheet + "Resume");

        Assert.Equal(phoneOpen, Desk.InputLocked);
        Assert.Equal(phoneOpen, Phone.IsActive);
    }

    [Fact]
    public void A_briefing_that_ends_behind_the_pause_frees_the_desk_on_resume()
    {
        var game = Start(GameMode.Arcade);
        game.RunUntil(() => C.CurrentVisitor is { ResidentName: "" } && Desk.InputLocked, 10, "the host is briefing");
        game.Click("Panels/PauseButton");
        // The lock goes while the panel is open, so a panel that restored the state it found on
        // opening would lock the desk again for good.
        game.RunUntil(() => !Desk.InputLocked, 30, "the briefing ends behind the pause");
        Assert.False(game.IsReachable("Booth/Desk/Phone"), "the pause still takes the touches");

        game.Click(Sheet + "Resume");

        Assert.False(Desk.InputLocked);
        Assert.True(game.IsReachable("Booth/Desk/Phone"));
        game.Click("Booth/Desk/Phone");
        Assert.True(Phone.IsActive);
    }

    [Theory]
    [InlineData("Sound", "SFXVolume", 0f, -144f)]
    [InlineData("Sound", "SFXVolume", 0.5f, -6.02f)]
    [InlineData("Music", "BGMVolume", 0f, -144f)]
    [InlineData("Music", "BGMVolume", 0.5f, -6.02f)]
    public void A_slider_press_reaches_the_store_and_the_mixer_at_once(string slider, string key, float fraction, float db)
    {
        var game = Start(GameMode.Arcade);
        game.Step();
        game.Click("Panels/PauseButton");

        PressSlider(game, Sheet + slider, fraction);

        // The default of -1 makes a missing key fail; a default of 0 would hide it in the rows
        // that press at 0.
        Assert.Equal(fraction, game.Store.GetFloat(key, -1f), 2);
        Assert.True(game.Engine.Audio.Mixer.TryGetFloat(key, out var mixer));
        // Half volume is 20 * log10(0.5), about -6.02 dB. Zero has no finite logarithm, so the
        // expected value there is the floor of -144.
        Assert.Equal(db, mixer, 1);
    }

    [Fact]
    public void The_sliders_start_at_the_stored_volumes_and_the_mixer_hears_them()
    {
        var game = Start(GameMode.Arcade, before: s =>
        {
            s.SetFloat("SFXVolume", 0.25f);
            s.SetFloat("BGMVolume", 0f);
        });
        game.Step();

        Assert.Equal(0.25f, Ui.PausePanel!.SoundSlider!.Value);
        Assert.Equal(0f, Ui.PausePanel.MusicSlider!.Value);
        Assert.True(game.Engine.Audio.Mixer.TryGetFloat("SFXVolume", out var sfx));
        Assert.Equal(GameData.LinearToDecibels(0.25f), sfx, 2);
    }

    [Fact]
    public void Home_abandons_the_run_for_the_menu_without_results()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Panels/PauseButton");

        game.Click(Sheet + "Home");
        game.Step();

        Assert.Equal("MenuScene", game.Scene.Name);
        Assert.Equal(0, game.Store.GetInt("Run", 0));
    }

    [Fact]
    public void The_night_goes_on_behind_the_panel()
    {
        var game = Start(GameMode.Arcade);
        game.Step();
        game.Click("Panels/PauseButton");
        // Nobody has come yet when the panel opens, which proves that the arrival below happens
        // entirely behind it.
        Assert.Null(C.CurrentVisitor);

        game.RunUntil(() => C.CurrentVisitor is { ResidentName: "" }, 5, "the host comes to the door behind the pause");
        Assert.True(Ui.PausePanel!.IsVisible);
    }
}
