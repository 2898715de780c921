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
        GameData.LetInDoppelgangers.Clear();
        foreach (var n in names) GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { characterName = n, charDataName = n, details = "Details_" + n });
    }

    private static void Removed(params string[] names)
    {
        GameData.RemovedInnocents.Clear();
        GameData.RemovedInnocents.AddRange(names);
    }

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
        var rows = Records.Rows.ToList();
        Removed("Vicky");
        Records.Show(false);

        Assert.Equal(rows, Records.Rows);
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
        Assert.True(Records.Group!.BlocksTouches);
        game.RunFor(RecordsPanel.SlideSeconds + 0.05f);

        Assert.Empty(ShownRows());
        Assert.Equal(1f, Records.Group.Alpha);
        Assert.Equal(RecordsPanel.ShownX, Records.SlideRect!.LocalPosition.X, 3);

        game.Click("Panels/Records/Anchor/List/Close");
        Assert.False(Records.Group.BlocksTouches);
        game.RunFor(RecordsPanel.SlideSeconds + 0.05f);
        Assert.Equal(0f, Records.Group.Alpha);
        Assert.Equal(RecordsPanel.HiddenX, Records.SlideRect.LocalPosition.X, 3);
    }

    [Fact]
    public void The_first_showing_builds_even_for_the_list_kind_the_panel_starts_with()
    {
        Scene();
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
        var mode = button.StartsWith("Campaign", StringComparison.Ordinal) ? GameMode.Campaign : GameMode.Arcade;
        var game = Scene(mode);
        if (mode == GameMode.Arcade) Ui.ResultsPanel!.SetVisible(true);
        else Ui.CampaignDayPanel!.SetVisible(true);
        LetIn("Erin");
        Removed("Sharon", "Vicky");
        game.Click("Panels/" + button);

        Assert.True(Records.IsVisible);
        Assert.Equal(kind ? 1 : 2, ShownRows().Count);
    }
}
