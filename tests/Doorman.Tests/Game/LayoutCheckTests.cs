/*
 * Opens the menus, booth panels, results, records and card table in each language and fails when
 * LayoutCheck reports text that does not fit. Menu boots the game in a language, Night goes on
 * from there into a mode, and AssertFits lets a panel settle before checking it. One measuring
 * renderer serves both the game and the check, so both break lines alike. The tests click through
 * the real interface, so the order of clicks and waits matters: a panel has to be opened, and
 * often closed again, before the next can be reached. The last test measures phrases directly
 * against the dialogue box.
 */
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>
/// Every screen and panel, opened in each of the six languages over the shipped content, with text measured and
/// broken by the window's own fonts: nothing may run out of its box or over other text.
/// </summary>
public sealed class LayoutCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own
    /// renderer and Dispose releases it afterwards.
    /// </summary>
    private readonly MeasuringRenderer measure = new(MenuHost.Content);

    public void Dispose() => measure.Dispose();

    /// <summary>
    /// Built from the game's own language list, so a language added there is checked by all these
    /// theories.
    /// </summary>
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in Localization.Languages) data.Add(language);
        return data;
    }

    /// <summary>
    /// Pass a store to start with saved progress; without one the game boots on an empty store. The
    /// language is written to it either way.
    /// </summary>
    private HeadlessHost Menu(string language, KeyValueStore? store = null)
    {
        store ??= KeyValueStore.InMemory();
        store.SetString("Language", language);
        var game = MenuHost.Boot(store, new AlwaysUpHttp(), renderer: measure);
        // Sets the language on the running engine as well as in the store, then steps once so the
        // screen is up to date before anything is clicked.
        game.Engine.Localization!.CurrentLanguage = language;
        game.Step();
        return game;
    }

    /// <summary>
    /// The mode is used both as a key prefix ("Arcade" writes "ArcadeBa") and as the name of the
    /// button to click, so it must match a button under ModeSelect. It returns right after the
    /// click: callers must run the game before relying on the new scene.
    /// </summary>
    private HeadlessHost Night(string language, string mode, KeyValueStore? store = null)
    {
        store ??= KeyValueStore.InMemory();
        store.SetInt(mode + "Ba", 1);
        store.SetInt("TutrialFinish", 1);
        var game = Menu(language, store);
        game.Click("Menu/Play");
        // Waits out the fade, with a little to spare, before a mode is clicked.
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/" + mode);
        return game;
    }

    private void AssertFits(HeadlessHost game, string path, string what)
    {
        // Panels fade in; the text is checked as it stands once they are fully shown.
        game.RunFor(0.6f);
        // A path with no visible text is reported as a fault too, so a panel that failed to open
        // cannot pass as fitting.
        var faults = LayoutCheck.Faults(game, measure, path);
        Assert.True(faults.Count == 0, what + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menu_its_settings_and_the_mode_selection_fit(string language)
    {
        var game = Menu(language);
        AssertFits(game, "Menu", "menu");
        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        AssertFits(game, "ModeSelect", "mode selection");
        game.Click("ModeSelect/Close");
        // Gives the mode selection time to close before the menu beneath it is clicked.
        game.RunFor(1f);
        game.Click("Menu/Settings");
        game.RunFor(1f);
        AssertFits(game, "Settings", "settings");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_ads_consent_form_fits(string language)
    {
        var store = KeyValueStore.InMemory();
        store.SetString("Language", language);
        // Boots directly instead of through Menu, because the consent form has to be left
        // unanswered to stay on the screen.
        var game = MenuHost.Boot(store, new AlwaysUpHttp(), answerConsent: false, renderer: measure);
        game.Engine.Localization!.CurrentLanguage = language;
        AssertFits(game, MenuHost.ConsentForm, "consent form");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_statistics_and_the_achievements_fit(string language)
    {
        var game = Menu(language);
        game.Click("Menu/Statistics");
        AssertFits(game, "Statistics", "statistics");
        game.Click("Statistics/Card/Achievements");
        game.RunFor(1f);
        AssertFits(game, "Achievements", "achievements");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_booth_s_papers_and_panels_fit(string language)
    {
        var game = Night(language, "Arcade");
        // && binds tighter than ||, so either of two states ends this wait: an ordinary visitor at
        // the door, or a current visitor with an empty resident name, each with input unlocked.
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } && !Desk.InputLocked || C.CurrentVisitor is { ResidentName: "" } && !Desk.InputLocked, 90, "the host has briefed");
        UntilBriefed(game);
        // The first wait may have ended on the visitor without a name; the papers need an ordinary
        // one at the door.
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } && !Desk.InputLocked, 60, "a visitor at the door");
        AssertFits(game, "Panels/Dialogue", "dialogue");
        foreach (var paper in new[] { "IdCard", "EntryRequest", "TodayList", "HouseRules" })
        {
            // Papers that are not on the desk are passed over, so the visitor who happens to come
            // decides which of the four are checked.
            if (!game.Find("Booth/Desk/" + paper).Get<Doorman.Game.Booth.DeskItem>()!.Shown) continue;
            game.Click("Booth/Desk/" + paper);
            AssertFits(game, "Panels/" + paper, paper);
            Ui.CloseAllPanels();
            // The test releases the input lock by hand after closing the panels, so that the next
            // click on the desk is taken.
            Desk.InputLocked = false;
        }
        game.Click("Booth/Desk/Checklist");
        AssertFits(game, "Panels/Checklist", "checklist");
        Ui.CloseAllPanels();
        Desk.InputLocked = false;
        game.Click("Booth/Desk/Phone");
        AssertFits(game, "Panels/Phone", "phone");
        Ui.CloseAllPanels();
        Desk.InputLocked = false;
        game.Click("Panels/PauseButton");
        AssertFits(game, "Panels/Pause", "pause");
        game.Click("Panels/Pause/Sheet/Resume");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_directory_card_of_both_worlds_fits(string language)
    {
        // Two modes, three floors and four rooms make 24 cards per language. Each mode needs a
        // game of its own, as the directory follows the mode.
        foreach (var mode in new[] { "Arcade", "Nightmare" })
        {
            var game = Night(language, mode);
            UntilBriefed(game);
            for (var floor = 1; floor <= 3; floor++)
            {
                game.Click("Booth/Desk/Folder" + floor);
                for (var room = 1; room <= 4; room++)
                {
                    // Rooms are switched within the open sheet; only a change of floor needs it
                    // closed, to reach the next folder on the desk.
                    game.Click("Panels/Directory/Sheet/Room" + room);
                    AssertFits(game, "Panels/Directory", $"{mode} directory {floor}-{room}");
                }
                game.Click("Panels/Directory/Sheet/Close");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_results_of_every_mode_fit(string language)
    {
        foreach (var mode in new[] { "Arcade", "Nightmare", "Endless" })
        {
            var game = Night(language, mode);
            UntilBriefed(game);
            // Set just before the day ends, so the results have both a two-digit count and a
            // wrongly removed innocent to show.
            C.DoppelgangersCaught = 12;
            C.InnocentsRemoved = 1;
            C.EndDay();
            // Endless has a results panel of its own; the other two modes share one.
            var panel = mode == "Endless" ? "Panels/EndlessResults" : "Panels/Results";
            // Waits for near full opacity, since text on a panel that has barely faded in is left
            // out of the check.
            game.RunUntil(() => game.Find(panel).WorldOpacity > 0.95f, 10, mode + " results");
            AssertFits(game, panel, mode + " results");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_campaign_panels_and_the_records_fit(string language)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("CampaignDay", 5);
        // The longest names the cast has, four of them dead since the last night.
        var longest = GameData.ResidentCast.Select(n => ShippedContent.Resident(n)).OrderByDescending(p => (p.firstName + p.lastName).Length).Take(4).Select(p => p.AssetName);
        // The list is saved as asset names joined by underscores, while the choice above goes by
        // the length of first and last name together.
        store.SetString("CampaginBeKillList", string.Join("_", longest));
        var game = Night(language, "Campaign", store);
        game.RunFor(1f);
        AssertFits(game, "Panels/CampaignDay", "campaign night");
        game.Click("Panels/CampaignDay/Sheet/NewCampaign");
        AssertFits(game, "Panels/CampaignDay/Confirm", "new campaign confirmation");
        // Answering No closes the confirmation and keeps the campaign, so the records button on
        // the sheet can still be clicked.
        game.Click("Panels/CampaignDay/Confirm/Box/No");

        // Every copy let in, each with the longest of its resident's tells.
        GameData.LetInDoppelgangers.Clear();
        foreach (var p in ShippedContent.Cast)
        {
            // Length is compared after translation, so the longest tell may differ from language
            // to language. A missing detail counts as an empty key, and First needs at least one
            // variant for each resident.
            var detail = p.visitorTemplate.Variants.Select(v => v.doppelDetails ?? "").OrderByDescending(k => GameData.Localize(k).Length).First();
            GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { characterName = p.firstName, charDataName = p.AssetName, details = detail });
        }
        game.Click("Panels/CampaignDay/Sheet/LetInRecords");
        // The number of pages comes from the panel after it has laid out the records, so it is
        // read here and not assumed.
        for (var page = 0; page < Ui.RecordsPanel!.PageStarts.Count; page++)
        {
            Ui.RecordsPanel.ShowPage(page);
            AssertFits(game, "Panels/Records/Anchor/List", "records page " + (page + 1));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_card_table_fits(string language)
    {
        var game = Night(language, "Nightmare");
        UntilBriefed(game);
        C.GhostMode = false;
        // With the queue emptied first, Clownba is the only visitor waiting, and the invitation
        // does not depend on who was drawn before.
        C.VisitorQueue.Clear();
        C.VisitorQueue.Add("Clownba");
        game.RunUntil(() => Ui.CardGamePanel!.InvitationVisible, 90, "the invitation");
        AssertFits(game, "Panels/CardGame", "invitation");
        game.Click("Panels/CardGame/Invitation/Accept");
        // Both conditions are needed: the cards are checked with at least four in the hand and the
        // player to move, not halfway through the deal.
        game.RunUntil(() => Ui.CardGamePanel!.Hand.Count >= 4 && C.PlayerTurn, 90, "the first deal");
        AssertFits(game, "Panels/CardGame", "hand");
        AssertFits(game, "Panels/TableCard", "table card");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_a_visitor_or_a_flat_can_say_fits_the_dialogue_box(string language)
    {
        var game = Menu(language);
        // This is a separate set of phrases from the one the game uses, so its language has to be
        // set as well.
        var phrases = ShippedContent.Phrases();
        phrases.CurrentLanguage = language;
        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        // The booth is entered only to read the real dialogue label: its font, size, line spacing
        // and box. No visitor has to speak.
        game.Click("ModeSelect/Arcade");
        var box = game.Find("Panels/Dialogue/Text");
        var text = box.Get<Label>()!;
        var tooLong = new List<string>();
        // Both folders are measured against the box of the Arcade booth.
        foreach (var folder in new[] { GameData.DataFolder, GameData.NightmareFolder })
            // Directory notes and jobs are read in the directory, whose cards are checked on their own.
            foreach (var key in ShippedContent.PhraseKeysOf(folder).Where(k => !k.StartsWith("Note_", StringComparison.Ordinal) && !k.StartsWith("Job_", StringComparison.Ordinal)))
            {
                var line = phrases.Get(key);
                var lines = measure.CountLines(line, text.Font, text.FontSize, box.Size.X);
                // Same rule as LayoutCheck: each line but the last takes a full line height, the
                // last only its font size. Three lines at size 30 and spacing 1.2 need 2 x 36 + 30
                // = 102.
                var height = (lines - 1) * text.FontSize * text.LineSpacing + text.FontSize;
                // The 2 px allowance equals the slack LayoutCheck gives a label. Misfits are
                // collected, so one failure names them all.
                if (height > box.Size.Y + 2f) tooLong.Add($"{key}: {lines} lines");
            }
        Assert.True(tooLong.Count == 0, string.Join("\n", tooLong));
    }
}
