using Doorman.Engine;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

/// <summary>Today's list of expected residents, as the host hands it over: portrait, name, flat.</summary>
public sealed class TodayListPanel : PaperPanel
{
    public TodayListEntry? RowTemplate { get; set; }
    public SceneObject? RowsContainer { get; set; }
    /// <summary>Rows only grow; those past the day's list are hidden.</summary>
    public List<TodayListEntry> Rows { get; } = new();
    public float RowHeight { get; set; } = 84f;
    /// <summary>Rows fill a column down, then the next one to the right.</summary>
    public int RowsPerColumn { get; set; } = int.MaxValue;
    public float ColumnWidth { get; set; }

    public int ShownRows => Rows.Count(r => r.Owner.ActiveSelf);

    public void Build() => Build(GameController.Instance?.TodayList ?? []);

    public void Build(IEnumerable<string> residents)
    {
        ArgumentNullException.ThrowIfNull(residents);
        var index = 0;
        foreach (var name in residents)
        {
            var p = GameData.FindResident(name);
            if (p == null || name.Contains("Visitor", StringComparison.Ordinal)) continue;
            if (index == Rows.Count)
            {
                if (RowTemplate == null || RowsContainer == null) return;
                var row = SceneObject.Instantiate(RowTemplate.Owner, RowsContainer, "Row" + index);
                row.LocalScale = System.Numerics.Vector2.One;
                row.LocalPosition = new System.Numerics.Vector2(index / RowsPerColumn * ColumnWidth, index % RowsPerColumn * RowHeight);
                Rows.Add(row.Require<TodayListEntry>());
            }
            Rows[index].Owner.SetActive(true);
            Rows[index].Set(p.portrait, p.firstName + "\n" + p.lastName + "\nF0" + p.floor + "-0" + p.room);
            index++;
        }
        for (var i = index; i < Rows.Count; i++) Rows[i].Owner.SetActive(false);
    }
}
