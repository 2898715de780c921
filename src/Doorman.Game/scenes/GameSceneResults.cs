using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Menus;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>
/// The end-of-run panel's contents, the pause button and the pause panel, on the game scene's canvas.
/// The pause sits over the booth's panels, so it can be opened while one is up, and under the results.
/// </summary>
public static class GameSceneResults
{
    internal static readonly Color Blood = Color.FromHex("#8a1f1f");
    // The night's report is typed on the booth's paper: ink, faded ink, the stamp's red, a brass-brown for names.
    private static readonly Color Ink = UiParts.Ink, Faded = UiParts.FadedInk, NameInk = Color.FromHex("#6e4f18");
    private static readonly Vector2 ReportSize = new(1190, 588), ReportAt = new(0, -35);
    private const float SliderWidth = 380f;

    public static void Build(SceneObject panels)
    {
        var ui = panels.Require<GameUiManager>();
        var firstAbove = panels.Find("Results");
        var above = firstAbove == null ? [] : panels.Children.Skip(firstAbove.SiblingIndex).ToList();

        ui.PauseButton = BuildPauseButton(panels);
        ui.PausePanel = BuildPause(panels);
        // The results, the notices and the killed overlay stay over the pause, in their own order.
        foreach (var o in above) o.SetAsLastSibling();

        if (firstAbove?.Get<ResultsPanel>() is { } results) BuildResults(firstAbove, results);
    }

    private static Button BuildPauseButton(SceneObject panels)
    {
        var o = new SceneObject("PauseButton", panels) { LocalPosition = new Vector2(44, 44), Size = new Vector2(56, 56) };
        o.Add<Image>(i => i.Shapes =
        [
            Shape.Ellipse(new Vector2(56, 56), MenuWidgets.Edge),
            Shape.Ellipse(new Vector2(50, 50), Color.FromHex("#15121ae0")),
            Shape.Rect(new Vector2(7, 22), MenuWidgets.Paper, new Vector2(-7, 0)),
            Shape.Rect(new Vector2(7, 22), MenuWidgets.Paper, new Vector2(7, 0)),
        ]);
        return o.Add<Button>();
    }

    private static PausePanel BuildPause(SceneObject panels)
    {
        var panel = new SceneObject("Pause", panels) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        var group = panel.Add<PanelGroup>();
        group.SetVisible(false);
        panel.Add<Image>(i => i.Color = Color.FromHex("#05070bc8"));
        var sheet = new SceneObject("Sheet", panel) { Size = new Vector2(500, 460) };
        sheet.Add<Image>(i => i.Shapes = MenuWidgets.Plate(sheet.Size, Color.FromHex("#0b0a10f4"), MenuWidgets.Edge));
        MenuWidgets.Text(sheet, "Title", new Vector2(0, -180), new Vector2(440, 60), "Pause_Title", 44f, MenuWidgets.Paper, FontFace.Serif);
        var sound = Volume(sheet, "Sound", -95, "Pause_Sound");
        var music = Volume(sheet, "Music", 0, "Pause_Music");
        var resume = MenuWidgets.Button(sheet, "Resume", new Vector2(0, 105), new Vector2(280, 56), "Pause_Resume", 26f);
        var home = MenuWidgets.Button(sheet, "Home", new Vector2(0, 175), new Vector2(280, 56), "Pause_Home", 24f);
        return panel.Add<PausePanel>(p =>
        {
            p.Panel = group;
            p.SoundSlider = sound;
            p.MusicSlider = music;
            p.ResumeButton = resume;
            p.HomeButton = home;
        });
    }

    private static Slider Volume(SceneObject sheet, string name, float y, string key) =>
        MenuWidgets.VolumeSlider(sheet, name, key, new Vector2(0, y - 28), new Vector2(SliderWidth, 32), 22f, y + 12, SliderWidth);

    /// <summary>Fills the results panel the game scene already has: its title moves up to make room.</summary>
    private static void BuildResults(SceneObject panel, ResultsPanel results)
    {
        Report(panel);
        if (panel.Find("Caption") is { } title)
        {
            title.LocalPosition = new Vector2(0, -292);
            title.Size = new Vector2(1100, 70);
            if (title.Get<Label>() is { } l) { l.Font = FontFace.Serif; l.FontSize = 48f; l.Color = Ink; }
        }
        new SceneObject("Rule", panel) { LocalPosition = new Vector2(0, -250), Size = new Vector2(1120, 2) }
            .Add<Image>(i => { i.Color = Faded; i.RaycastTarget = false; });

        // The rank letter, or in Nightmare the verdict, large on the left: the letter inked on with a rubber stamp.
        var rank = new SceneObject("RankGroup", panel) { LocalPosition = new Vector2(-400, -30), Size = new Vector2(320, 340) };
        rank.Add<Image>(i => { i.Shapes = RankBox(rank.Size); i.RaycastTarget = false; });
        MenuWidgets.Text(rank, "Caption", new Vector2(0, -135), new Vector2(280, 40), "Result_Rank", 24f, Faded);
        var letter = MenuWidgets.Text(rank, "Letter", new Vector2(0, 20), new Vector2(300, 260), null, 220f, Blood.WithAlpha(225), FontFace.Serif);
        letter.Owner.LocalRotation = -7f;
        var verdict = MenuWidgets.Text(panel, "Verdict", new Vector2(-400, -30), new Vector2(320, 300), null, 44f, Ink, FontFace.Serif);
        // A rubber stamp across the foot of the rank: an inked frame, the word inside.
        var killed = new SceneObject("KilledMark", panel) { LocalPosition = new Vector2(-400, 100), Size = new Vector2(240, 64) };
        killed.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes =
            [
                Shape.Rect(new Vector2(240, 4), Blood, new Vector2(0, -30)),
                Shape.Rect(new Vector2(240, 4), Blood, new Vector2(0, 30)),
                Shape.Rect(new Vector2(4, 64), Blood, new Vector2(-118, 0)),
                Shape.Rect(new Vector2(4, 64), Blood, new Vector2(118, 0)),
            ];
        });
        MenuWidgets.Text(killed, "Text", Vector2.Zero, killed.Size, "Result_KilledMark", 34f, Blood, FontFace.Serif);
        killed.SetActive(false);

        // Tonight's three counters.
        Header(panel, "Tonight", new Vector2(-20, -215), 340, "Result_Tonight");
        results.CaughtText = Row(panel, "Caught", new Vector2(-20, -165), 340, "Result_Caught", 26f);
        results.LetInText = Row(panel, "LetIn", new Vector2(-20, -120), 340, "Result_LetIn", 26f);
        results.RemovedText = Row(panel, "Removed", new Vector2(-20, -75), 340, "Result_Removed", 26f);

        // Every night so far, this one included.
        Header(panel, "AllNights", new Vector2(390, -215), 380, "Result_AllNights");
        for (var i = 0; i < ResultsPanel.LifetimeKeys.Count; i++)
        {
            var key = ResultsPanel.LifetimeKeys[i];
            results.LifetimeTexts[key] = Row(panel, "Total" + key, new Vector2(390, -168 + i * 38), 380, "Result_Total_" + key, 20f);
        }

        // What this night unlocked.
        Header(panel, "Unlocked", new Vector2(185, 130), 790, "Result_Unlocked");
        var names = MenuWidgets.Text(panel, "Achievements", new Vector2(185, 185), new Vector2(790, 70), null, 22f, NameInk, FontFace.Serif, HAlign.Left);
        var none = MenuWidgets.Text(panel, "NoAchievements", new Vector2(185, 185), new Vector2(790, 70), "Result_NoAchievements", 20f, Faded, align: HAlign.Left);
        none.Owner.SetActive(false);

        results.RetryButton = MenuWidgets.Button(panel, "Retry", new Vector2(-170, 290), new Vector2(300, 58), "Result_Retry", 26f);
        results.MenuButton = MenuWidgets.Button(panel, "Menu", new Vector2(170, 290), new Vector2(300, 58), "Result_Menu", 26f);
        results.RankGroup = rank;
        results.RankText = letter;
        results.VerdictText = verdict;
        results.KilledMark = killed;
        results.AchievementsText = names;
        results.NoAchievementsMark = none.Owner;
    }

    private static void Header(SceneObject panel, string name, Vector2 at, float width, string key)
    {
        MenuWidgets.Text(panel, name, at, new Vector2(width, 34), key, 22f, Faded, align: HAlign.Left);
        new SceneObject(name + "Rule", panel) { LocalPosition = at + new Vector2(0, 20), Size = new Vector2(width, 1) }
            .Add<Image>(i => { i.Color = Faded.WithAlpha(150); i.RaycastTarget = false; });
    }

    /// <summary>A caption on the left and its number on the right of one line; returns the number.</summary>
    private static Label Row(SceneObject panel, string name, Vector2 at, float width, string key, float size)
    {
        MenuWidgets.Text(panel, name + "Caption", at, new Vector2(width, size * 1.5f), key, size, Ink, align: HAlign.Left);
        return MenuWidgets.Text(panel, name, at, new Vector2(width, size * 1.5f), null, size, Ink, FontFace.Mono, HAlign.Right);
    }

    /// <summary>
    /// The panel's ground: the booth darkened behind a night report on the booth's paper, its shadow on the desk,
    /// the lamp's light along its top edge, pinned at its corners with brass. A Nightmare night leaves it greyer and stained.
    /// </summary>
    internal static void Report(SceneObject panel)
    {
        var image = panel.Require<Image>();
        var veil = image.Color;
        var bad = GameData.CurrentMode is GameMode.Nightmare or GameMode.Endless;
        var paper = Color.FromHex(bad ? "#d3c8ac" : "#e8ddc2");
        image.Color = Color.White;
        image.Shapes =
        [
            Shape.Rect(panel.Size, veil, name: "Veil"),
            Shape.Glow(ReportSize * 1.25f, Color.FromHex("#e8b86030"), ReportAt, "LampLight"),
            Shape.Rect(ReportSize + new Vector2(16, 16), Color.FromHex("#00000080"), ReportAt + new Vector2(7, 9), "Shadow"),
            Shape.Gradient(ReportSize, paper, Color.Lerp(paper, Color.FromHex("#8a7a5c"), 0.18f), ReportAt, "Report"),
            Shape.Rect(new Vector2(ReportSize.X, 2), Color.FromHex("#fff6e070"), ReportAt - new Vector2(0, ReportSize.Y / 2 - 1), "EdgeLight"),
            Shape.Rect(new Vector2(4, ReportSize.Y), Color.FromHex("#00000018"), ReportAt + new Vector2(ReportSize.X / 2 - 2, 0)),
            .. Pin(ReportAt + new Vector2(-ReportSize.X / 2 + 18, -ReportSize.Y / 2 + 18)),
            .. Pin(ReportAt + new Vector2(ReportSize.X / 2 - 18, -ReportSize.Y / 2 + 18)),
            .. bad ? [Shape.Glow(new Vector2(240, 170), Color.FromHex("#5a2a1a22"), ReportAt + new Vector2(440, 180), "Stain")] : Array.Empty<Shape>(),
        ];
    }

    private static Shape[] Pin(Vector2 at) =>
    [
        Shape.Ellipse(new Vector2(14, 14), Color.FromHex("#00000060"), at + new Vector2(2, 3)),
        Shape.Ellipse(new Vector2(13, 13), UiParts.Brass, at),
        Shape.Ellipse(new Vector2(5, 4), Color.FromHex("#f6e2b0"), at - new Vector2(2, 2)),
    ];

    /// <summary>The box the rank is stamped in: ruled in faded ink, as a form's field is.</summary>
    internal static List<Shape> RankBox(Vector2 size) =>
    [
        Shape.Rect(size, Faded.WithAlpha(170)),
        Shape.Rect(size - new Vector2(4, 4), UiParts.Card),
        Shape.Rect(new Vector2(size.X - 40, 1), Faded.WithAlpha(120), new Vector2(0, -size.Y / 2 + 64)),
    ];

    /// <summary>
    /// The panel's buttons in the booth's finish, once every part of the scene has put its own on it: stained
    /// wood under a brass rim, lit along the top as the desk's things are.
    /// </summary>
    public static void Dress(SceneObject panels)
    {
        foreach (var name in (ReadOnlySpan<string>)["Results", "EndlessResults"])
            if (panels.Find(name) is { } panel) DressButtons(panel);
    }

    private static void DressButtons(SceneObject results)
    {
        foreach (var child in results.Children)
        {
            if (child.Get<Button>() == null || child.Get<Image>() is not { } image) continue;
            var size = child.Size;
            image.Shapes =
            [
                Shape.Rect(size + new Vector2(6, 8), Color.FromHex("#00000070"), new Vector2(3, 4)),
                Shape.Rect(size, UiParts.Brass),
                Shape.Gradient(size - new Vector2(4, 4), Color.FromHex("#3a2818"), UiParts.DarkWood),
                Shape.Rect(new Vector2(size.X - 4, 2), Color.FromHex("#f0d8a060"), new Vector2(0, -size.Y / 2 + 3)),
            ];
        }
    }
}
