/*
 * Builds the statistics card, hidden at first, and returns its StatisticsPanel. Both columns are
 * made of Row, which returns only the number's label, left empty here. Those labels go to the
 * panel as one list, counters first and ranks after, so the order in which the rows are made is
 * part of the contract with the panel. The achievements panel is passed in ready-built and handed
 * on beside the button that leads to it.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>The statistics card over the dimmed street: the lifetime counters on the left, the Arcade ranks on the right.</summary>
public static class MenuStatisticsView
{
    /// <summary>
    /// Matched by index with StatisticsPanel.CounterKeys, so the two must be reordered or extended
    /// together; otherwise a caption stands beside another counter's number. The row loop runs over
    /// this array, and an entry without a matching key would fail there.
    /// </summary>
    private static readonly string[] CounterLabels =
        ["Result_Total_DoppelCatch", "Result_Total_DoppelLetIn", "Result_Total_KillNei", "Result_Total_TimesKilled", "Result_Total_TimesSurvived"];

    public static StatisticsPanel Build(AchievementsPanel achievements)
    {
        var root = new SceneObject("Statistics") { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        root.Add<Canvas>(c => c.SortOrder = 2);
        // The shade takes the touches that miss the card, so the menu under it cannot be pressed.
        root.Add<Image>(i => i.Color = Color.FromHex("#030408c8"));
        var group = root.Add<PanelGroup>();
        group.SetVisible(false);

        var card = new SceneObject("Card", root) { Size = new Vector2(860, 580) };
        card.Add<Image>(i => i.Shapes =
        [
            .. MenuWidgets.Plate(card.Size, Color.FromHex("#0d0c12f4"), MenuWidgets.Edge),
            Shape.Rect(new Vector2(2, 380), Color.FromHex("#6d5b3e80"), new Vector2(0, -10)),
        ]);
        MenuWidgets.Text(card, "Title", new Vector2(0, -245), new Vector2(700, 60), "Menu_Statistics", 40f, MenuWidgets.Paper, FontFace.Serif);

        var texts = new List<Label>();
        MenuWidgets.Text(card, "Lifetime", new Vector2(-215, -180), new Vector2(380, 36), "Statistics_Lifetime", 22f, MenuWidgets.Brass, align: HAlign.Left);
        for (var i = 0; i < CounterLabels.Length; i++)
            texts.Add(Row(card, StatisticsPanel.CounterKeys[i], new Vector2(-215, -125 + i * 56), 300f, CounterLabels[i]));

        MenuWidgets.Text(card, "Ranks", new Vector2(215, -180), new Vector2(380, 36), "Statistics_Ranks", 22f, MenuWidgets.Brass, align: HAlign.Left);
        // Ranks follow the order of SaveKeys.RankLetters. Rows are 38 high and 40 apart, so they
        // nearly touch, while the counters have 56 each.
        for (var i = 0; i < SaveKeys.RankLetters.Count; i++)
        {
            var letter = SaveKeys.RankLetters[i];
            texts.Add(Row(card, SaveKeys.Rank(letter), new Vector2(215, -130 + i * 40), 300f, "Statistics_Rank_" + letter));
        }

        var toAchievements = MenuWidgets.Button(card, "Achievements", new Vector2(-140, 240), new Vector2(260, 52), "Statistics_Achievements", 24f);
        var close = MenuWidgets.Button(card, "Close", new Vector2(140, 240), new Vector2(260, 52), "Menu_Back", 24f);

        return root.Add<StatisticsPanel>(p =>
        {
            p.Group = group;
            p.AchievementsButton = toAchievements;
            p.CloseButton = close;
            p.AchievementsPanel = achievements;
            p.CounterTexts = texts;
        });
    }

    /// <summary>A caption and its number, the number named after the stored counter so tests and the eye find the same row.</summary>
    private static Label Row(SceneObject card, string name, Vector2 at, float captionWidth, string captionKey)
    {
        var row = new SceneObject(name, card) { LocalPosition = at, Size = new Vector2(380, 38) };
        // The caption's centre is worked out from its width so that its left edge stays at -190,
        // the row's own edge. At 300 wide it is centred on -40 and ends at 110, exactly where the
        // number's box begins; anything wider would overlap the number.
        MenuWidgets.Text(row, "Caption", new Vector2(-190 + captionWidth / 2, 0), new Vector2(captionWidth, 38), captionKey, 20f, MenuWidgets.Paper, align: HAlign.Left);
        return MenuWidgets.Text(row, "Value", new Vector2(150, 0), new Vector2(80, 38), null, 22f, MenuWidgets.Paper, FontFace.Mono, HAlign.Right);
    }
}
