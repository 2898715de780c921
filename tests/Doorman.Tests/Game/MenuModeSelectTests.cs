/*
 * Opens the mode panel from the booted menu and checks its fade, its touch blocking, the Endless
 * figures it shows and what each mode button starts. The panel takes touches only after the fade,
 * so OpenModes waits it out before a test clicks a mode. The mode and the resident registry live
 * in static GameData, which is how a choice made in the menu reaches the game scene.
 */
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class MenuModeSelectTests
{
    private static HeadlessHost OpenModes(KeyValueStore? store = null)
    {
        var host = MenuHost.Boot(store);
        host.Click("Menu/Play");
        // Runs a little past the fade; a click on a mode button before its end would go nowhere.
        host.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        return host;
    }

    [Theory]
    [InlineData("Arcade", GameMode.Arcade, "Sharon")]
    [InlineData("Nightmare", GameMode.Nightmare, "Orcus_Dis Pater")]
    [InlineData("Endless", GameMode.Endless, "Orcus_Dis Pater")]
    [InlineData("Campaign", GameMode.Campaign, "Sharon")]
    public void Each_mode_button_writes_the_mode_empties_the_registry_and_starts_the_game_scene_with_its_cast(
        string button, GameMode mode, string castMember)
    {
        var host = OpenModes();
        // A registry left over from a run of the other cast.
        GameData.CurrentMode = mode is GameMode.Nightmare or GameMode.Endless ? GameMode.Arcade : GameMode.Nightmare;
        GameData.LoadResidents();
        // Makes sure there is something to empty, or the last assertion would pass without the
        // button doing its work.
        Assert.NotEmpty(GameData.Residents);

        host.Click("ModeSelect/" + button);

        Assert.Equal("GameScene", host.Scene.Name);
        Assert.Equal(mode, GameData.CurrentMode);
        GameData.LoadResidents();
        Assert.Contains(castMember, GameData.Residents.Keys);
        // The cast that must be gone: for Nightmare, which uses the nightmare folder, it is
        // ResidentCast, and for Arcade it is NightmareCast. One leftover name from the load before
        // the click fails the test.
        var otherCast = GameData.UsesNightmareFolder(mode) ? GameData.ResidentCast : GameData.NightmareCast;
        Assert.DoesNotContain(GameData.Residents.Keys, otherCast.Contains);
    }

    [Fact]
    public void The_panel_fades_in_and_takes_touches_only_once_the_fade_is_done()
    {
        var host = MenuHost.Boot();
        var panel = host.Find("ModeSelect");
        var group = panel.Require<PanelGroup>();
        Assert.Equal(0f, panel.Opacity);
        Assert.False(group.BlocksTouches);

        host.Click("Menu/Play");
        host.RunFor(0.1f);
        Assert.InRange(panel.Opacity, 0.01f, 0.99f);
        Assert.False(group.BlocksTouches);
        // A press during the fade goes nowhere: the mode is not chosen.
        host.ClickAt(host.CenterOf("ModeSelect/Nightmare"));
        Assert.Equal("MenuScene", host.Scene.Name);

        // With the 0.1 s already run, this completes one full fade.
        host.RunFor(ModeSelectPanel.FadeSeconds - 0.1f);
        Assert.Equal(1f, panel.Opacity);
        Assert.True(group.BlocksTouches);
        Assert.False(host.IsReachable("Menu/Play"));
    }

    [Fact]
    public void Closing_stops_touches_at_once_and_fades_out()
    {
        var host = OpenModes();
        var panel = host.Find("ModeSelect");

        host.Click("ModeSelect/Close");
        // Checked before any more time is run: touches must stop with the click, while the panel
        // is still fading and visible.
        Assert.False(panel.Require<PanelGroup>().BlocksTouches);
        Assert.True(host.IsReachable("Menu/Play"));
        host.RunFor(ModeSelectPanel.FadeSeconds);
        Assert.Equal(0f, panel.Opacity);
    }

    [Theory]
    [InlineData(0, 0, "–", "–")] // before any Endless night: no zeros
    [InlineData(12, 0, "12", "–")]
    [InlineData(12, 4, "12", "4")]
    public void Showing_the_panel_writes_the_endless_best_and_current_day(int best, int current, string shownBest, string shownCurrent)
    {
        var store = KeyValueStore.InMemory();
        // A zero is not written, so the dash is tested against a missing key, as in a new save,
        // and not against a stored 0.
        if (best > 0) store.SetInt("EndlessBestDay", best);
        if (current > 0) store.SetInt("EndlessDay", current);

        var host = OpenModes(store);

        Assert.Equal(shownBest, host.Text("ModeSelect/Endless/Best"));
        Assert.Equal(shownCurrent, host.Text("ModeSelect/Endless/Current"));
    }
}
