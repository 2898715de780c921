using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;

namespace Doorman.Game.Scenes;

/// <summary>
/// One day at the door: the street seen from the booth with its three anchors (where visitors appear,
/// the door, the hall inside), the game controller, the desk, and the panels over it all.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";
    public const float CameraSize = 4.2f;
    public const float SpawnX = -9.5f, DoorX = 0f;

    public static void Build(Scene scene)
    {
        var catalog = GameContent.Catalog;
        new SceneObject("Camera").Add<Camera>(c =>
        {
            c.OrthographicSize = CameraSize;
            c.Background = Color.FromHex("#0b0f17");
        });
        var world = BuildStreet();
        var ui = GameSceneUi.Build();
        var booth = new SceneObject("Booth");
        // The booth's warm, worn desk along the bottom, under the window.
        new SceneObject("DeskTop", booth) { LocalPosition = new Vector2(0, -3.75f) }.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = 550;
            r.Shapes.Add(Shape.Gradient(new Vector2(20, 1.2f), Color.FromHex("#4a3322"), Color.FromHex("#24180f"), name: "Wood"));
            r.Shapes.Add(Shape.Rect(new Vector2(20, 0.06f), Color.FromHex("#8a6a45"), new Vector2(0, 0.6f), "Edge"));
        });
        var shutter = BuildShutter(world);
        var desk = booth.Add<DeskController>(d =>
        {
            d.Shutter = shutter;
            d.IdCardItem = DeskThing(booth, "IdCard", new Vector2(-2.2f, -3.6f), new Vector2(1.1f, 0.7f), "#d8cfb8");
            d.EntryRequestItem = DeskThing(booth, "EntryRequest", new Vector2(-0.7f, -3.6f), new Vector2(0.9f, 1.1f), "#e6dfcc");
            d.ChecklistItem = DeskThing(booth, "Checklist", new Vector2(2.4f, -3.6f), new Vector2(0.8f, 1.0f), "#b9ad8f");
        });
        new SceneObject("GameController").Add<GameController>(c =>
        {
            c.Looks = catalog.Looks;
            c.PhoneRecords = catalog.DataPhoneRecords;
            c.NightmarePhoneRecords = catalog.NightmarePhoneRecords;
            c.SpawnAnchor = world.Find("SpawnAnchor");
            c.DoorAnchor = world.Find("DoorAnchor");
            c.EntranceAnchor = world.Find("EntranceAnchor");
            c.InnocentWarning = ui.Find("InnocentWarning");
            c.InnocentGameOver = ui.Find("InnocentGameOver");
        });
        desk.BeginRun();
    }

    private static SceneObject BuildStreet()
    {
        var world = new SceneObject("World");
        new SceneObject("Backdrop", world).Add<SpriteRenderer>(r => { r.SortingOrder = -100; r.Shapes.AddRange(StreetBackdrop.Far()); });
        new SceneObject("SpawnAnchor", world) { LocalPosition = new Vector2(SpawnX, StreetBackdrop.GroundY) };
        new SceneObject("DoorAnchor", world) { LocalPosition = new Vector2(DoorX, StreetBackdrop.GroundY) };
        new SceneObject("EntranceAnchor", world) { LocalPosition = new Vector2(StreetBackdrop.EntranceX + 1.4f, StreetBackdrop.GroundY) };
        new SceneObject("DoorJamb", world).Add<SpriteRenderer>(r => { r.SortingOrder = 400; r.Shapes.AddRange(StreetBackdrop.Jamb()); });
        new SceneObject("Rain", world).Add<SpriteRenderer>(r => { r.SortingOrder = 450; r.Shapes.AddRange(StreetBackdrop.Rain()); });
        return world;
    }

    /// <summary>The booth's steel shutter, rolled up out of sight until the alarm or the day's end brings it down.</summary>
    private static SceneObject BuildShutter(SceneObject world)
    {
        var shutter = new SceneObject("Shutter", world) { LocalPosition = new Vector2(0, DeskController.ShutterUpY) };
        shutter.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = 500;
            r.Shapes.Add(Shape.Gradient(new Vector2(20, 8.6f), Color.FromHex("#3a3f45"), Color.FromHex("#23272c"), name: "Steel"));
            for (var i = 0; i < 14; i++)
                r.Shapes.Add(Shape.Rect(new Vector2(20, 0.05f), Color.FromHex("#15181c"), new Vector2(0, -4.1f + i * 0.6f)));
        });
        return shutter;
    }

    private static DeskItem DeskThing(SceneObject booth, string name, Vector2 at, Vector2 size, string colour)
    {
        var o = new SceneObject(name, booth) { LocalPosition = at };
        o.Add<SpriteRenderer>(r => { r.SortingOrder = 600; r.Shapes.Add(Shape.Rect(size, Color.FromHex(colour))); });
        o.Add<Collider>(c => c.Size = size);
        var item = o.Add<DeskItem>();
        item.SetShown(false);
        return item;
    }
}
