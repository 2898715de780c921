using System.Text.Json.Nodes;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;

namespace Doorman.Tests.Game;

/// <summary>
/// The real game scene over the fixture content, headless, with an audio manager of silent clips so
/// that what plays can be read back. The day starts 0.5 s after the scene, as the booth starts it.
/// </summary>
internal static class DayLoopHost
{
    public static readonly string[] Clips =
    [
        "FootstepsSound", "ScreamSound", "BiteSound", "SirenSound", "ShutterSound", "WarningSound", "GameOverSound1",
        "GameOverSound2", "AchievementSound", "VoiceLow1", "VoiceDoppel1", "VoiceWoman2",
    ];

    public static HeadlessHost Start(GameMode mode, int seed = 1, string? contentRoot = null, KeyValueStore? store = null,
        IRandomSource? random = null, string language = "English", Doorman.Engine.Ads.IAdsSdk? ads = null,
        Doorman.Game.Content.ContentCatalog? catalog = null)
    {
        GameData.ResetForTests();
        // A catalogue read before, as a process that plays night after night has it.
        if (catalog != null) GameContent.Use(LateWork<Doorman.Game.Content.ContentCatalog>.FromResult(catalog));
        GameData.CurrentMode = mode;
        var root = contentRoot ?? StateTestHost.FixtureRoot;
        GameContent.PartialWorld = root != Resources.FindContentRoot();
        var localization = Localization.Load(Path.Combine(root, "lang"));
        localization.CurrentLanguage = language;
        var host = HeadlessHost.Create(e =>
        {
            e.Scenes.Register("Audio", _ =>
            {
                new SceneObject("AudioManager").Add<AudioManager>(m =>
                {
                    m.Mixer = e.Audio.Mixer;
                    m.OutputGroup = e.Audio.Mixer.Group("SFX");
                    foreach (var clip in Clips) m.ClipList.Add(AudioClip.Silent(clip, 0.4f));
                });
                // A network that never has consent: no ad comes between these tests and the booth.
                Ads.AdsHost.AddController(ads ?? new Ads.ScriptedAdsSdk());
            });
            e.Scenes.Register(GameScene.Name, GameScene.Build);
            e.Scenes.Register("MenuScene", _ => { });
        }, seed: seed, store: store, localization: localization, resources: new Resources(root), http: new AlwaysUpHttp());
        host.Load("Audio");
        host.Step();
        if (random != null) host.Engine.Random = random;
        host.Load(GameScene.Name);
        return host;
    }

    public static GameController C => GameController.Instance!;
    public static DeskController Desk => DeskController.Instance!;
    public static GameUiManager Ui => GameUiManager.Instance!;

    /// <summary>Whether a looping or one-shot clip of that name is playing now.</summary>
    public static bool Playing(string clip) => AudioManager.Instance!.BusySources.Any(s => s.Clip?.Name == clip);

    public static int PlayingCount(string clip) => AudioManager.Instance!.BusySources.Count(s => s.Clip?.Name == clip);

    /// <summary>
    /// The fixture with a profile for every name of the day's cast (copies of Erin living in the fixture's
    /// flats), so that a whole day can be drawn from all twenty residents.
    /// </summary>
    public static string FullCastFixture()
    {
        var target = Path.Combine(Path.GetTempPath(), "doorman-fullcast-" + Guid.NewGuid().ToString("N"));
        StateTestHost.CopyFixture(target);
        var erin = JsonNode.Parse(File.ReadAllText(Path.Combine(target, "Data", "Erin.json")))!;
        var flats = JsonNode.Parse(File.ReadAllText(Path.Combine(target, "phone", "Data.json")))!.AsArray()
            .Where(f => (int)f!["lookIndex"]! != GameData.RemovalServiceNumber).ToList();
        for (var i = 0; i < GameData.ResidentCast.Count; i++)
        {
            var name = GameData.ResidentCast[i];
            var file = Path.Combine(target, "Data", name + ".json");
            if (File.Exists(file)) continue;
            var copy = erin.DeepClone();
            var flat = flats[i % flats.Count]!;
            copy["firstName"] = name;
            copy["floor"] = (int)flat["infoFloor"]!;
            copy["room"] = (int)flat["getRoom"]!;
            copy["phoneNumber"] = (int)flat["lookIndex"]!;
            File.WriteAllText(file, copy.ToJsonString());
        }
        return target;
    }
}
