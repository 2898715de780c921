using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// A list that slides in from the left: every doppelganger let in with what gave it away, or every innocent
/// removed. Rows are pooled: made only when a list is longer than any shown before, hidden when surplus.
/// Each row is as tall as its wrapped text; a list longer than the sheet is shown a page at a time.
/// </summary>
public sealed class RecordsPanel : Component
{
    public const float SlideSeconds = 0.5f;
    public const float ShownX = 10f, HiddenX = -500f;
    /// <summary>Space between rows, and the height of the list's area in the row parent, top first.</summary>
    public const float RowGap = 8f;
    public float ListTop { get; set; } = -250f;
    public float ListBottom { get; set; } = 240f;

    public PanelGroup? Group { get; set; }
    public SceneObject? SlideRect { get; set; }
    public SceneObject? RowParent { get; set; }
    public Label? RowTemplate { get; set; }
    public Button? CloseButton { get; set; }
    public Label? TitleText { get; set; }
    public Label? EmptyText { get; set; }
    public Button? PreviousButton { get; set; }
    public Button? NextButton { get; set; }
    public Label? PageText { get; set; }

    /// <summary>The index of the first row of each page, and the page shown.</summary>
    public List<int> PageStarts { get; } = new();
    public int Page { get; private set; }

    public List<Label> Rows { get; } = new();
    public bool ShownKind { get; private set; }
    public bool Dirty { get; private set; } = true;

    public bool IsVisible => Group is { BlocksTouches: true };

    protected override void Awake()
    {
        CloseButton?.OnClick.AddListener(() => Slide(false));
        PreviousButton?.OnClick.AddListener(() => ShowPage(Page - 1));
        NextButton?.OnClick.AddListener(() => ShowPage(Page + 1));
    }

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
        if (TitleText != null) TitleText.Key = kind ? "Records_LetInTitle" : "Records_RemovedTitle";
        EmptyText?.Owner.SetActive(texts.Count == 0);
        var index = 0;
        foreach (var text in texts)
        {
            if (index == Rows.Count) Rows.Add(NewRow(index));
            Rows[index].Text = text;
            index++;
        }
        for (var i = index; i < Rows.Count; i++) Rows[i].Owner.SetActive(false);
        RowsInList = texts.Count;
        Paginate(texts.Count);
        ShowPage(0);
    }

    /// <summary>Sizes each row to its text and cuts the list into pages that fit the sheet.</summary>
    private void Paginate(int count)
    {
        PageStarts.Clear();
        PageStarts.Add(0);
        var y = ListTop;
        for (var i = 0; i < count; i++)
        {
            var row = Rows[i];
            var width = RowTemplate?.Owner.Size.X ?? row.Owner.Size.X;
            var lines = Math.Max(1, Doorman.Engine.Engine.Current.Renderer.CountLines(row.PlainText, row.Font, row.FontSize, width));
            var height = lines * row.FontSize * row.LineSpacing + RowGap;
            if (y + height > ListBottom && i > PageStarts[^1])
            {
                PageStarts.Add(i);
                y = ListTop;
            }
            row.Owner.Size = new System.Numerics.Vector2(width, height);
            row.Owner.LocalPosition = new System.Numerics.Vector2(RowTemplate?.Owner.LocalPosition.X ?? 0f, y + height / 2f);
            y += height;
        }
    }

    public void ShowPage(int page)
    {
        if (page < 0 || page >= PageStarts.Count) return;
        Page = page;
        var start = PageStarts[page];
        var end = page + 1 < PageStarts.Count ? PageStarts[page + 1] : RowsInList;
        for (var i = 0; i < RowsInList; i++) Rows[i].Owner.SetActive(i >= start && i < end);
        var paged = PageStarts.Count > 1;
        PreviousButton?.Owner.SetActive(paged);
        NextButton?.Owner.SetActive(paged);
        if (PreviousButton != null) PreviousButton.Interactable = page > 0;
        if (NextButton != null) NextButton.Interactable = page + 1 < PageStarts.Count;
        if (PageText != null) PageText.Text = paged ? $"{page + 1} / {PageStarts.Count}" : "";
    }

    /// <summary>How many rows the list shown has.</summary>
    public int RowsInList { get; private set; }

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
        // Placed and sized to its text when the list is laid out.
        return SceneObject.Instantiate(RowTemplate.Owner, RowParent, "Row" + index).Require<Label>();
    }
}
