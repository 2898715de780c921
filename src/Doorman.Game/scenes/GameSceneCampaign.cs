/*
 * Builds the panel that comes between two nights of the campaign, with the question that guards
 * starting a new one. Build runs once while the game scene is put together: it lays out the
 * widgets under the canvas, adds one CampaignDayPanel and hands it references to everything it
 * must fill in or listen to. No state is kept here. Afterwards the panel is reached in two ways,
 * through GameUiManager and through a callback on the desk, so both must be set before the day
 * starts.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Content;
using Doorman.Game.Visitors;

namespace Doorman.Game.Scenes;

/// <summary>The campaign day panel over the booth, and its confirmation of a new campaign.</summary>
public static class GameSceneCampaign
{
    /// <summary>
    /// Shared by the day sheet and the confirmation box. The last two hex digits are the opacity:
    /// f4 is 244 of 255, so a trace of the booth shows through.
    /// </summary>
    private static readonly Color Sheet = Color.FromHex("#0b0a10f4");
    private static readonly Color Blood = Color.FromHex("#8a1f1f");

    public static void Build(SceneObject panels, DeskController desk, LookLibrary looks)
    {
        var ui = panels.Require<GameUiManager>();
        // The root is centred on the 1280 by 720 canvas, so positions below it are offsets from
        // the screen's centre with y growing downwards: the caption's -190 lands at 360 - 190 =
        // 170 from the top.
        var root = new SceneObject("CampaignDay", panels) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        var group = root.Add<PanelGroup>();
        group.SetVisible(false);
        root.Add<Image>(i => i.Color = Color.FromHex("#05070be6"));
        var sheet = new SceneObject("Sheet", root) { Size = new Vector2(640, 560) };
        sheet.Add<Image>(i => i.Shapes = MenuWidgets.Plate(sheet.Size, Sheet, MenuWidgets.Edge));

        MenuWidgets.Text(sheet, "Caption", new Vector2(0, -190), new Vector2(560, 40), "CampaignDay_Night", 28f, MenuWidgets.Muted, FontFace.Serif);
        // A null key means no fixed caption; the number is written through DayText.
        var day = MenuWidgets.Text(sheet, "Day", new Vector2(0, -120), new Vector2(300, 100), null, 96f, MenuWidgets.Paper, FontFace.Serif);
        MenuWidgets.Text(sheet, "OfSeven", new Vector2(0, -55), new Vector2(560, 34), "CampaignDay_OfSeven", 22f, MenuWidgets.Muted);

        // This group and the kill notice below both sit at the sheet's centre and overlap, so they
        // must be shown one at a time.
        var quiet = new SceneObject("DayGroup", sheet) { Size = new Vector2(560, 120) };
        var quietGroup = quiet.Add<PanelGroup>();
        MenuWidgets.Text(quiet, "Text", new Vector2(0, 40), new Vector2(540, 80), "CampaignDay_Quiet", 24f, MenuWidgets.Paper);

        var notice = new SceneObject("KillNotice", sheet) { Size = new Vector2(560, 150) };
        var noticeGroup = notice.Add<PanelGroup>();
        var frame = new SceneObject("Photo", notice) { LocalPosition = new Vector2(-190, 36), Size = new Vector2(104, 130) };
        frame.Add<Image>(i => i.Color = Blood);
        // Building the picture needs some look, so the first one is taken. First throws on an
        // empty library, which means at least one look must be loaded. At 96 by 122 inside 104 by
        // 130, the photo keeps a red border 4 wide.
        var portrait = LookBuilder.BuildPicture(looks.Get(looks.Looks.Keys.First()), frame, "Portrait", new Vector2(96, 122));
        var picture = portrait.Require<LookPicture>();
        // Centred at 60 and 380 wide, the text starts at -130, just right of the photo, which ends
        // at -190 + 52 = -138.
        var killText = MenuWidgets.Text(notice, "Text", new Vector2(60, 5), new Vector2(380, 60), "CampaignDay_Killed", 22f, MenuWidgets.Muted, align: HAlign.Left);
        var name = MenuWidgets.Text(notice, "Name", new Vector2(60, 72), new Vector2(380, 76), null, 28f, MenuWidgets.Paper, FontFace.Serif, HAlign.Left);

        var next = MenuWidgets.Button(sheet, "Continue", new Vector2(0, 140), new Vector2(300, 50), "CampaignDay_Continue", 26f);
        // The paired buttons are 270 wide at -155 and 155, so they leave a gap of 40 between them
        // and 30 to each edge of the 640 wide sheet.
        var fresh = MenuWidgets.Button(sheet, "NewCampaign", new Vector2(-155, 194), new Vector2(270, 46), "CampaignDay_NewCampaign", 22f);
        var menu = MenuWidgets.Button(sheet, "Menu", new Vector2(155, 194), new Vector2(270, 46), "CampaignDay_Menu", 22f);
        // Last night's records: who got in, who was taken away.
        var letIn = MenuWidgets.Button(sheet, "LetInRecords", new Vector2(-155, 242), new Vector2(270, 34), "CampaignDay_LetInRecords", 18f);
        var removed = MenuWidgets.Button(sheet, "RemovedRecords", new Vector2(155, 242), new Vector2(270, 34), "CampaignDay_RemovedRecords", 18f);

        // Created after the sheet and as large as the screen, so it is drawn over the day panel
        // and its buttons.
        var confirm = new SceneObject("Confirm", root) { Size = new Vector2(1280, 720) };
        var confirmGroup = confirm.Add<PanelGroup>();
        confirmGroup.SetVisible(false);
        confirm.Add<Image>(i => i.Color = Color.FromHex("#000000a0"));
        var box = new SceneObject("Box", confirm) { Size = new Vector2(520, 230) };
        box.Add<Image>(i => i.Shapes = MenuWidgets.Plate(box.Size, Sheet, Blood));
        var confirmText = MenuWidgets.Text(box, "Text", new Vector2(0, -40), new Vector2(470, 100), "CampaignDay_Confirm", 24f, MenuWidgets.Paper);
        var yes = MenuWidgets.Button(box, "Yes", new Vector2(-120, 65), new Vector2(200, 50), "CampaignDay_Yes", 24f);
        var no = MenuWidgets.Button(box, "No", new Vector2(120, 65), new Vector2(200, 50), "CampaignDay_No", 24f);

        var panel = root.Add<CampaignDayPanel>(p =>
        {
            p.Panel = group;
            p.DayText = day;
            p.DayGroup = quietGroup;
            p.KillNotice = noticeGroup;
            p.VictimPortrait = picture;
            p.VictimName = name;
            p.KillText = killText;
            p.ConfirmText = confirmText;
            // The button helper returns only the Button, so its label is looked up by name;
            // without a child called Caption this stays null.
            p.ConfirmYesCaption = yes.Owner.Find("Caption")?.Get<Label>();
            p.ContinueCaption = next.Owner.Find("Caption")?.Get<Label>();
            p.EnabledCaption = MenuWidgets.Paper;
            p.ConfirmPanel = confirmGroup;
            p.ContinueButton = next;
            p.NewCampaignButton = fresh;
            p.MenuButton = menu;
            p.ConfirmYesButton = yes;
            p.ConfirmNoButton = no;
            p.LetInRecordsButton = letIn;
            p.RemovedRecordsButton = removed;
            p.Looks = looks;
        });
        // With the notice hidden, the quiet text is what the panel starts with.
        noticeGroup.SetVisible(false);
        ui.CampaignDayPanel = panel;
        desk.OpenCampaignDayPanel = () => panel.SetVisible(true);
    }
}
