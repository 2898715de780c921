/*
 * Checks the records panel, which lists either the doppelgangers let in or the innocents removed.
 * The tests fill the shared GameData lists, call Show with true for the let-in list or false for
 * the removed one, and read the rows that are active. The panel rebuilds its rows only on the
 * first showing or when the kind of list changes, and it reuses the row labels. Later tests cover
 * the slide, the buttons that open the panel, wrapped rows, paging and the empty list.
 */
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class EndlessRecordsTests
{
    private static HeadlessHost Scene(GameMode mode = GameMode.Arcade)
    {
        var game = Start(mode);
        game.Step();
        return game;
    }

    private static RecordsPanel Records => Ui.RecordsPanel!;

    private static void LetIn(params string[] names)
    {
        // Cleared first, so each call replaces the whole list and a second call can stand for a
        // change made between two showings.
        GameData.LetInDoppelgangers.Clear();
        foreach (var n in names) GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { characterName = n, charDataName = n, details = "Details_" + n });
    }

    private static void Removed(params string[] names)
    {
        GameData.RemovedInnocents.Clear();
        GameData.RemovedInnocents.AddRange(names);
    }

    /// <summary>
    /// Surplus rows stay in the pool but inactive, so only the active ones count as shown.
    /// </summary>
    private static List<string> ShownRows() => Records.Rows.Where(r => r.Owner.ActiveSelf).Select(r => r.Text).ToList();

    [Fact]
    public void Each_let_in_row_names_the_doppelganger_and_what_gave_it_away_in_list_order()
    {
        Scene();
        LetIn("Erin", "Vicky");
        Records.Show(true);
        Assert.Equal(["* Erin: " + GameData.Localize("Details_Erin"), "* Vicky: " + GameData.Localize("Details_Vicky")], ShownRows());
    }

    [Fact]
    public void Showing_the_same_list_again_rebuilds_nothing_even_if_the_list_changed()
    {
        Scene();
        Removed("Sharon", "Erin");
        Records.Show(false);
        // A copy, so that the later comparison would notice rows being added, dropped or replaced.
        var rows = Records.Rows.ToList();
        Removed("Vicky");
        Records.Show(false);

        Assert.Equal(rows, Records.Rows);
        // Vicky is missing because the kind is unchanged: a new list alone does not cause a
        // rebuild.
        Assert.Equal(["* Sharon", "* Erin"], ShownRows());
    }

    [Fact]
    public void Switching_lists_rebuilds_the_rows_each_time()
    {
        Scene();
        LetIn("Erin");
        Removed("Sharon", "Vicky");
        Records.Show(true);
        Assert.Equal(["* Erin: " + GameData.Localize("Details_Erin")], ShownRows());
        Records.Show(false);
        Assert.Equal(["* Sharon", "* Vicky"], ShownRows());
        LetIn("Heather");
        Records.Show(true);
        Assert.Equal(["* Heather: " + GameData.Localize("Details_Heather")], ShownRows());
        // True stands for the let-in list, false for the removed one.
        Assert.True(Records.ShownKind);
    }

    [Fact]
    public void A_shorter_list_hides_the_surplus_rows_and_the_pool_keeps_them()
    {
        Scene();
        Removed("A", "B", "C", "D", "E");
        Records.Show(false);
        var pool = Records.Rows.ToList();
        LetIn("F", "G", "H");
        Records.Show(true);

        // Five rows were made for the removed list. The three let-in entries take over the first
        // three, and the other two are hidden, neither destroyed nor moved to another parent.
        Assert.Equal(pool, Records.Rows);
        Assert.Equal(5, Records.Rows.Count);
        Assert.Equal([true, true, true, false, false], Records.Rows.Select(r => r.Owner.ActiveSelf));
        Assert.All(Records.Rows, r => Assert.False(r.Owner.IsDestroyed));
        Assert.All(Records.Rows, r => Assert.Same(Records.RowParent, r.Owner.Parent));
    }

    [Fact]
    public void An_empty_list_shows_no_rows_and_still_slides_in_and_the_close_button_slides_it_out()
    {
        var game = Scene(GameMode.Endless);
        Removed();
        Records.Show(false);
        // Touches are blocked as soon as the panel is shown, before any of the slide has run.
        Assert.True(Records.Group!.BlocksTouches);
        game.RunFor(RecordsPanel.SlideSeconds + 0.05f);

        Assert.Empty(ShownRows());
        Assert.Equal(1f, Records.Group.Alpha);
        Assert.Equal(RecordsPanel.ShownX, Records.SlideRect!.LocalPosition.X, 3);

        game.Click("Panels/Records/Anchor/List/Close");
        // Touches are let through again at once, although the panel is still fading and sliding
        // out.
        Assert.False(Records.Group.BlocksTouches);
        game.RunFor(RecordsPanel.SlideSeconds + 0.05f);
        Assert.Equal(0f, Records.Group.Alpha);
        Assert.Equal(RecordsPanel.HiddenX, Records.SlideRect.LocalPosition.X, 3);
    }

    [Fact]
    public void The_first_showing_builds_even_for_the_list_kind_the_panel_starts_with()
    {
        Scene();
        // The kind starts as false, the same value that Show(false) passes, so comparing kinds
        // alone would skip the first build. The Dirty flag forces it and is cleared by it.
        Assert.True(Records.Dirty);
        Assert.False(Records.ShownKind);
        Removed("Sharon");
        Records.Show(false);
        Assert.False(Records.Dirty);
        Assert.Equal(["* Sharon"], ShownRows());
    }

    [Theory]
    [InlineData("Results/LetInList", true)]
    [InlineData("Results/RemovedList", false)]
    [InlineData("CampaignDay/Sheet/LetInRecords", true)]
    [InlineData("CampaignDay/Sheet/RemovedRecords", false)]
    public void The_results_panel_and_the_campaign_day_panel_open_the_list(string button, bool kind)
    {
        // The button's path decides which mode to start, since the last two buttons belong to the
        // campaign's day panel. That panel, or the results panel, is then made visible so that its
        // button can be clicked.
        var mode = button.StartsWith("Campaign", StringComparison.Ordinal) ? GameMode.Campaign : GameMode.Arcade;
        var game = Scene(mode);
        if (mode == GameMode.Arcade) Ui.ResultsPanel!.SetVisible(true);
        else Ui.CampaignDayPanel!.SetVisible(true);
        LetIn("Erin");
        Removed("Sharon", "Vicky");
        game.Click("Panels/" + button);

        Assert.True(Records.IsVisible);
        // The lists are given different lengths, one and two, so that the row count alone tells
        // which one opened.
        Assert.Equal(kind ? 1 : 2, ShownRows().Count);
    }

    /// <summary>
    /// Positions are row centres and Y grows downwards: a row at 50 with a height of 20 spans 40 to
    /// 60.
    /// </summary>
    private static (float Top, float Bottom) Span(Label row) =>
        (row.Owner.LocalPosition.Y - row.Owner.Size.Y / 2, row.Owner.LocalPosition.Y + row.Owner.Size.Y / 2);

    [Fact]
    public void A_row_that_wraps_is_as_tall_as_its_text_and_the_next_row_starts_below_it()
    {
        Scene();
        GameData.LetInDoppelgangers.Clear();
        // Four repeats make 144 characters, too long for a single line, while the second entry
        // gives a one-line height to compare with.
        GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { characterName = "Erin", details = string.Concat(Enumerable.Repeat("Its papers were wrong in every way. ", 4)) });
        GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { characterName = "Vicky", details = "Short" });
        Records.Show(true);

        var (first, second) = (Span(Records.Rows[0]), Span(Records.Rows[1]));
        Assert.True(Records.Rows[0].Owner.Size.Y > 2 * Records.Rows[1].Owner.Size.Y, "the long row has room for its lines");
        // The small allowance absorbs rounding in the float positions.
        Assert.True(first.Bottom <= second.Top + 0.01f, "the rows do not overlap");
    }

    [Fact]
    public void A_list_longer_than_the_sheet_is_shown_a_page_at_a_time()
    {
        var game = Scene();
        Removed(Enumerable.Range(1, 40).Select(i => "Resident " + i).ToArray());
        Records.Show(false);
        game.Step();

        Assert.True(Records.PageStarts.Count > 1);
        // Each row on the page must end inside the list area; one that would run past it belongs
        // on the next page.
        Assert.All(Records.Rows.Where(r => r.Owner.ActiveSelf), r => Assert.InRange(Span(r).Bottom, Records.ListTop, Records.ListBottom));
        Assert.False(Records.PreviousButton!.Interactable);
        var firstPage = ShownRows();
        Assert.Equal("* Resident 1", firstPage[0]);

        game.Click("Panels/Records/Anchor/List/Next");
        Assert.Equal(1, Records.Page);
        // The next page goes on where the first stopped: if that held 12 rows, this one starts at
        // Resident 13. Page counts from zero, while the text on the panel counts from one, hence
        // "2" for page 1.
        Assert.Equal("* Resident " + (firstPage.Count + 1), ShownRows()[0]);
        Assert.Equal("2 / " + Records.PageStarts.Count, game.Text("Panels/Records/Anchor/List/Page"));
        game.Click("Panels/Records/Anchor/List/Previous");
        Assert.Equal(firstPage, ShownRows());
    }

    [Theory]
    [InlineData(true, "Records_LetInTitle")]
    [InlineData(false, "Records_RemovedTitle")]
    public void The_panel_has_a_title_and_says_when_its_list_is_empty(bool kind, string title)
    {
        var game = Scene();
        LetIn();
        Removed();
        Records.Show(kind);
        Assert.Equal(GameData.Localize(title), game.Text("Panels/Records/Anchor/List/Title"));
        Assert.True(game.Find("Panels/Records/Anchor/List/Empty").ActiveSelf);

        if (kind) LetIn("Erin"); else Removed("Erin");
        // Showing the same kind again would not rebuild the rows, so the panel goes to the other
        // list and back to pick up the new entry.
        Records.Show(!kind);
        Records.Show(kind);
        Assert.False(game.Find("Panels/Records/Anchor/List/Empty").ActiveSelf);
        Assert.False(game.Find("Panels/Records/Anchor/List/Next").ActiveSelf);
    }
}
