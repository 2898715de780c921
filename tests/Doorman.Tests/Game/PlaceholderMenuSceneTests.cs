/*
 * Boots the game headlessly and checks the menu: the hand-over from the first scene, the texts in
 * each language, and the button that fades the language panel. Each test calls Start, which resets
 * the static game data, loads the first scene and steps one frame, after which the menu is the
 * current scene.
 */
using Doorman.Engine;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public class PlaceholderMenuSceneTests
{
    /// <summary>
    /// One instance serves all the tests here; the host and the localization are made anew in
    /// Start.
    /// </summary>
    private static readonly Resources Content = new(Resources.FindContentRoot());

    private static HeadlessHost Start()
    {
        GameData.ResetForTests();
        var host = HeadlessHost.Create(GameScenes.RegisterAll, localization: Localization.Load(Content.FullPath("lang")), resources: Content);
        host.Load(GameScenes.First);
        host.Step();
        return host;
    }

    [Fact]
    public void Boot_hands_over_to_the_menu_on_its_first_frame()
    {
        var host = Start();
        Assert.Equal(GameScenes.Menu, host.Scene.Name);
        Assert.Equal("DOORMAN", host.Text("Menu/Title"));
    }

    [Theory]
    [InlineData("English", "Who is at the door tonight?")]
    [InlineData("Chinese", "今晚门外是谁？")]
    [InlineData("Japanese", "今夜、ドアの前にいるのは誰？")]
    [InlineData("Korean", "오늘 밤 문 앞에 누가 있을까요?")]
    [InlineData("Portuguese", "Quem está à porta esta noite?")]
    [InlineData("Spanish", "¿Quién está en la puerta esta noche?")]
    public void The_panel_shows_the_tagline_in_each_language_whatever_the_current_one(string language, string phrase)
    {
        var host = Start();
        // Korean is current: its line comes from the loaded phrases, every other from its own table.
        host.Engine.Localization.CurrentLanguage = "Korean";
        // Start has already brought up the menu in the earlier language, so it is loaded again
        // with Korean current.
        host.Engine.Scenes.LoadImmediately(GameScenes.Menu);
        host.Step();

        Assert.EndsWith(phrase, host.Text($"Menu/LanguagePanel/Line_{language}"));
    }

    [Fact]
    public void Tagline_and_button_follow_the_current_language()
    {
        var host = Start();
        // No reload here: one step has to be enough for the texts to change.
        host.Engine.Localization.CurrentLanguage = "Japanese";
        host.Step();

        Assert.Equal("今夜、ドアの前にいるのは誰？", host.Text("Menu/Tagline"));
        Assert.Equal("のぞき穴", host.Text("Menu/PeepholeButton/Caption"));
    }

    [Fact]
    public void The_button_clicks_and_fades_the_panel_out_and_back_in()
    {
        var host = Start();
        // The panel is looked up once and kept, so the same object must fade out and return.
        var panel = host.Find("Menu/LanguagePanel");

        host.Click("Menu/PeepholeButton");
        Assert.Equal(1, host.Audio.Started);
        host.RunFor(MenuPanelToggle.FadeSeconds);
        Assert.Equal(0f, panel.Opacity);
        // A faded panel must also let touches through, since opacity alone would leave it catching
        // them.
        Assert.False(panel.Require<PanelGroup>().BlocksTouches);

        host.Click("Menu/PeepholeButton");
        Assert.Equal(2, host.Audio.Started);
        host.RunFor(MenuPanelToggle.FadeSeconds);
        Assert.Equal(1f, panel.Opacity);
        Assert.True(panel.Require<PanelGroup>().BlocksTouches);
    }
}
