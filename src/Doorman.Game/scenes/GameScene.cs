using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;

namespace Doorman.Game.Scenes;

/// <summary>
/// One day at the door, seen from inside the doorman's booth: the cold street and the entrance through
/// the window, the desk with its items under the lamp, the game controller, and the panels over it all.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";
    public const float CameraSize = 4.2f;
    public const float SpawnX = -9.5f, DoorX = 0f;

    public static void Build(Scene scene)
    {
        var catalog = GameContent.Catalog;
        var camera = new SceneObject("Camera");
        camera.Add<Camera>(c =>
        {
            c.OrthographicSize = CameraSize;
            c.Background = Color.FromHex("#0b0f17");
        });
        // The booth is drawn for the design's shape, and the window letterboxes the design, so this fit holds
        // the booth's full width at every window size; a viewport that filled the window would reshape it here.
        camera.Add<Visitors.CameraFitter>(f =>
        {
            f.HalfWidth = CameraSize * Engine.Engine.Current.Viewport.DesignWidth / Engine.Engine.Current.Viewport.DesignHeight;
            f.MinHalfHeight = CameraSize;
        });
        var world = BuildStreet();
        var shutter = BuildShutter(world);
        var booth = new SceneObject("Booth");
        var desk = BoothDesk.Build(booth);
        desk.Shutter = shutter;
        desk.RemovalStaging = RemovalStaging.Attach(shutter);
        desk.EntranceDoor = world.Find("EntranceDoor");
        BoothExtras.Build(booth, desk);
        var ui = GameSceneUi.Build();
        RewardedOfferUi.Build(ui.Require<GameUiManager>());
        GameSceneResults.Build(ui);
        GameSceneCampaign.Build(ui, desk, catalog.Looks);
        GameSceneCards.Build(ui, desk, catalog.Looks);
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
            foreach (var voice in Audio.ClipNames.PhoneVoices)
                if (Audio.AudioManager.Instance?.ClipTable.TryGetValue(voice, out var clip) == true) c.PhoneVoices.Add(clip);
        });
        GameSceneEndings.Build(scene, ui, desk, catalog.Looks);
        GameSceneResults.Dress(ui);
        desk.Wire();
        ui.Require<GameUiManager>().PhonePanel!.Handset = desk.PhoneItem!.Owner.Require<PhoneHandset>();
        desk.ExtraItem?.Clicked.AddListener(() => GameUiManager.Instance?.HouseRulesPanel?.SetOpen(true));
        desk.BeginRun();
    }

    private static SceneObject BuildStreet()
    {
        var world = new SceneObject("World");
        var backdrop = new SceneObject("Backdrop", world);
        backdrop.Add<SpriteRenderer>(r => r.SortingOrder = -100);
        List<Shape> calm = StreetBackdrop.Far(), haunted = StreetBackdrop.Haunted();
        backdrop.Add<Visitors.ModeDecoration>(d => { d.SpriteMode = true; d.Sprites = [calm, haunted, haunted, calm]; });
        new SceneObject("SpawnAnchor", world) { LocalPosition = new Vector2(SpawnX, StreetBackdrop.GroundY) };
        new SceneObject("DoorAnchor", world) { LocalPosition = new Vector2(DoorX, StreetBackdrop.GroundY) };
        new SceneObject("EntranceAnchor", world) { LocalPosition = new Vector2(StreetBackdrop.EntranceX + 1.4f, StreetBackdrop.GroundY) };
        // Behind every visitor, in front of the hall: the front door, swung by the desk's door buttons.
        DoorSwing.Build(world);
        new SceneObject("DoorJamb", world).Add<SpriteRenderer>(r => { r.SortingOrder = 400; r.Shapes.AddRange(StreetBackdrop.Jamb()); });
        NightMotion.Street(world, backdrop);
        Decoration(world, "MarkedGlass", 545, BoothArt.MarkedGlass());
        Decoration(world, "Gloom", 690, BoothArt.Gloom());
        return world;
    }

    /// <summary>Drawn only on the darker nights of Nightmare and Endless.</summary>
    private static void Decoration(SceneObject parent, string name, int order, List<Shape> shapes)
    {
        var o = new SceneObject(name, parent);
        o.Add<SpriteRenderer>(r => { r.SortingOrder = order; r.Shapes.AddRange(shapes); });
        o.Add<Visitors.ModeDecoration>();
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
        shutter.Add<ShutterMotion>();
        return shutter;
    }
}
