/*
 * Builds the achievements screen as its own canvas tree and returns the AchievementsPanel that
 * holds references to its parts. The sheet starts at the panel's HiddenY and carries the tiles,
 * tooltip and close buttons as children, so they move with it. The popup hangs from the root
 * instead and keeps its own place. Each tile supplies an anchor point for the one tooltip they
 * share. The panel component is added last, once everything it refers to exists.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>
/// The achievements sheet, waiting above the screen: ten tiles to a row, a tooltip that stands beside
/// the held tile, two ways out, and the popup that crowns a player who holds every other achievement.
/// </summary>
public static class MenuAchievementsView
{
    /// <summary>
    /// Ten cells of 118 take 1180 of the sheet's 1240 width, so raising either number soon pushes
    /// tiles over the sides.
    /// </summary>
    private const int Columns = 10;
    private const float CellWidth = 118f;
    private const float RowHeight = 172f;
    /// <summary>
    /// Measured from the sheet's centre. The first row's top is at -232, just under the rule at
    /// -240. A third row is centred at 194 and ends at 276, above the bottom button's top at 283; a
    /// fourth would not fit.
    /// </summary>
    private const float FirstRowY = -150f;
    private static readonly Vector2 SheetSize = new(1240, 700);
    private static readonly Vector2 TileSize = new(112, 164);
    private static readonly Vector2 TooltipSize = new(340, 120);

    public static AchievementsPanel Build()
    {
        var root = new SceneObject("Achievements") { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        root.Add<Canvas>(c => c.SortOrder = 3);
        // Touch blocking starts off because the sheet is still away and the menu beneath has to
        // stay usable.
        var group = root.Add<PanelGroup>(g => g.BlocksTouches = false);

        var sheet = new SceneObject("Sheet", root) { LocalPosition = new Vector2(0, AchievementsPanel.HiddenY), Size = SheetSize };
        sheet.Add<Image>(i => i.Shapes =
        [
            .. MenuWidgets.Plate(SheetSize, Color.FromHex("#0c0b11fa"), MenuWidgets.Edge),
            Shape.Rect(new Vector2(SheetSize.X - 60, 2), Color.FromHex("#6d5b3e80"), new Vector2(0, -240)),
        ]);
        MenuWidgets.Text(sheet, "Title", new Vector2(0, -308), new Vector2(800, 56), "Achievements_Title", 38f, MenuWidgets.Paper, FontFace.Serif);
        MenuWidgets.Text(sheet, "Hint", new Vector2(0, -264), new Vector2(900, 32), "Achievements_Hint", 19f, MenuWidgets.Muted);
        // It gets no caption key; the cross is drawn by a child object that ignores raycasts, so a
        // press on its lines still reaches the button.
        var closeCorner = MenuWidgets.Button(sheet, "CloseCorner", new Vector2(SheetSize.X / 2 - 44, -SheetSize.Y / 2 + 40), new Vector2(52, 52), null);
        new SceneObject("Cross", closeCorner.Owner) { Size = new Vector2(52, 52) }.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes =
            [
                Shape.Line(MenuWidgets.Paper, 3f, new Vector2(-11, -11), new Vector2(11, 11)),
                Shape.Line(MenuWidgets.Paper, 3f, new Vector2(11, -11), new Vector2(-11, 11)),
            ];
        });
        var closeBottom = MenuWidgets.Button(sheet, "Close", new Vector2(0, SheetSize.Y / 2 - 42), new Vector2(240, 50), "Menu_Back", 24f);

        var tilesRoot = new SceneObject("Tiles", sheet);
        var tiles = new List<AchievementTile>();
        var ids = GameData.AchievementIds;
        // Tiles follow the order of the id list, and the total count is passed along because the
        // last row's centring depends on it.
        for (var i = 0; i < ids.Count; i++) tiles.Add(Tile(tilesRoot, ids[i], TilePosition(i, ids.Count)));

        var tooltipRoot = new SceneObject("Tooltip", sheet);
        // Invisible at first. Neither the group nor the box image takes the pointer, so a tooltip
        // lying across neighbouring tiles does not block them.
        var tooltipGroup = tooltipRoot.Add<PanelGroup>(g => { g.Alpha = 0f; g.BlocksTouches = false; });
        var tooltipAnchor = new SceneObject("Box", tooltipRoot) { Size = TooltipSize };
        tooltipAnchor.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes = MenuWidgets.Plate(TooltipSize, Color.FromHex("#1b1720f8"), MenuWidgets.Brass);
        });
        // Has no key, since the wording depends on the tile; the box's size less 28 by 18 leaves a
        // margin inside the plate.
        var tooltipText = MenuWidgets.Text(tooltipAnchor, "Text", Vector2.Zero, TooltipSize - new Vector2(28, 18), null, 19f, MenuWidgets.Paper);

        var popup = AllUnlockedPopup(root);
        var extra = new SceneObject("Extra", sheet);

        return root.Add<AchievementsPanel>(p =>
        {
            p.Group = group;
            p.Sheet = sheet;
            p.CloseButtons = [closeCorner, closeBottom];
            p.Tiles = tiles;
            p.TooltipGroup = tooltipGroup;
            p.TooltipAnchor = tooltipAnchor;
            p.TooltipText = tooltipText;
            p.AllUnlockedPopup = popup;
            p.Extra = extra;
        });
    }

    /// <summary>Rows of ten, the short last row centred.</summary>
    private static Vector2 TilePosition(int index, int count)
    {
        var row = index / Columns;
        // The number of tiles in this row: ten, or what remains in the last one. With 23 tiles,
        // index 21 is in row 2 with three tiles and column 1, so x is 0 and y is 194. In a full
        // row x runs from -531 to 531.
        var inRow = Math.Min(Columns, count - row * Columns);
        var col = index % Columns;
        return new Vector2((col - (inRow - 1) / 2f) * CellWidth, FirstRowY + row * RowHeight);
    }

    /// <summary>
    /// The tile starts with its locked picture and carries the unlocked one ready in
    /// UnlockedSprite, so unlocking only needs a swap of shapes.
    /// </summary>
    private static AchievementTile Tile(SceneObject parent, string id, Vector2 at)
    {
        var o = new SceneObject(id, parent) { LocalPosition = at, Size = TileSize };
        var picture = new SceneObject("Picture", o) { LocalPosition = new Vector2(0, -30), Size = new Vector2(AchievementEmblems.Size, AchievementEmblems.Size) };
        var image = picture.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes = AchievementEmblems.Locked(id);
        });
        var title = MenuWidgets.Text(o, "Title", new Vector2(0, 50), new Vector2(TileSize.X, 62), GameData.AchievementTitleKey(id), 15f, MenuWidgets.Paper);
        // Top alignment starts one-line and wrapped titles at the same height under the picture.
        title.VAlign = VAlign.Top;
        title.LineSpacing = 1.1f;

        // The tooltip stands over the tile, or under it on the top row, and never past the sheet's sides.
        var sideRoom = SheetSize.X / 2 - TooltipSize.X / 2 - 16;
        // The room is 620 - 170 - 16 = 434. A tile at 531 is clamped to 434, and subtracting its
        // own x gives -97, because the anchor is a child of the tile. The tooltip then ends 16
        // pixels inside the sheet.
        var anchorX = Math.Clamp(at.X, -sideRoom, sideRoom) - at.X;
        // The offset is 136 either way, which lets the tooltip overlap the tile by 6 pixels. Above
        // a top-row tile it would cover the title and hint, hence the switch; the added 1 gives
        // the float comparison some slack.
        var anchorY = at.Y < FirstRowY + 1 ? TileSize.Y / 2 + TooltipSize.Y / 2 - 6 : -TileSize.Y / 2 - TooltipSize.Y / 2 + 6;
        var anchor = new SceneObject("Anchor", o) { LocalPosition = new Vector2(anchorX, anchorY) };

        return o.Add<AchievementTile>(t =>
        {
            t.Id = id;
            t.Image = image;
            t.UnlockedSprite = AchievementEmblems.Unlocked(id);
            t.Anchor = anchor;
        });
    }

    /// <summary>
    /// Sits at the lower right, x 220 to 620 and y 234 to 330 from the screen's centre, and stays
    /// inactive until shown.
    /// </summary>
    private static SceneObject AllUnlockedPopup(SceneObject root)
    {
        var popup = new SceneObject("AllUnlocked", root) { LocalPosition = new Vector2(420, 282), Size = new Vector2(400, 96) };
        popup.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes = MenuWidgets.Plate(popup.Size, Color.FromHex("#1d2a1ef2"), MenuWidgets.Brass);
        });
        new SceneObject("Emblem", popup) { LocalPosition = new Vector2(-148, 0), Size = new Vector2(AchievementEmblems.Size, AchievementEmblems.Size), LocalScale = new Vector2(0.8f) }
            .Add<Image>(i => { i.RaycastTarget = false; i.Shapes = AchievementEmblems.Unlocked(AchievementsPanel.AllId); });
        // Both text boxes are 280 wide, centred at 48 and left-aligned, so the two lines start
        // together at -92, to the right of the emblem.
        MenuWidgets.Text(popup, "Caption", new Vector2(48, -20), new Vector2(280, 30), "Achievements_AllUnlocked", 17f, MenuWidgets.Muted, align: HAlign.Left);
        MenuWidgets.Text(popup, "Title", new Vector2(48, 14), new Vector2(280, 36), GameData.AchievementTitleKey(AchievementsPanel.AllId), 26f, MenuWidgets.Brass, FontFace.Serif, HAlign.Left);
        popup.SetActive(false);
        return popup;
    }
}
