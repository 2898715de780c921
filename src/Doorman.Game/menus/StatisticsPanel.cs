using System.Globalization;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>The lifetime record: twelve stored counters, read once as the menu is built, and the way to the achievements.</summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>The stored counters, in the order of <see cref="CounterTexts"/>.</summary>
    public static IReadOnlyList<string> CounterKeys { get; } =
        new[] { SaveKeys.DoppelCatch, SaveKeys.DoppelLetIn, SaveKeys.KillNei, SaveKeys.TimesKilled, SaveKeys.TimesSurvived }
            .Concat(SaveKeys.RankLetters.Select(SaveKeys.Rank)).ToArray();

    public PanelGroup? Group { get; set; }
    public Button? AchievementsButton { get; set; }
    public Button? CloseButton { get; set; }
    public AchievementsPanel? AchievementsPanel { get; set; }
    /// <summary>One per counter of <see cref="CounterKeys"/>.</summary>
    public List<Label> CounterTexts { get; set; } = new();

    protected override void Start()
    {
        if (CounterTexts.Count != CounterKeys.Count)
            throw new InvalidOperationException($"the statistics panel has {CounterTexts.Count} counter texts for {CounterKeys.Count} counters");
        AchievementsButton?.OnClick.AddListener(() => AchievementsPanel?.SetVisible(true));
        CloseButton?.OnClick.AddListener(() => SetVisible(false));
        for (var i = 0; i < CounterKeys.Count; i++)
            CounterTexts[i].Text = GameData.GetInt(CounterKeys[i], 0).ToString(CultureInfo.InvariantCulture);
    }

    public void SetVisible(bool show) => Group?.SetVisible(show);
}
