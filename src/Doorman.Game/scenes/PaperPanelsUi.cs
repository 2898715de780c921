using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Visitors;
using static Doorman.Game.Scenes.UiParts;

namespace Doorman.Game.Scenes;

/// <summary>The papers opened large: the ID card, the entry request, today's list, the house rules and the quiz answer slip.</summary>
public static class PaperPanelsUi
{
    private static readonly Color PhotoBack = Color.FromHex("#b9bfbd");

    public static void Build(SceneObject root, GameUiManager ui)
    {
        ui.IdCardPanel = IdCard(root);
        ui.EntryRequestPanel = EntryRequest(root);
        ui.TodayListPanel = TodayList(root);
        ui.HouseRulesPanel = HouseRules(root);
        ui.QuizAnswerPanel = QuizAnswer(root);
    }

    private static Button Close(SceneObject sheet, Vector2 at) =>
        Button(sheet, "Close", at, new Vector2(120, 40), "Booth_Close", DarkWood, Paper);

    private static IdCardPanel IdCard(SceneObject root)
    {
        var panel = Panel(root, "IdCard", new Vector2(600, 360), Card);
        var sheet = panel.Find("Sheet")!;
        sheet.Get<Image>()!.Shapes.AddRange(
        [
            Shape.Rect(new Vector2(600, 54), Color.FromHex("#3f5466"), new Vector2(0, -153)),
            Shape.Ellipse(new Vector2(150, 150), Color.FromHex("#3f546618"), new Vector2(170, 60)),
        ]);
        Text(sheet, "Title", new Vector2(0, -153), new Vector2(560, 40), 24f, Paper, FontFace.Serif, HAlign.Left, "IdCard_Title");
        var photo = Photo(sheet, new Vector2(-190, 20), new Vector2(170, 210));
        var p = panel.Add<IdCardPanel>(c =>
        {
            c.Group = panel.Get<PanelGroup>();
            c.FirstNameText = Field(sheet, "FirstName", "IdCard_FirstName", new Vector2(100, -80), 340);
            c.LastNameText = Field(sheet, "LastName", "IdCard_LastName", new Vector2(100, -14), 340);
            c.NumberText = Field(sheet, "Number", "IdCard_Number", new Vector2(100, 52), 340);
            c.DateText = Field(sheet, "Date", "IdCard_Date", new Vector2(100, 118), 340);
            c.Photo = photo;
        });
        p.CloseButton = Close(sheet, new Vector2(0, 215));
        return p;
    }

    private static LookPicture Photo(SceneObject parent, Vector2 at, Vector2 box)
    {
        var frame = new SceneObject("Photo", parent) { LocalPosition = at, Size = box };
        frame.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Rect(box + new Vector2(8, 8), Color.FromHex("#8a8070"))]; });
        frame.Add<Mask>();
        return frame.Add<LookPicture>(l => { l.Box = box; l.Backdrop = PhotoBack; });
    }

    private static EntryRequestPanel EntryRequest(SceneObject root)
    {
        var panel = Panel(root, "EntryRequest", new Vector2(520, 600), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -262), new Vector2(460, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "EntryRequest_Title");
        var photo = Photo(sheet, new Vector2(-150, -130), new Vector2(140, 170));
        var stamp = new SceneObject("Stamp", sheet) { LocalPosition = new Vector2(150, 190), Size = new Vector2(150, 150), LocalRotation = 14f };
        stamp.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes =
            [
                Shape.Ellipse(new Vector2(150, 150), Color.White.WithAlpha(150)),
                Shape.Ellipse(new Vector2(134, 134), Card.WithAlpha(235)),
                Shape.Ellipse(new Vector2(122, 122), Color.White.WithAlpha(90)),
                Shape.Ellipse(new Vector2(112, 112), Card.WithAlpha(250)),
            ];
        });
        var word = Text(stamp, "Word", Vector2.Zero, new Vector2(130, 40), 22f, Color.FromHex("#8e2a2a"), FontFace.Serif, HAlign.Center);
        var p = panel.Add<EntryRequestPanel>(c =>
        {
            c.Group = panel.Get<PanelGroup>();
            c.FirstNameText = Field(sheet, "FirstName", "EntryRequest_FirstName", new Vector2(90, -170), 260);
            c.LastNameText = Field(sheet, "LastName", "EntryRequest_LastName", new Vector2(90, -100), 260);
            c.ApartmentText = Field(sheet, "Apartment", "EntryRequest_Apartment", new Vector2(0, 10), 440);
            c.ReasonText = Field(sheet, "Reason", "EntryRequest_Reason", new Vector2(0, 90), 440, 22f);
            c.ReasonText.Owner.Size = new Vector2(440, 70);
            c.Photo = photo;
            c.Stamp = stamp;
            c.StampWord = word;
            c.StandardStamp = new StampDesign(Color.FromHex("#8e2a2a"), "APPROVED");
            c.AlternativeStamps = [new(Color.FromHex("#2a4a8e"), "APPROVED"), new(Color.FromHex("#8e2a2a"), "APROVED"), new(Color.FromHex("#4e5a2a"), "CHECKED")];
        });
        p.CloseButton = Close(sheet, new Vector2(-150, 255));
        p.SetStamp(false);
        return p;
    }

    private static TodayListPanel TodayList(SceneObject root)
    {
        var panel = Panel(root, "TodayList", new Vector2(460, 660), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -292), new Vector2(420, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "TodayList_Title");
        var rows = new SceneObject("Rows", sheet) { LocalPosition = new Vector2(0, -225), Size = new Vector2(420, 10) };
        var template = new SceneObject("RowTemplate", sheet) { LocalPosition = new Vector2(0, 2000), Size = new Vector2(420, 76) };
        template.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Rect(new Vector2(420, 1), FadedInk.WithAlpha(90), new Vector2(0, 38))]; });
        var portrait = Photo(template, new Vector2(-170, 0), new Vector2(56, 68));
        var text = Text(template, "Text", new Vector2(50, 0), new Vector2(300, 74), 18f, Ink);
        text.LineSpacing = 1.05f;
        var entry = template.Add<TodayListEntry>(e => { e.Portrait = portrait; e.Text = text; });
        template.SetActive(false);
        var p = panel.Add<TodayListPanel>(c =>
        {
            c.Group = panel.Get<PanelGroup>();
            c.RowTemplate = entry;
            c.RowsContainer = rows;
            c.RowHeight = 78f;
        });
        p.CloseButton = Close(sheet, new Vector2(0, 295));
        return p;
    }

    private static HouseRulesPanel HouseRules(SceneObject root)
    {
        var panel = Panel(root, "HouseRules", new Vector2(560, 560), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -235), new Vector2(500, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "HouseRules_Title");
        Text(sheet, "Rules", new Vector2(0, 0), new Vector2(490, 400), 19f, Ink, FontFace.Mono, HAlign.Left, "HouseRules_Text");
        var p = panel.Add<HouseRulesPanel>(c => c.Group = panel.Get<PanelGroup>());
        p.CloseButton = Close(sheet, new Vector2(0, 240));
        return p;
    }

    private static QuizAnswerPanel QuizAnswer(SceneObject root)
    {
        var panel = Panel(root, "QuizAnswer", new Vector2(520, 200), Paper, new Vector2(0, 120));
        var sheet = panel.Find("Sheet")!;
        var field = new SceneObject("Input", sheet) { LocalPosition = new Vector2(-60, 0), Size = new Vector2(340, 48) };
        field.Add<Image>(i => i.Color = Card);
        var text = Text(field, "Text", Vector2.Zero, new Vector2(320, 44), 24f, Ink);
        var input = field.Add<InputField>(f => { f.TextLabel = text; f.CaretColor = Ink; });
        var submit = Button(sheet, "Submit", new Vector2(190, 0), new Vector2(110, 48), "Quiz_Submit", DarkWood, Paper);
        return panel.Add<QuizAnswerPanel>(c => { c.Group = panel.Get<PanelGroup>(); c.Input = input; c.SubmitButton = submit; });
    }
}
