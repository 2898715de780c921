/*
 * Builds the game scene's canvas tree and hands its parts to the GameUiManager on the root. Build
 * makes the root and manager first, then fills the manager's properties from other builders and
 * from the private helpers below. The dialogue box and the two results panels start hidden through
 * a PanelGroup, while the notices and the achievement popup start inactive, so each kind has to be
 * shown the way it was hidden. Positions are centres, so a 1280 by 720 object at (640, 360) covers
 * the whole design screen.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Menus;
using Doorman.Game.Visitors;

namespace Doorman.Game.Scenes;

/// <summary>The game scene's canvas (design pixels, y down): the dialogue box, the killed overlay, the panels and the notices.</summary>
public static class GameSceneUi
{
    private static readonly Color Paper = Color.FromHex("#eadfc4");

    public static SceneObject Build()
    {
        var root = new SceneObject("Panels");
        root.Add<Canvas>();
        var ui = root.Add<GameUiManager>();
        // This builder receives the manager as well as the root, whereas the later ones return
        // what they made for assignment here.
        PaperPanelsUi.Build(root, ui);
        ui.InspectionChecklist = ChecklistUi.Build(root);
        ui.ResidentDirectoryPanel = DirectoryPanelUi.Build(root);
        ui.PhonePanel = PhonePanelUi.Build(root);
        ui.DialogueBox = BuildDialogue(root);
        // Result has already added the PanelGroup by the time the panel component is configured,
        // so the lookup on its owner finds it.
        ui.ResultsPanel = Result(root, "Results", "Results_Title").Add<ResultsPanel>(p => p.Group = p.Owner.Get<PanelGroup>());
        ui.EndlessResultsPanel = Result(root, "EndlessResults", "EndlessResults_Title").Add<EndlessResultsPanel>(p => p.Group = p.Owner.Get<PanelGroup>());
        // The returned objects are dropped here and the manager gets no reference, so these two
        // are identified only by their names under the root.
        Notice(root, "InnocentWarning", new Vector2(640, 60), "Innocent_Warning", "#8e2a2a");
        Notice(root, "InnocentGameOver", new Vector2(640, 360), "Innocent_GameOver", "#5a0d0d");
        // Low on the right, over the street: up top it would cover the dialogue's lines.
        (ui.AchievementPopup, ui.AchievementPopupTitle) = AchievementPopup(root);
        ui.EndingOverlay = Notice(root, "EndingOverlay", new Vector2(640, 360), "Ending_Text", "#000000");
        // Notice makes a 360 by 56 strip, which is stretched here to the full screen. Its caption
        // copied the smaller size when it was created and keeps it, still centred.
        ui.EndingOverlay.Size = new Vector2(1280, 720);
        ui.KilledOverlay = KilledOverlayView.Build(root);
        return root;
    }

    /// <summary>
    /// The panel spans y 35 to 165 at the top of the screen. The component is added last because it
    /// needs the group, the label and the skip button to exist.
    /// </summary>
    private static DialogueBox BuildDialogue(SceneObject root)
    {
        var panel = new SceneObject("Dialogue", root) { LocalPosition = new Vector2(640, 100), Size = new Vector2(1040, 130) };
        var group = panel.Add<PanelGroup>();
        group.SetVisible(false);
        // The second shape is a 2 pixel rule along the top edge: the panel's top lies at -65, so a
        // centre of -64 keeps the rule just inside it.
        panel.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(new Vector2(1040, 130), Color.FromHex("#07090dd8")),
            Shape.Rect(new Vector2(1040, 2), Color.FromHex("#6d5b3e"), new Vector2(0, -64)),
        ]);
        // Shifted 40 left of centre, the text runs from -500 to 420 and leaves the panel's right
        // end to the skip button.
        var text = new SceneObject("Text", panel) { LocalPosition = new Vector2(-40, 0), Size = new Vector2(920, 110) }.Add<Label>(l =>
        {
            l.FontSize = 28f;
            l.Color = Paper;
            l.HAlign = HAlign.Left;
        });
        var skip = new SceneObject("Skip", panel) { LocalPosition = new Vector2(460, 36), Size = new Vector2(96, 40) };
        skip.Add<Image>(i => i.Color = Color.FromHex("#3a2c1c"));
        skip.Add<Button>();
        Caption(skip, "Dialogue_Skip", 20f);
        return panel.Add<DialogueBox>(d =>
        {
            d.Group = group;
            d.Text = text;
            d.SkipButton = skip;
        });
    }

    /// <summary>
    /// Returns the object, not a component, so that each caller can add its own panel type over the
    /// same full-screen backdrop and title.
    /// </summary>
    private static SceneObject Result(SceneObject root, string name, string key)
    {
        var panel = new SceneObject(name, root) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        panel.Add<PanelGroup>().SetVisible(false);
        panel.Add<Image>(i => i.Color = Color.FromHex("#05060af0"));
        Caption(panel, key, 56f);
        return panel;
    }

    private static SceneObject Notice(SceneObject root, string name, Vector2 at, string key, string colour)
    {
        var o = new SceneObject(name, root) { LocalPosition = at, Size = new Vector2(360, 56) };
        // The image is no raycast target, so a notice lying over other controls does not catch the
        // pointer with its background.
        o.Add<Image>(i => { i.Color = Color.FromHex(colour); i.RaycastTarget = false; });
        Caption(o, key, 24f);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// "Achievement unlocked" over the name of the one just granted: a slip of the booth's paper pinned over the
    /// street, a red seal at its end; it slides in when it shows.
    /// </summary>
    private static (SceneObject, Label) AchievementPopup(SceneObject root)
    {
        // Spans x 870 to 1270, which leaves 10 pixels to the right edge of the 1280 wide screen.
        var o = new SceneObject("AchievementPopup", root) { LocalPosition = new Vector2(1070, 556), Size = new Vector2(400, 84) };
        o.Add<Image>(i => { i.Shapes = Slip(o.Size); i.RaycastTarget = false; });
        MenuWidgets.Text(o, "Caption", new Vector2(28, -19), new Vector2(320, 28), "Achievement_Unlocked", 17f, UiParts.FadedInk);
        // No key is given because the name changes with each achievement; the label is returned so
        // that the manager can fill it in.
        var title = MenuWidgets.Text(o, "Title", new Vector2(28, 13), new Vector2(330, 38), null, 24f, UiParts.Ink, FontFace.Serif);
        o.Add<NoticeSlide>();
        o.SetActive(false);
        return (o, title);
    }

    /// <summary>
    /// Shapes are listed from the bottom layer up, shadow first. All are placed from the slip's
    /// centre and mostly derived from its size, so edge details follow if the size changes.
    /// </summary>
    private static List<Shape> Slip(Vector2 size)
    {
        // For the 400 wide slip this is x -160. The 46 wide seal then ends at -137, exactly where
        // the popup's title box begins.
        var seal = new Vector2(-size.X / 2 + 40, 0);
        var ink = Color.FromHex("#8e2a2a");
        return
        [
            Shape.Rect(size + new Vector2(6, 6), Color.FromHex("#00000070"), new Vector2(3, 4)),
            Shape.Rect(size, UiParts.Card),
            Shape.Rect(new Vector2(size.X, 2), Color.FromHex("#fff8e880"), new Vector2(0, -size.Y / 2 + 1)),
            Shape.Rect(new Vector2(size.X - 16, 1), UiParts.FadedInk.WithAlpha(90), new Vector2(0, size.Y / 2 - 8)),
            // A wax seal pressed at the slip's end, with a brass pin through the corner.
            Shape.Ellipse(new Vector2(54, 54), ink.WithAlpha(60), seal + new Vector2(1, 2)),
            Shape.Ellipse(new Vector2(46, 46), ink, seal),
            Shape.Ellipse(new Vector2(34, 34), Color.FromHex("#a83a32"), seal),
            Shape.Polygon(Color.FromHex("#e9c9a0d0"), seal + new Vector2(0, -12), seal + new Vector2(4, -3), seal + new Vector2(12, -3),
                seal + new Vector2(5, 3), seal + new Vector2(8, 12), seal + new Vector2(0, 6), seal + new Vector2(-8, 12),
                seal + new Vector2(-5, 3), seal + new Vector2(-12, -3), seal + new Vector2(-4, -3)),
            Shape.Ellipse(new Vector2(10, 10), UiParts.Brass, new Vector2(size.X / 2 - 12, -size.Y / 2 + 12)),
        ];
    }

    /// <summary>
    /// Copies the parent's size at the moment of the call, so set that size first; a later resize
    /// does not reach the caption.
    /// </summary>
    private static void Caption(SceneObject parent, string key, float size) =>
        new SceneObject("Caption", parent) { Size = parent.Size }.Add<Label>(l =>
        {
            l.Key = key;
            l.FontSize = size;
            l.HAlign = HAlign.Center;
            l.Color = Paper;
        });
}
