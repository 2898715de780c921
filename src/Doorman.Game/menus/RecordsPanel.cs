using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// A list that slides in from the left: every doppelganger let in with what gave it away, or every innocent
/// removed. Rows are pooled: made only when a list is longer than any shown before, hidden when surplus.
/// </summary>
public sealed class RecordsPanel : Component
{
    public const float SlideSeconds = 0.5f;
    public const float ShownX = 10f, HiddenX = -500f;
    public const float RowHeight = 40f;

    public PanelGroup? Group { get; set; }
    public SceneObject? SlideRect { get; set; }
    public SceneObject? RowParent { get; set; }
    public Label? RowTemplate { get; set; }
    public Button? CloseButton { get; set; }

    public List<Label> Rows { get; } = new();
    public bool ShownKind { get; private set; }
    public bool Dirty { get; private set; } = true;

    public bool IsVisible => Group is { BlocksTouches: true };

    protected override void Awake() => CloseButton?.OnClick.AddListener(() => Slide(false));

    /// <summary>True: the doppelgangers let in; false: the innocents removed.</summary>
    public void Show(bool kind)
    {
        Slide(true);
        if (kind == ShownKind && !Dirty) return;
        Dirty = false;
        ShownKind = kind;
        var texts = kind
            ? GameData.LetInDoppelgangers.Select(r => "* " + r.characterName + ": " + GameData.Localize(r.details)).ToList()
            : GameData.RemovedInnocents.Select(n => "* " + n).ToList();
        var index = 0;
        foreach (var text in texts)
        {
            if (index == Rows.Count) Rows.Add(NewRow(index));
            Rows[index].Owner.SetActive(true);
            Rows[index].Text = text;
            index++;
        }
        for (; index < Rows.Count; index++) Rows[index].Owner.SetActive(false);
    }

    public void Slide(bool show)
    {
        if (Group != null)
        {
            Group.BlocksTouches = show;
            Group.Owner.TweenFade(show ? 1f : 0f, SlideSeconds);
        }
        SlideRect?.TweenLocalMoveX(show ? ShownX : HiddenX, SlideSeconds);
    }

    private Label NewRow(int index)
    {
        if (RowTemplate == null || RowParent == null)
            return new SceneObject("Row" + index, RowParent ?? Owner).Add<Label>();
        var row = SceneObject.Instantiate(RowTemplate.Owner, RowParent, "Row" + index);
        row.LocalPosition = RowTemplate.Owner.LocalPosition + new System.Numerics.Vector2(0, index * RowHeight);
        return row.Require<Label>();
    }
}
