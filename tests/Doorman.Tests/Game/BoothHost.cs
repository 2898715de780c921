using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;

namespace Doorman.Tests.Game;

/// <summary>
/// The real game scene over the fixture content with every clip the booth plays (silent, 0.4 s long, so a
/// sound that has just played can be read back), and the player's hand on the rotary dial.
/// </summary>
internal static class BoothHost
{
    public static readonly string[] Clips =
    [
        .. DayLoopHost.Clips, ClipNames.Click, ClipNames.Toggle, ClipNames.DoorOpen, ClipNames.DoorClose, ClipNames.ShutterRattle, ClipNames.PhonePickUp,
        ClipNames.PhoneHangUp, ClipNames.PhoneRing, ClipNames.BusyTone, ClipNames.DialDrag, ClipNames.AmbienceCalm, ClipNames.AmbienceDark,
        ClipNames.Ending1, ClipNames.Ending2, ClipNames.VanArrive, ClipNames.VanIdle, ClipNames.VanLeave, ClipNames.VanDoor, ClipNames.VanSlam,
        ClipNames.RemovalSteps, ClipNames.Struggle, ClipNames.RainGlass, ClipNames.LampHum, ClipNames.LampCrackle, .. ClipNames.PhoneVoices,
        .. Enumerable.Range(1, 9).Select(ClipNames.DialDigit),
    ];

    public static HeadlessHost Start(GameMode mode, int seed = 1, KeyValueStore? store = null, IHttpClient? http = null,
        Settings? settings = null, string? contentRoot = null, Action<KeyValueStore>? before = null, Doorman.Engine.Ads.IAdsSdk? ads = null)
    {
        GameData.ResetForTests();
        GameData.CurrentMode = mode;
        var root = contentRoot ?? StateTestHost.FixtureRoot;
        GameContent.PartialWorld = root != Resources.FindContentRoot();
        var localization = Localization.Load(Path.Combine(root, "lang"));
        localization.CurrentLanguage = "English";
        store ??= KeyValueStore.InMemory();
        before?.Invoke(store);
        var host = HeadlessHost.Create(e =>
        {
            e.Scenes.Register("Audio", _ =>
            {
                new SceneObject("AudioManager").Add<AudioManager>(m =>
                {
                    m.Mixer = e.Audio.Mixer;
                    m.OutputGroup = e.Audio.Mixer.Group("SFX");
                    foreach (var clip in Clips.Distinct()) m.ClipList.Add(AudioClip.Silent(clip, 0.4f));
                });
                // A network that never has consent: no ad comes between these tests and the booth.
                Ads.AdsHost.AddController(ads ?? new Ads.ScriptedAdsSdk());
            });
            e.Scenes.Register(GameScene.Name, GameScene.Build);
            e.Scenes.Register("MenuScene", _ => new SceneObject("Menu"));
        }, seed: seed, store: store, localization: localization, resources: new Resources(root), http: http ?? new AlwaysUpHttp(),
            settings: settings ?? Settings.FromValues([new("ProbeUrl", "http://127.0.0.1:9/")]));
        host.Load("Audio");
        host.Step();
        host.Load(GameScene.Name);
        return host;
    }

    /// <summary>Waits out the host's briefing until the desk is free.</summary>
    public static void UntilBriefed(HeadlessHost game) =>
        game.RunUntil(() => C.CurrentVisitor is { ResidentName: "" } && !Desk.InputLocked, 90, "the host has briefed");

    public static GameController C => GameController.Instance!;
    public static DeskController Desk => DeskController.Instance!;
    public static GameUiManager Ui => GameUiManager.Instance!;
    public static PhonePanel Phone => Ui.PhonePanel!;

    public static bool Playing(string clip) => DayLoopHost.Playing(clip);

    public static int PlayingCount(string clip) => DayLoopHost.PlayingCount(clip);

    public const string DialPath = "Panels/Phone/Sheet/Dial/";

    /// <summary>Drags a digit's finger hole clockwise round the dial to its stop and lets go; the spring-back is waited out.</summary>
    public static void DialDigit(HeadlessHost game, int digit, int steps = 12)
    {
        var path = DialPoints(game, digit, RotaryDialHole.StopFor(digit) - 8f, steps);
        game.Engine.Input.PointerDown(path[0]);
        game.Step();
        foreach (var p in path.Skip(1))
        {
            game.Engine.Input.PointerMove(p);
            game.Step();
        }
        game.Engine.Input.PointerUp(path[^1]);
        game.Step();
        game.RunUntil(() => !Phone.DialBusy || Phone.Digits.Count == PhonePanel.NumberLength, 5, "the dial is back");
    }

    public static void Dial(HeadlessHost game, string number)
    {
        foreach (var ch in number) DialDigit(game, ch - '0');
    }

    /// <summary>Points on the circle through the hole, from the hole to where the dial would stand at <paramref name="toAngle"/>.</summary>
    public static List<Vector2> DialPoints(HeadlessHost game, int digit, float toAngle, int steps)
    {
        var centre = game.CenterOf("Panels/Phone/Sheet/Dial");
        var hole = game.CenterOf(DialPath + "Hole" + digit);
        var r = hole - centre;
        var start = MathF.Atan2(r.Y, r.X);
        var turn = (PhonePanel.RestAngle - toAngle) * MathF.PI / 180f;
        return Enumerable.Range(0, steps + 1).Select(i =>
        {
            var a = start + turn * i / steps;
            return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r.Length();
        }).ToList();
    }
}
