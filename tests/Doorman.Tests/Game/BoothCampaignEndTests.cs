/*
 * Checks which ending a campaign gets after day 7 and how its counters reach the lifetime totals.
 * Each test seeds the saved campaign values before the scene starts, because the start itself
 * already acts on them, and in the ending tests runs BeginRun on top. Results are read from the
 * store, the day marks and the speakers found under the door anchor. Day 8 in the store means that
 * all seven days are over.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class BoothCampaignEndTests
{
    /// <summary>
    /// An empty kill list earns FINAL_5 and one to fourteen names without Natasha earn FINAL_3.
    /// Natasha on the list brings the Duvov speaker. Fifteen names bring DDD, or the Doppelganger
    /// speaker if a doppelganger was let in. Each row expects an achievement or a speaker, not
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "FINAL_5", null)]
    [InlineData(1, true, false, null, "Duvov")]
    [InlineData(1, false, false, "FINAL_3", null)]
    [InlineData(14, false, false, "FINAL_3", null)]
    [InlineData(15, false, false, null, "DDD")]
    [InlineData(15, false, true, null, "Doppelganger")]
    public void After_day_7_the_kill_list_decides_the_ending(int dead, bool natasha, bool letIn, string? achievement, string? speaker)
    {
        var game = Start(GameMode.Campaign, before: s =>
        {
            s.SetInt("CampaignDay", 8);
            s.SetInt("CampaginCaptrued", 3);
            s.SetInt("CampaginLetIn", letIn ? 1 : 0);
        });
        var summaries = 0;
        Desk.OpenCampaignSummary = () => summaries++;
        GameData.ClearCampaignKillList();
        // Natasha is filtered out of the counted rows, since her name alone would change the
        // ending. In her own row she is the whole list and the count is not used.
        var names = natasha ? ["Natasha"] : GameData.ResidentCast.Where(n => n != "Natasha").Take(dead).ToList();
        foreach (var n in names) GameData.AddToCampaignKillList(n);
        foreach (var kind in new[] { "Duvov", "DDD", "Doppelganger" })
        {
            var template = new SceneObject(kind + "Speaker");
            // The templates are inactive and told apart by name only, which is how the spawned
            // speaker is recognised below.
            template.SetActive(false);
            if (kind == "Duvov") C.DuvovSpeakerTemplate = template;
            else if (kind == "DDD") C.DddSpeakerTemplate = template;
            else C.DoppelgangerSpeakerTemplate = template;
        }
        Desk.BeginRun();

        // The scene's own start ended the campaign already; the counters are in the totals once.
        Assert.Equal(3, game.Store.GetInt("DoppelCatch", 0));
        Assert.All(Desk.DayMarks, m => Assert.True(m.ActiveSelf));
        // Only the endings with an achievement open the campaign summary; the others leave the
        // scene to a speaker.
        Assert.Equal(achievement == null ? 0 : 1, summaries);
        if (achievement != null) Assert.Equal(1, game.Store.GetInt("Achievement_" + achievement, 0));
        var spoken = game.Find("World/DoorAnchor").Children.Select(c => c.Name).ToList();
        if (speaker == null) Assert.Empty(spoken);
        else Assert.Equal([speaker + "Speaker"], spoken);
    }

    [Fact]
    public void A_campaign_day_shows_its_marks_and_waits_for_the_day_panel()
    {
        var game = Start(GameMode.Campaign, before: s => s.SetInt("CampaignDay", 3));
        Assert.Equal([true, true, true, false, false, false, false], Desk.DayMarks.Select(m => m.ActiveSelf));
        // An Arcade run has its visitors queued after about half a second, so one second is enough
        // to show that a campaign day holds back.
        game.RunFor(1f);
        Assert.Empty(C.VisitorQueue);
        Assert.True(Desk.InputLocked);
    }

    [Fact]
    public void A_finished_campaign_adds_to_the_lifetime_totals_once_however_often_its_scene_is_entered()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("CampaignDay", 8);
        store.SetInt("CampaginCaptrued", 5);
        store.SetInt("CampaginLetIn", 1);
        store.SetInt("CampaginKilled", 2);
        // All three entries share one store, and each goes through the end of the campaign in
        // Start and again in BeginRun. The totals must still show the counters added a single
        // time, 5 and not a multiple of it.
        for (var entry = 0; entry < 3; entry++)
        {
            Start(GameMode.Campaign, store: store);
            Desk.BeginRun();
        }
        Assert.Equal((5, 1, 2), (store.GetInt("DoppelCatch", 0), store.GetInt("DoppelLetIn", 0), store.GetInt("KillNei", 0)));

        // A new campaign counts again when it is finished.
        GameData.ResetCampaign();
        store.SetInt("CampaignDay", 8);
        store.SetInt("CampaginCaptrued", 4);
        Start(GameMode.Campaign, store: store);
        Desk.BeginRun();
        // The 5 from the first campaign plus the 4 from the second.
        Assert.Equal(9, store.GetInt("DoppelCatch", 0));
    }
}
