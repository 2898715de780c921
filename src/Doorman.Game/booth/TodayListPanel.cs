using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

/// <summary>Today's list of expected residents, as the host hands it over.</summary>
public sealed class TodayListPanel : Component
{
    public PanelGroup? Group { get; set; }
    public Label? Rows { get; set; }
    public List<string> Names { get; } = new();

    public bool IsOpen => Group is { BlocksTouches: true };

    public void SetOpen(bool open) => Group?.SetVisible(open);

    public void Build(IEnumerable<string> residents)
    {
        ArgumentNullException.ThrowIfNull(residents);
        Names.Clear();
        Names.AddRange(residents);
        if (Rows == null) return;
        Rows.Text = string.Join("\n", Names.Select(n => GameData.FindResident(n) is { } p ? p.firstName + " " + p.lastName : n));
    }
}
