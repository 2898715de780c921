/*
 * Builds the five large papers of the booth and stores each one's panel component in
 * GameUiManager. Each builder starts from the shared Panel helper, finds the child named "Sheet"
 * and puts the paper's contents on it, then adds the panel component and hands it the labels and
 * buttons. Four of the papers pass through Slides for their opening motion and get a button from
 * Close; the quiz slip has neither. Texts that change during play are left without a key here and
 * reach the panel components as labels.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Visitors;
using static Doorman.Game.Scenes.UiParts;

namespace Doorman.Game.Scenes;

/// <summary>The papers opened large: the ID card, the entry request, today's list, the house rules and the quiz answer slip.</summary>
public static class PaperPanelsUi
{
    /// <summary>
    /// The backdrop behind the portrait in each photo, shared so that the same face looks alike on
    /// the card, the request and the list.
    /// </summary>
    private static readonly Color PhotoBack = Color.FromHex("#b9bfbd");

    public static void Build(SceneObject root, GameUiManager ui)
    {
        ui.IdCardPanel = Slides(IdCard(root));
        ui.EntryRequestPanel = Slides(EntryRequest(root));
        ui.TodayListPanel = Slides(TodayList(root));
        ui.HouseRulesPanel = Slides(HouseRules(root));
        // Not wrapped in Slides, so this paper gets no PaperSlide, and its only button is the one
        // that submits.
        ui.QuizAnswerPanel = QuizAnswer(root);
    }

    /// <summary>The paper comes up off the desk when opened and goes back down when closed.</summary>
    private static T Slides<T>(T panel) where T : PaperPanel
    {
        var o = panel.Owner;
        panel.Slide = o.Add<PaperSlide>(s =>
        {
            // All three come from the object that Panel made, so Slides can only run on a finished
            // paper. The sheet is found by name, and renaming it would leave the slide without
            // one.
            s.Group = o.Get<PanelGroup>();
            s.Sheet = o.Find("Sheet");
            s.Veil = o.Get<Image>();
        });
        return panel;
    }

    /// <summary>
    /// Only makes the button; the caller must store it in the panel's CloseButton.
    /// </summary>
    private static Button Close(SceneObject sheet, Vector2 at) =>
        Button(sheet, "Close", at, new Vector2(120, 40), "Booth_Close", DarkWood, Paper);

    private static IdCardPanel IdCard(SceneObject root)
    {
        var panel = Panel(root, "IdCard", new Vector2(600, 360), Card);
        var sheet = panel.Find("Sheet")!;
        // Added to the shapes the sheet already has, so the paper's own plate stays. The band is
        // 54 high around -153, which puts its top at -180, flush with the top of the 360 high
        // card.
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
            // The four fields are 66 apart and start at x -70, clear of the photo, whose rim ends
            // at -101.
            c.FirstNameText = Field(sheet, "FirstName", "IdCard_FirstName", new Vector2(100, -80), 340);
            c.LastNameText = Field(sheet, "LastName", "IdCard_LastName", new Vector2(100, -14), 340);
            c.NumberText = Field(sheet, "Number", "IdCard_Number", new Vector2(100, 52), 340);
            c.DateText = Field(sheet, "Date", "IdCard_Date", new Vector2(100, 118), 340);
            c.Photo = photo;
        });
        // The card ends at y 180 and the button spans 195 to 235, so it hangs below the card
        // instead of covering a field.
        p.CloseButton = Close(sheet, new Vector2(0, 215));
        return p;
    }

    private static LookPicture Photo(SceneObject parent, Vector2 at, Vector2 box)
    {
        var frame = new SceneObject("Photo", parent) { LocalPosition = at, Size = box };
        // The rim is drawn 8 larger than the box, 4 on each side: a 64 by 78 portrait takes up 72
        // by 86, the full height of a row in today's list.
        frame.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Rect(box + new Vector2(8, 8), Color.FromHex("#8a8070"))]; });
        frame.Add<Mask>();
        return frame.Add<LookPicture>(l => { l.Box = box; l.Backdrop = PhotoBack; });
    }

    private static EntryRequestPanel EntryRequest(SceneObject root)
    {
        var panel = Panel(root, "EntryRequest", new Vector2(520, 520), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -228), new Vector2(460, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "EntryRequest_Title");
        var photo = Photo(sheet, new Vector2(-150, -112), new Vector2(140, 170));
        // Inked rings in white, tinted by the stamp's ink: the paper shows through, so the word stays readable.
        var stamp = new SceneObject("Stamp", sheet) { LocalPosition = new Vector2(150, 196), Size = new Vector2(124, 124), LocalRotation = 14f };
        stamp.Add<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Shapes = [Ring(60f, 5f, Color.White.WithAlpha(210)), Ring(50f, 2f, Color.White.WithAlpha(170))];
        });
        // No key is given, because the word comes from a StampDesign along with its ink.
        var word = Text(stamp, "Word", Vector2.Zero, new Vector2(116, 34), 19f, Color.FromHex("#8e2a2a"), FontFace.Serif, HAlign.Center);
        var p = panel.Add<EntryRequestPanel>(c =>
        {
            c.Group = panel.Get<PanelGroup>();
            c.FirstNameText = Field(sheet, "FirstName", "EntryRequest_FirstName", new Vector2(90, -150), 260);
            c.LastNameText = Field(sheet, "LastName", "EntryRequest_LastName", new Vector2(90, -80), 260);
            c.ApartmentText = Field(sheet, "Apartment", "EntryRequest_Apartment", new Vector2(0, 22), 440);
            c.ReasonText = Field(sheet, "Reason", "EntryRequest_Reason", new Vector2(0, 96), 440, 22f);
            // Two lines of reason hang below the caption rather than spreading over it; the rule moves under them.
            c.ReasonText.Owner.Size = new Vector2(440, 60);
            // Field has placed the text at y 96, so this has to come after that call. The taller
            // box is centred on 110 and spans 80 to 140.
            c.ReasonText.Owner.LocalPosition = new Vector2(0, 96 + 14);
            // The rule goes to 142, just under the two lines. It is found by a name made by Field
            // from "Reason", so the two names must stay in step.
            sheet.Find("ReasonRule")!.LocalPosition = new Vector2(0, 96 + 46);
            c.Photo = photo;
            c.Stamp = stamp;
            c.StampWord = word;
            c.StandardStamp = new StampDesign(Color.FromHex("#8e2a2a"), "Stamp_Approved");
            // Measured against the standard stamp, the first differs only in ink, the second only
            // in its word and the third in both, so neither ink nor word alone tells them all
            // apart.
            c.AlternativeStamps = [new(Color.FromHex("#2a4a8e"), "Stamp_Approved"), new(Color.FromHex("#8e2a2a"), "Stamp_Misspelt"), new(Color.FromHex("#4e5a2a"), "Stamp_Checked")];
        });
        p.CloseButton = Close(sheet, new Vector2(-150, 215));
        // Called after the component has its stamp, word and designs, so that the paper starts
        // from a set state.
        p.SetStamp(false);
        return p;
    }

    private static Shape Ring(float radius, float thickness, Color colour)
    {
        // 49 points make 48 segments of 7.5 degrees: the last point, at a full turn, falls on the
        // first and closes the ring. With radius 60, index 12 gives (0, 60).
        var points = Enumerable.Range(0, 49).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 48), MathF.Sin(i * MathF.Tau / 48)) * radius).ToArray();
        return Shape.Line(colour, thickness, points);
    }

    private static TodayListPanel TodayList(SceneObject root)
    {
        // Two columns of four: a full day's list fits below the dialogue box with portraits large enough to compare.
        var panel = Panel(root, "TodayList", new Vector2(800, 510), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -218), new Vector2(420, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "TodayList_Title");
        var rows = new SceneObject("Rows", sheet) { LocalPosition = new Vector2(-190, -140), Size = new Vector2(360, 10) };
        // The pattern for a row, not a row itself: it is parked far off the sheet and switched off
        // below, once its portrait and text are wired to the entry.
        var template = new SceneObject("RowTemplate", sheet) { LocalPosition = new Vector2(0, 2000), Size = new Vector2(360, 86) };
        // A hairline at y 43, the bottom edge of the 86 high row, parts it from the next.
        template.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Rect(new Vector2(360, 1), FadedInk.WithAlpha(90), new Vector2(0, 43))]; });
        var portrait = Photo(template, new Vector2(-140, 0), new Vector2(64, 78));
        var text = Text(template, "Text", new Vector2(50, 0), new Vector2(240, 80), 19f, Ink);
        text.LineSpacing = 1.05f;
        var entry = template.Add<TodayListEntry>(e => { e.Portrait = portrait; e.Text = text; });
        template.SetActive(false);
        var p = panel.Add<TodayListPanel>(c =>
        {
            c.Group = panel.Get<PanelGroup>();
            c.RowTemplate = entry;
            c.RowsContainer = rows;
            // Row height and column width are the template's 86 and 360 plus a gap of 2 and 20.
            // Four rows from y -140 have their centres at -140, -52, 36 and 124, and a second
            // column 380 to the right of -190 is centred on 190, mirroring the first. A change to
            // the template's size has to be carried over here.
            c.RowHeight = 88f;
            c.RowsPerColumn = 4;
            c.ColumnWidth = 380f;
        });
        p.CloseButton = Close(sheet, new Vector2(0, 222));
        return p;
    }

    private static HouseRulesPanel HouseRules(SceneObject root)
    {
        var panel = Panel(root, "HouseRules", new Vector2(560, 520), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -222), new Vector2(500, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "HouseRules_Title");
        // All the rules are one text under one key. Its box spans -194 to 198 and fills the space
        // between the title, which ends at -200, and the close button, which starts at 200, so a
        // longer text needs a smaller font or a larger sheet.
        Text(sheet, "Rules", new Vector2(0, 2), new Vector2(500, 392), 18f, Ink, FontFace.Mono, HAlign.Left, "HouseRules_Text");
        var p = panel.Add<HouseRulesPanel>(c => c.Group = panel.Get<PanelGroup>());
        p.CloseButton = Close(sheet, new Vector2(0, 220));
        return p;
    }

    private static QuizAnswerPanel QuizAnswer(SceneObject root)
    {
        // Given a position of its own, 120 from the default place, unlike the other papers.
        var panel = Panel(root, "QuizAnswer", new Vector2(520, 200), Paper, new Vector2(0, 120));
        var sheet = panel.Find("Sheet")!;
        var field = new SceneObject("Input", sheet) { LocalPosition = new Vector2(-60, 0), Size = new Vector2(340, 48) };
        field.Add<Image>(i => i.Color = Card);
        var text = Text(field, "Text", Vector2.Zero, new Vector2(320, 44), 24f, Ink);
        // The typed text is shown by the label made just above, a child of the field and 10
        // narrower on each side, so the letters keep off its edges.
        var input = field.Add<InputField>(f => { f.TextLabel = text; f.CaretColor = Ink; });
        var submit = Button(sheet, "Submit", new Vector2(190, 0), new Vector2(110, 48), "Quiz_Submit", DarkWood, Paper);
        return panel.Add<QuizAnswerPanel>(c => { c.Group = panel.Get<PanelGroup>(); c.Input = input; c.SubmitButton = submit; });
    }
}
