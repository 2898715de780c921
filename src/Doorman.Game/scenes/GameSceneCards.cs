/*
 * Lays out the card game in two places: the player's side in a hidden panel, and the card to beat
 * with the score directly on the canvas. Build makes the invitation, the hand, the two view
 * switches and the turn message, then gives them to a CardGamePanel, which shows and hides them
 * through their groups. The table card, its face and the score go to the desk controller instead.
 * Both sides receive the same look library for drawing faces.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Content;
using Doorman.Game.Visitors;
using static Doorman.Game.Scenes.UiParts;

namespace Doorman.Game.Scenes;

/// <summary>The card game's panel: the invitation, the row of card buttons, the two view buttons, the turn message and the score.</summary>
public static class GameSceneCards
{
    /// <summary>
    /// Each slot takes 125 units, the card's 110 and a gap of 15, so the hand is 6 * 125 = 750
    /// wide. Another slot would run into the view buttons: the hand now ends at 375 and they begin
    /// at 400.
    /// </summary>
    public const int CardSlots = 6;
    private static readonly Vector2 CardSize = new(110, 160);

    public static void Build(SceneObject ui, DeskController desk, LookLibrary looks)
    {
        var manager = ui.Get<GameUiManager>()!;
        // No veil: in the desk view the player must reach the deck on the desk beneath.
        var root = new SceneObject("CardGame", ui) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        var rootGroup = root.Add<PanelGroup>();
        rootGroup.SetVisible(false);

        // The groups under the root are hidden one by one as well, so showing the root alone
        // reveals none of them.
        var invitation = Group(root, "Invitation", new Vector2(0, 60), new Vector2(560, 220));
        invitation.Add<Image>(i => i.Shapes = MenuWidgets.Plate(invitation.Size, Color.FromHex("#14101af0"), MenuWidgets.Edge));
        Text(invitation, "Text", new Vector2(0, -50), new Vector2(520, 80), 26f, Paper, FontFace.Serif, HAlign.Center, "CardGame_Invite");
        var accept = Button(invitation, "Accept", new Vector2(-120, 55), new Vector2(200, 54), "CardGame_Accept", Color.FromHex("#2f4a2c"), Paper);
        var decline = Button(invitation, "Decline", new Vector2(120, 55), new Vector2(200, 54), "CardGame_Decline", Color.FromHex("#5a2424"), Paper);

        var hand = Group(root, "Hand", new Vector2(0, 250), new Vector2(CardSlots * 125, 170));
        // The two view groups share one spot, so the button to the desk and the button back to the
        // hand replace each other; only one group should be visible at a time.
        var handView = Group(root, "HandView", new Vector2(500, 250), new Vector2(200, 60));
        var toDesk = Button(handView, "ToDesk", Vector2.Zero, new Vector2(190, 54), "CardGame_ToDesk", DarkWood, Paper);
        var deskView = Group(root, "DeskView", new Vector2(500, 250), new Vector2(200, 60));
        var toHand = Button(deskView, "ToHand", Vector2.Zero, new Vector2(190, 54), "CardGame_ToHand", DarkWood, Paper);

        var message = new SceneObject("TurnMessage", root) { LocalPosition = new Vector2(0, 140), Size = new Vector2(420, 50) };
        var messageGroup = message.Add<PanelGroup>();
        messageGroup.SetVisible(false);
        // The message is read, never touched.
        messageGroup.BlocksTouches = false;
        message.Add<Image>(i => { i.RaycastTarget = false; i.Color = Color.FromHex("#000000a0"); });
        var messageText = Text(message, "Text", Vector2.Zero, message.Size, 26f, MenuWidgets.Brass, FontFace.Serif, HAlign.Center);

        // Added before the cards are made, because the loop below fills the panel's lists.
        var panel = root.Add<CardGamePanel>(p =>
        {
            p.RootGroup = rootGroup;
            p.InvitationGroup = invitation.Get<PanelGroup>();
            p.HandGroup = hand.Get<PanelGroup>();
            p.HandViewGroup = handView.Get<PanelGroup>();
            p.DeskViewGroup = deskView.Get<PanelGroup>();
            p.TurnMessageGroup = messageGroup;
            p.TurnMessageText = messageText;
            p.AcceptButton = accept;
            p.DeclineButton = decline;
            p.ToDeskButton = toDesk;
            p.ToHandButton = toHand;
            p.Looks = looks;
        });
        for (var i = 0; i < CardSlots; i++)
        {
            // Centres the row on the hand: slot 0 lies at -2.5 * 125 = -312.5 and slot 5 at 312.5.
            // The 2f matters, since whole-number division would give 2 and push the row half a
            // slot to the right.
            var o = new SceneObject("Card" + (i + 1), hand) { LocalPosition = new Vector2((i - (CardSlots - 1) / 2f) * 125, 0), Size = CardSize };
            // Shapes are drawn in list order, so the larger, offset shadow has to come before the
            // card.
            o.Add<Image>(img => img.Shapes = [Shape.Rect(CardSize + new Vector2(6, 6), Color.FromHex("#00000080"), new Vector2(2, 3)), Shape.Rect(CardSize, Card)]);
            var button = o.Add<Button>();
            // Ten units smaller than the card, which leaves a border of 5 all round; the mask cuts
            // the picture off at that border.
            var frame = new SceneObject("Face", o) { Size = CardSize - new Vector2(10, 10) };
            frame.Add<Mask>();
            var face = frame.Add<LookPicture>(f => { f.Box = frame.Size; f.Frame = PictureFrame.Full; f.Backdrop = Card; });
            // Made after the face so that it is drawn over it. Its left edge is at -20 - 30 = -50,
            // 5 inside the card's edge.
            var value = Text(o, "Value", new Vector2(-20, -60), new Vector2(60, 30), 24f, Ink, FontFace.Serif, HAlign.Left);
            o.SetActive(false);
            // The three lists run in step: index i in each belongs to the same card, so they must
            // be filled together and in slot order.
            panel.CardButtons.Add(button);
            panel.CardFaces.Add(face);
            panel.CardValueTexts.Add(value);
        }
        manager.CardGamePanel = panel;

        // The card to beat lies face up above the hand, left of the card player; the score on its right; both unseen until the table is set up.
        var table = new SceneObject("TableCard", ui) { LocalPosition = new Vector2(470, 395), Size = CardSize };
        // The table card and the score are children of the canvas, not of the card panel's root,
        // so hiding the root leaves them alone, and their positions are measured from the screen's
        // corner instead of its centre.
        table.Add<Image>(img => img.Shapes = [Shape.Rect(CardSize + new Vector2(6, 6), Color.FromHex("#00000080"), new Vector2(2, 3)), Shape.Rect(CardSize, Card)]);
        var tableFrame = new SceneObject("Face", table) { Size = CardSize - new Vector2(10, 10) };
        tableFrame.Add<Mask>();
        desk.TableCardFace = tableFrame.Add<LookPicture>(f => { f.Box = tableFrame.Size; f.Frame = PictureFrame.Full; f.Backdrop = Card; });
        desk.TableCardRank = Text(table, "Value", new Vector2(-20, -60), new Vector2(60, 30), 24f, Ink, FontFace.Serif, HAlign.Left);
        desk.CardLooks = looks;
        // Switched off as a whole object, with no group of its own; the desk gets the object
        // itself to switch it on.
        table.SetActive(false);
        desk.TableCard = table;
        desk.ScoreText = Text(ui, "CardScore", new Vector2(830, 395), new Vector2(200, 50), 34f, MenuWidgets.Brass, FontFace.Serif, HAlign.Center);
    }

    /// <summary>
    /// Makes an empty, hidden group at an offset from its parent's centre. It returns the object
    /// and not the PanelGroup, so callers can hang children on it and fetch the group later with
    /// Get.
    /// </summary>
    private static SceneObject Group(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        o.Add<PanelGroup>().SetVisible(false);
        return o;
    }
}
