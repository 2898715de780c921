using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;

namespace Doorman.Game.Scenes;

/// <summary>
/// The booth in world units: the window frame onto the street, the worn desk under the lamp and the
/// fifteen desk items lying on it, the three lights and the phone tutorial's pointing hand.
/// </summary>
public static class BoothDesk
{
    public const float DeskTopY = -2.95f;
    private const int ItemOrder = 620;

    public static readonly string[] ItemNames =
    [
        "Deck", "LampOn", "LampOff", "AlarmSwitch", "Phone", "OpenDoor", "CloseDoor", "Checklist", "EntryRequest",
        "IdCard", "TodayList", "HouseRules", "Folder1", "Folder2", "Folder3",
    ];

    public static DeskController Build(SceneObject booth)
    {
        Frame(booth);
        // The desk's wood is its own object, apart from the items lying on it: the card table hides
        // the wood and keeps the deck in reach.
        var desk = new SceneObject("Desk", booth);
        new SceneObject("DeskTop", desk).Add<SpriteRenderer>(r => { r.SortingOrder = 550; r.Shapes.AddRange(BoothArt.Desk()); });
        var controller = booth.Add<DeskController>();
        for (var i = 0; i < DeskController.ItemCount; i++)
        {
            var (at, size, shapes) = BoothArt.Item(ItemNames[i]);
            controller.Items[i] = Item(desk, ItemNames[i], at, size, shapes);
        }
        controller.PhoneItem!.Owner.Add<PhoneHandset>();
        for (var i = 0; i < 3; i++) controller.Lights.Add(Light(booth, i));
        controller.TutorialHand = Hand(booth, BoothArt.Item("Phone").At);
        return controller;
    }

    private static void Frame(SceneObject booth) =>
        new SceneObject("Window", booth).Add<SpriteRenderer>(r => { r.SortingOrder = 540; r.Shapes.AddRange(BoothArt.Frame()); });

    private static DeskItem Item(SceneObject desk, string name, Vector2 at, Vector2 size, List<Shape> shapes)
    {
        var o = new SceneObject(name, desk) { LocalPosition = at, Size = size };
        o.Add<SpriteRenderer>(r => { r.SortingOrder = ItemOrder; r.Shapes.AddRange(shapes); });
        o.Add<Collider>(c => { c.Size = size; c.Order = ItemOrder; });
        return o.Add<DeskItem>();
    }

    /// <summary>A caged lamp of the booth: warm at rest, red and pulsing in the alarm.</summary>
    private static Animator Light(SceneObject booth, int index)
    {
        var o = new SceneObject("Light" + (index + 1), booth) { LocalPosition = new Vector2(-5.2f + index * 5.2f, 3.85f) };
        o.Add<SpriteRenderer>(r => { r.SortingOrder = 560; r.Shapes.Add(Shape.Rect(new Vector2(0.5f, 0.18f), Color.FromHex("#2a2420"))); });
        new SceneObject("Warm", o).Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = 561;
            r.Shapes.Add(Shape.Ellipse(new Vector2(0.3f, 0.16f), Color.FromHex("#e8c27a"), new Vector2(0, -0.1f)));
            r.Shapes.Add(Shape.Glow(new Vector2(1.1f, 0.5f), Color.FromHex("#e8c27a50"), new Vector2(0, -0.12f)));
        });
        var red = new SceneObject("Red", o);
        red.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = 561;
            r.Shapes.Add(Shape.Ellipse(new Vector2(0.34f, 0.2f), Color.FromHex("#ff2a1a"), new Vector2(0, -0.1f)));
            r.Shapes.Add(Shape.Glow(new Vector2(5.5f, 3.5f), Color.FromHex("#ff201080"), new Vector2(0, -0.8f)));
        });
        var animator = o.Add<Animator>();
        animator.AddState("Default").Show("Warm");
        var flash = animator.AddState("Flash").Show("Red");
        flash.Length = 0.8f;
        flash.Pose = (owner, t) => { if (owner.Find("Red") is { } r) r.Opacity = 0.35f + 0.65f * MathF.Abs(MathF.Sin(t * MathF.PI / 0.8f)); };
        animator.Play("Default");
        return animator;
    }

    private static SceneObject Hand(SceneObject booth, Vector2 phone)
    {
        var hand = new SceneObject("TutorialHand", booth) { LocalPosition = phone + new Vector2(0, 1.2f), LocalScale = new Vector2(1.4f) };
        hand.Add<SpriteRenderer>(r => { r.SortingOrder = 700; r.Shapes.AddRange(BoothArt.Hand()); });
        hand.Add<TutorialPointer>();
        hand.SetActive(false);
        return hand;
    }
}
