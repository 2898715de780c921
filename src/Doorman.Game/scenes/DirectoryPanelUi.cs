/*
 * Builds the directory's folder and wires its texts, room tabs, resident cards and close buttons
 * into the ResidentDirectoryPanel it returns. The tabs are ordinary toggles restyled after
 * creation, and each card is a Family whose fields point at the card's own picture and labels.
 * Texts made without a key, such as the floor, phone number and card lines, are handed over so
 * they can be filled in.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Visitors;
using static Doorman.Game.Scenes.UiParts;

namespace Doorman.Game.Scenes;

/// <summary>The resident directory opened on a floor: a manila folder with four room tabs, the flat's number and up to three resident cards.</summary>
public static class DirectoryPanelUi
{
    /// <summary>
    /// Three cards of 320 with gaps of 20 take 1000 of the folder's 1040 width, so another slot
    /// needs a new layout.
    /// </summary>
    public const int CardSlots = 3;
    private static readonly Color Manila = Color.FromHex("#cdb27a");

    public static ResidentDirectoryPanel Build(SceneObject root)
    {
        var panel = Panel(root, "Directory", new Vector2(1040, 530), Manila);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "FloorCaption", new Vector2(-330, -232), new Vector2(200, 40), 26f, Ink, FontFace.Serif, key: "Directory_Floor");
        var floor = Text(sheet, "Floor", new Vector2(-280, -232), new Vector2(60, 40), 30f, Ink, FontFace.Serif);
        Text(sheet, "PhoneCaption", new Vector2(200, -232), new Vector2(180, 40), 22f, Ink, FontFace.Sans, HAlign.Right, "Directory_Phone");
        var phone = Text(sheet, "PhoneNumber", new Vector2(370, -232), new Vector2(140, 40), 32f, Ink, FontFace.Mono);
        var p = panel.Add<ResidentDirectoryPanel>(d =>
        {
            d.Panel = panel.Get<PanelGroup>();
            d.FloorText = floor;
            d.PhoneText = phone;
        });
        for (var i = 0; i < ResidentDirectoryPanel.Rooms; i++)
        {
            // Tab centres fall at -360, -160, 40 and 240; at 180 wide they leave gaps of 20.
            var tab = Toggle(sheet, "Room" + (i + 1), new Vector2(-360 + i * 200, -180), "", Ink);
            tab.Owner.Size = new Vector2(180, 44);
            tab.Owner.Get<Image>()!.Shapes = [Shape.Rect(new Vector2(180, 44), Color.FromHex("#b89a60"))];
            // The checkmark becomes a full-size plate in the card colour with an ink line along
            // its bottom edge, so the chosen tab looks joined to the cards below.
            tab.Checkmark!.Get<Image>()!.Shapes = [Shape.Rect(new Vector2(180, 44), Card), Shape.Rect(new Vector2(180, 3), Ink, new Vector2(0, 20))];
            tab.Checkmark.Size = new Vector2(180, 44);
            tab.Checkmark.LocalPosition = Vector2.Zero;
            var label = tab.Owner.Find("Caption")!.Get<Label>()!;
            label.Owner.LocalPosition = Vector2.Zero;
            label.Owner.Size = new Vector2(170, 40);
            label.HAlign = HAlign.Center;
            label.Font = FontFace.Mono;
            // The restyled checkmark now covers the whole tab, so the caption has to come after it
            // among the siblings to be drawn on top.
            label.Owner.SetAsLastSibling();
            p.RoomTabs[i] = tab;
            // Added in the same pass as the tab, so a label's index matches its room's.
            p.RoomLabels.Add(label);
        }
        for (var i = 0; i < CardSlots; i++) p.Cards.Add(ResidentCard(sheet, i));
        p.CloseButtons.Add(Button(sheet, "Close", new Vector2(0, 231), new Vector2(140, 44), "Booth_Close", DarkWood, Paper));
        p.CloseButtons.Add(Button(sheet, "CloseCorner", new Vector2(484, -231), new Vector2(44, 44), "Booth_X", DarkWood, Paper));
        return p;
    }

    private static Family ResidentCard(SceneObject sheet, int slot)
    {
        var size = new Vector2(320, 330);
        // Card centres fall at -340, 0 and 340.
        var card = new SceneObject("Card" + (slot + 1), sheet) { LocalPosition = new Vector2(-340 + slot * 340, 30), Size = size };
        var group = card.Add<PanelGroup>();
        group.BlocksTouches = false;
        // The first shape is a translucent shadow, slightly larger and offset, and must stay
        // before the card's face to lie behind it.
        card.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Rect(size + new Vector2(6, 6), Color.FromHex("#00000040"), new Vector2(3, 4)), Shape.Rect(size, Card)]; });
        var frame = new SceneObject("Portrait", card) { LocalPosition = new Vector2(-80, -78), Size = new Vector2(130, 160) };
        frame.Add<Mask>();
        // Box repeats the frame's size, so change both together.
        var portrait = frame.Add<LookPicture>(l => { l.Box = new Vector2(130, 160); l.Backdrop = Color.FromHex("#b9bfbd"); });
        // The field names do not tell what they hold: familySize takes the portrait, nextString
        // the name and canApp the note.
        return new Family
        {
            page = group,
            familySize = portrait,
            nextString = Text(card, "Name", new Vector2(0, 20), new Vector2(300, 34), 22f, Ink, FontFace.Serif),
            // Beside the portrait: the ID line and the occupation; under the name, the note has the card's full width.
            familyId = Text(card, "Id", new Vector2(75, -117), new Vector2(150, 60), 16f, Ink),
            occupaString = Text(card, "Occupation", new Vector2(75, -50), new Vector2(150, 70), 15f, FadedInk, FontFace.Sans),
            canApp = Text(card, "Note", new Vector2(0, 100), new Vector2(300, 122), 15f, Ink, FontFace.Sans),
        };
    }
}
