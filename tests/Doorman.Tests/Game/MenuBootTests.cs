/*
 * Boots the real game through MenuHost and checks what the menu scene sets up and tears down: its
 * controller, the saved campaign kill list, the connection notice and the phrases behind its
 * labels. MainMenuController.Instance and GameData are static, so what a test sees through them
 * belongs to the latest boot or scene load. Time passes only through the host, so the notice's
 * timing is exact game time.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class MenuBootTests
{
    [Fact]
    public void Boot_hands_over_to_the_menu_with_its_controller()
    {
        var host = MenuHost.Boot();

        Assert.Equal("MenuScene", host.Scene.Name);
        Assert.Equal("DOORMAN", host.Text("Menu/Title"));
        Assert.Equal("Play", host.Text("Menu/Play/Caption"));
        Assert.NotNull(MainMenuController.Instance);
        Assert.Same(host.Scene, MainMenuController.Instance!.Owner.Scene);
    }

    /// <summary>
    /// Names are parted at underscores, and empty pieces and repeats are dropped:
    /// "Sharon__Erin_Sharon" gives Sharon, then Erin. On day 1 the stored list is ignored, however
    /// well formed.
    /// </summary>
    [Theory]
    [InlineData(3, "Sharon__Erin_Sharon", new[] { "Sharon", "Erin" })]
    [InlineData(1, "Sharon_Erin", new string[0])]
    public void Boot_restores_the_campaign_kill_list_only_after_day_one(int day, string stored, string[] expected)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("CampaignDay", day);
        // The key is spelled as the game reads it; with any other spelling the day 3 case would
        // find no names.
        store.SetString("CampaginBeKillList", stored);

        MenuHost.Boot(store);

        Assert.Equal(expected, GameData.CampaignKillList);
    }

    [Fact]
    public void The_controller_is_cleared_when_its_menu_unloads_and_replaced_by_the_next()
    {
        var host = MenuHost.Boot();
        var first = MainMenuController.Instance;

        // Loads the menu over itself, so one controller goes as another comes: clearing the old
        // one must not wipe out the new.
        host.Load("MenuScene");
        Assert.NotNull(MainMenuController.Instance);
        Assert.NotSame(first, MainMenuController.Instance);

        host.Engine.Scenes.Register("Elsewhere", _ => { });
        host.Load("Elsewhere");
        Assert.Null(MainMenuController.Instance);
    }

    [Fact]
    public void The_notice_shows_and_hides_after_three_seconds_of_game_time()
    {
        var host = MenuHost.Boot();
        var notice = host.Find("Menu/Notice");
        Assert.False(notice.ActiveSelf);

        MainMenuController.Instance!.ShowNotice();
        Assert.True(notice.ActiveSelf);
        // Looks at 2.9 s, still shown, and at 3.1 s, gone. The margins keep the length of a frame
        // from deciding the result.
        host.RunFor(MainMenuController.NoticeSeconds - 0.1f);
        Assert.True(notice.ActiveSelf);
        host.RunFor(0.2f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_menu_without_a_notice_shows_and_hides_nothing()
    {
        var host = MenuHost.Boot();
        var controller = MainMenuController.Instance!;
        // Only the controller's reference goes; the object stays in the scene, so its state can
        // still be checked at the end.
        controller.Notice = null;

        controller.ShowNotice();
        host.RunFor(MainMenuController.NoticeSeconds + 0.1f);

        Assert.False(host.Find("Menu/Notice").ActiveSelf);
    }

    [Fact]
    public void After_the_game_gives_up_on_the_connection_the_menu_that_loads_shows_its_notice_for_3_seconds()
    {
        var host = MenuHost.Boot();
        var scenes = host.Engine.Scenes;
        scenes.Register("Elsewhere", _ => { });
        // Leaves the menu before the hook is added, so that the first load the hook hears of is
        // the menu's.
        host.Load("Elsewhere");
        // What the connection watch does: a one-shot hook, then the menu.
        scenes.SceneLoaded += GameUiManager.OnSceneLoadedAfterReturn;
        scenes.LoadScene("MenuScene");
        host.Step();
        Assert.True(host.Find("Menu/Notice").ActiveSelf);
        host.RunFor(MainMenuController.NoticeSeconds + 0.1f);
        Assert.False(host.Find("Menu/Notice").ActiveSelf);
        // The hook removed itself: the next menu shows nothing.
        host.Load("Elsewhere");
        host.Load("MenuScene");
        Assert.False(host.Find("Menu/Notice").ActiveSelf);
    }

    [Fact]
    public void Every_text_of_the_menu_has_a_phrase_in_every_language()
    {
        var host = MenuHost.Boot();
        // OfType drops the null keys of labels that have no phrase to look up.
        var keys = host.Scene.Roots.SelectMany(Labels).Select(l => l.Key).OfType<string>().Distinct().ToList();
        // Guards the loop below: Assert.All passes on an empty list, so a walk that found no
        // labels would go unnoticed.
        Assert.Contains("Mode_Title", keys);

        foreach (var language in Localization.Languages)
        {
            var have = host.Engine.Localization.Keys(language).ToHashSet();
            Assert.All(keys, key => Assert.True(have.Contains(key), $"{language} has no phrase for {key}"));
        }
    }

    /// <summary>
    /// Walks depth first, yielding an object's own label before those of its children.
    /// </summary>
    private static IEnumerable<Label> Labels(SceneObject o)
    {
        if (o.Get<Label>() is { } label) yield return label;
        foreach (var child in o.Children)
            foreach (var l in Labels(child)) yield return l;
    }
}
