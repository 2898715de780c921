/*
 * Completes the panels and figures a run can finish with. Build fills the Endless results panel
 * that the canvas already has, adds list buttons to the ordinary results, creates the campaign
 * summary and the records list, and gives the controller its three closing speakers. The finished
 * panels are published on GameUiManager, through which the result buttons and the desk's callback
 * find them when used. It has to run after the canvas and the GameController exist, and before
 * GameSceneResults.Dress, which repaints the buttons made here.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Content;
using Doorman.Game.DayLoop;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Scenes;

/// <summary>
/// How a game scene can end: the Endless results, the records list both result panels open, the campaign
/// summary, and the three speakers who close a campaign at the door.
/// </summary>
public static class GameSceneEndings
{
    private static readonly Color Sheet = Color.FromHex("#0b0a10f4");
    /// <summary>
    /// Sets the records list's width, its anchor and the width of its rows together, so the list
    /// stays flush with the screen's edge if this changes.
    /// </summary>
    private const float ListWidth = 480f;

    /// <summary>
    /// Panels that are missing from the canvas are passed over quietly, and so are the speakers
    /// when the scene has no controller. The order counts in two places: the records list goes last
    /// among the panels, and the controller must already be in the scene to be found by name.
    /// </summary>
    public static void Build(Scene scene, SceneObject panels, DeskController desk, LookLibrary looks)
    {
        var ui = panels.Require<GameUiManager>();
        if (panels.Find("EndlessResults") is { } endless && ui.EndlessResultsPanel is { } panel) BuildEndless(endless, panel);
        if (panels.Find("Results") is { } results && ui.ResultsPanel is { } arcade) BuildResultsLists(results, arcade);
        ui.CampaignSummaryPanel = BuildSummary(panels);
        // The panel is looked up on each call and not captured, so the desk opens whichever
        // summary the manager holds then, or does nothing if there is none.
        desk.OpenCampaignSummary = () => ui.CampaignSummaryPanel?.SetOpen(true);
        // Last, so the list lies over every panel that opens it.
        ui.RecordsPanel = BuildRecords(panels);
        if (scene.Find("GameController")?.Get<GameController>() is { } controller) BuildSpeakers(controller, looks);
    }

    /// <summary>
    /// Turns the bare panel into the night report and gives the component its labels and buttons.
    /// Run it once per panel: Report takes the image's present colour as the veil and then sets
    /// that colour to white, so a second run would lay down a white veil.
    /// </summary>
    private static void BuildEndless(SceneObject root, EndlessResultsPanel panel)
    {
        // The same night report on the booth's paper as the other modes' results.
        GameSceneResults.Report(root);
        // The existing title is moved and not made anew. At -292 and 70 high it spans -327 to
        // -257, between the paper's top edge at -329 and the rule at -250.
        if (root.Find("Caption") is { } title)
        {
            title.LocalPosition = new Vector2(0, -292);
            title.Size = new Vector2(1100, 70);
            if (title.Get<Label>() is { } l) { l.Font = FontFace.Serif; l.FontSize = 48f; l.Color = UiParts.Ink; }
        }
        new SceneObject("Rule", root) { LocalPosition = new Vector2(0, -250), Size = new Vector2(1120, 2) }
            .Add<Image>(i => { i.Color = UiParts.FadedInk; i.RaycastTarget = false; });
        // The plates are 320 wide at -200 and 200, which leaves 80 between them; they end at y 70,
        // well above the list buttons.
        var best = Plate(root, "Best", new Vector2(-200, -60), "EndlessResults_Best");
        var current = Plate(root, "Current", new Vector2(200, -60), "EndlessResults_Current");
        panel.BestText = best;
        panel.CurrentText = current;
        panel.LetInListButton = MenuWidgets.Button(root, "LetInList", new Vector2(-170, 160), new Vector2(300, 48), "EndlessResults_LetInList", 20f);
        panel.RemovedListButton = MenuWidgets.Button(root, "RemovedList", new Vector2(170, 160), new Vector2(300, 48), "EndlessResults_RemovedList", 20f);
        // These two begin at 290 - 29 = 261, just below the paper's foot at -35 + 294 = 259, so
        // they stand on the veil and not on the report.
        panel.PlayOnButton = MenuWidgets.Button(root, "PlayOn", new Vector2(-170, 290), new Vector2(300, 58), "EndlessResults_PlayOn", 26f);
        panel.MenuButton = MenuWidgets.Button(root, "Menu", new Vector2(170, 290), new Vector2(300, 58), "EndlessResults_Menu", 26f);
    }

    /// <summary>A framed day number with its caption above; returns the number.</summary>
    private static Label Plate(SceneObject root, string name, Vector2 at, string key)
    {
        var o = new SceneObject(name, root) { LocalPosition = at, Size = new Vector2(320, 260) };
        // A ruled field of the report, its number stamped in red as the other modes' rank is.
        o.Add<Image>(i => { i.Shapes = GameSceneResults.RankBox(o.Size); i.RaycastTarget = false; });
        MenuWidgets.Text(o, "Caption", new Vector2(0, -100), new Vector2(290, 40), key, 24f, UiParts.FadedInk);
        // Only the number is returned, because the caption is settled by its key while the number
        // has none and is written by the panel. An opacity of 225 of 255 lets a little of the
        // paper through, like stamped ink.
        return MenuWidgets.Text(o, "Day", new Vector2(0, 30), new Vector2(300, 180), null, 140f, GameSceneResults.Blood.WithAlpha(225), FontFace.Serif);
    }

    /// <summary>
    /// The ordinary results get the same two lists as Endless and borrow its text keys. At 510 to
    /// each side and 220 wide, the buttons reach from 400 to 620, outside Retry and Menu, which end
    /// at 320, and still inside the half screen of 640.
    /// </summary>
    private static void BuildResultsLists(SceneObject root, ResultsPanel panel)
    {
        panel.LetInListButton = MenuWidgets.Button(root, "LetInList", new Vector2(-510, 290), new Vector2(220, 48), "EndlessResults_LetInList", 18f);
        panel.RemovedListButton = MenuWidgets.Button(root, "RemovedList", new Vector2(510, 290), new Vector2(220, 48), "EndlessResults_RemovedList", 18f);
        // The records panel does not exist yet when this is set, since Build makes it later, so it
        // must be looked up at the click. Without a manager or a panel the click does nothing.
        panel.OpenRecords = kind => GameUiManager.Instance?.RecordsPanel?.Show(kind);
    }

    /// <summary>
    /// Creates the summary from nothing, hidden, and returns its component for Build to publish.
    /// </summary>
    private static CampaignSummaryPanel BuildSummary(SceneObject panels)
    {
        var root = new SceneObject("CampaignSummary", panels) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        var group = root.Add<PanelGroup>();
        group.SetVisible(false);
        root.Add<Image>(i => i.Color = Color.FromHex("#05060af0"));
        var sheet = new SceneObject("Sheet", root) { Size = new Vector2(640, 520) };
        sheet.Add<Image>(i => i.Shapes = MenuWidgets.Plate(sheet.Size, Sheet, MenuWidgets.Edge));
        MenuWidgets.Text(sheet, "Title", new Vector2(0, -205), new Vector2(580, 60), "CampaignSummary_Title", 40f, MenuWidgets.Paper, FontFace.Serif);
        // Lays two labels over the same 480 by 40 box, the caption to the left and the number to
        // the right, and returns the number. Rows are placed 55 apart, which leaves 15 between
        // them.
        Label row(string name, float y, string key)
        {
            MenuWidgets.Text(sheet, name + "Caption", new Vector2(0, y), new Vector2(480, 40), key, 26f, MenuWidgets.Paper, align: HAlign.Left);
            return MenuWidgets.Text(sheet, name, new Vector2(0, y), new Vector2(480, 40), null, 30f, MenuWidgets.Brass, FontFace.Mono, HAlign.Right);
        }
        var captured = row("Captured", -110, "CampaignSummary_Captured");
        var letIn = row("LetIn", -55, "CampaignSummary_LetIn");
        var killed = row("Killed", 0, "CampaignSummary_Killed");
        var spotless = new SceneObject("Spotless", sheet) { LocalPosition = new Vector2(0, 90), Size = new Vector2(420, 64) };
        spotless.Add<Image>(i => { i.Shapes = MenuWidgets.Plate(spotless.Size, Color.FromHex("#1b2a1c"), MenuWidgets.Brass); i.RaycastTarget = false; });
        MenuWidgets.Text(spotless, "Text", Vector2.Zero, spotless.Size, "CampaignSummary_Spotless", 26f, MenuWidgets.Brass, FontFace.Serif);
        // Off until the panel decides the campaign has earned it; the panel holds the object
        // itself, so it is switched by activity and not by a group.
        spotless.SetActive(false);
        var back = MenuWidgets.Button(sheet, "Back", new Vector2(0, 200), new Vector2(300, 58), "CampaignSummary_Back", 26f);
        return root.Add<CampaignSummaryPanel>(p =>
        {
            p.Group = group;
            p.BackButton = back;
            p.CapturedText = captured;
            p.LetInText = letIn;
            p.KilledText = killed;
            p.SpotlessMark = spotless;
        });
    }

    /// <summary>
    /// Creates the sliding list with its title, pager and close button, hidden as a group and also
    /// moved aside, so both its visibility and its place have to change before it can be read.
    /// </summary>
    private static RecordsPanel BuildRecords(SceneObject panels)
    {
        var root = new SceneObject("Records", panels) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        var group = root.Add<PanelGroup>();
        group.SetVisible(false);
        root.Add<Image>(i => i.Color = Color.FromHex("#00000090"));
        // The list's x is measured from the screen's left edge to its own left edge.
        var anchor = new SceneObject("Anchor", root) { LocalPosition = new Vector2(-640 + ListWidth / 2, 0) };
        // The anchor is at -640 + 240 = -400, so at x 0 the list covers -640 to -160, flush with
        // the screen's left edge. It starts at HiddenX, and the panel moves it through SlideRect.
        var slide = new SceneObject("List", anchor) { LocalPosition = new Vector2(RecordsPanel.HiddenX, 0), Size = new Vector2(ListWidth, 680) };
        slide.Add<Image>(i => i.Shapes = MenuWidgets.Plate(slide.Size, Sheet, MenuWidgets.Edge));
        var rows = new SceneObject("Rows", slide) { Size = slide.Size };
        var title = MenuWidgets.Text(slide, "Title", new Vector2(0, -296), new Vector2(ListWidth - 40, 44), "Records_LetInTitle", 26f, MenuWidgets.Paper, FontFace.Serif);
        // A pattern for the rows and not a row itself, so it is switched off below. It already
        // hangs under the rows' parent, so its offsets are the ones its copies need there.
        var template = MenuWidgets.Text(rows, "RowTemplate", new Vector2(0, -250), new Vector2(ListWidth - 40, 36), null, 20f, MenuWidgets.Paper, align: HAlign.Left);
        template.Owner.SetActive(false);
        var empty = MenuWidgets.Text(slide, "Empty", new Vector2(0, -200), new Vector2(ListWidth - 40, 60), "Records_Empty", 20f, MenuWidgets.Muted);
        empty.Owner.SetActive(false);
        var previous = MenuWidgets.Button(slide, "Previous", new Vector2(-150, 252), new Vector2(80, 40), "Records_Previous", 22f);
        var next = MenuWidgets.Button(slide, "Next", new Vector2(150, 252), new Vector2(80, 40), "Records_Next", 22f);
        var page = MenuWidgets.Text(slide, "Page", new Vector2(0, 252), new Vector2(160, 40), null, 20f, MenuWidgets.Muted);
        // Both pager buttons start off, so a list that fits one page shows none unless the panel
        // turns them on.
        previous.Owner.SetActive(false);
        next.Owner.SetActive(false);
        var close = MenuWidgets.Button(slide, "Close", new Vector2(0, 304), new Vector2(220, 44), "Records_Close", 22f);
        return root.Add<RecordsPanel>(p =>
        {
            p.Group = group;
            p.SlideRect = slide;
            p.RowParent = rows;
            p.RowTemplate = template;
            p.CloseButton = close;
            p.TitleText = title;
            p.EmptyText = empty;
            p.PreviousButton = previous;
            p.NextButton = next;
            p.PageText = page;
            // The rows' limits keep clear of their neighbours: the title ends at -296 + 22 = -274,
            // and the pager buttons begin at 252 - 20 = 232. Move these together with the title or
            // the pager.
            p.ListTop = -266f;
            p.ListBottom = 226f;
        });
    }

    /// <summary>
    /// Prepares one figure for each closing speaker and hands them to the controller as templates.
    /// With no looks at all it leaves the templates unset, since there would be nothing to build
    /// from and First would throw.
    /// </summary>
    private static void BuildSpeakers(GameController controller, LookLibrary looks)
    {
        if (looks.Looks.Count == 0) return;
        var shelf = new SceneObject("FinaleSpeakers");
        // Switched off before any speaker is built under it, so the templates are never active in
        // the scene.
        shelf.SetActive(false);
        SceneObject speaker(FinaleSpeakerKind kind)
        {
            var lookName = FinaleLines.LookName(kind);
            // A speaker whose own look is missing wears the first look in the library, so a small
            // world still gets all three: with a single look loaded, they all share it.
            var look = looks.Get(looks.Contains(lookName) ? lookName : looks.Looks.Keys.First());
            var root = LookBuilder.BuildFigure(look, shelf, kind + "Speaker", VisitorFactory.SortingBase);
            root.Add<CampaignFinaleSpeaker>(s =>
            {
                s.Kind = kind;
                // Both animators are found by the names of the figure's parts and stay null if the
                // look has no such part.
                s.BodyAnimator = root.Find(LookBuilder.FigureName)?.Get<Animator>();
                s.MouthAnimator = root.FindDeep("Mouth")?.Get<Animator>();
                s.VoiceClips = [.. FinaleLines.Voices(kind)];
                s.MonologueLines = [.. FinaleLines.Monologue(kind)];
            });
            return root;
        }
        // The shelf stays inactive, so a speaker shows only once it is taken from under it or
        // copied elsewhere.
        controller.DoppelgangerSpeakerTemplate = speaker(FinaleSpeakerKind.Doppelganger);
        controller.DuvovSpeakerTemplate = speaker(FinaleSpeakerKind.Duvov);
        controller.DddSpeakerTemplate = speaker(FinaleSpeakerKind.DDD);
    }
}
