using Doorman.Engine;
using Doorman.Game.Ads;
using Doorman.Game.Ads.StandIn;
using Doorman.Game.Audio;

namespace Doorman.Game.Scenes;

/// <summary>
/// The first scene: nothing on screen. It starts the audio manager, which stays for the rest of the
/// run with every clip the game plays, and the ads controller, kept in the same way, and hands over to the
/// menu once the engine runs.
/// </summary>
public static class BootScene
{
    public const string AudioManagerName = "AudioManager";
    public const string AdsControllerName = "AdsController";

    private static LateWork<List<AudioClip>>? _clips;

    /// <summary>
    /// Clips made elsewhere (the window makes them on a worker once its first frame is up), taken by the next
    /// boot instead of making them there; the boot does not wait for them. A boot that finds none makes its own.
    /// </summary>
    public static void UseClips(LateWork<List<AudioClip>> building) => _clips = building;

    public static void Build(Scene scene)
    {
        var engine = Engine.Engine.Current;
        new SceneObject(AudioManagerName).Add<AudioManager>(m =>
        {
            m.Mixer = engine.Audio.Mixer;
            m.OutputGroup = engine.Audio.Mixer.Group("SFX");
            var building = Interlocked.Exchange(ref _clips, null);
            if (building == null) m.ClipList = SoundBank.Build(ContentVoiceNames.Read(engine.Resources));
            else m.PendingClips = building;
        });
        BuildAds(engine);
        new SceneObject("Boot").Add<BootLoader>();
    }

    /// <summary>The ads controller of this launch over the local network: nothing it does leaves the machine.</summary>
    public static GoogleMobileAdsController2 BuildAds(Engine.Engine engine)
    {
        var view = HouseAdArt.Build();
        var network = view.Root.Add<LocalAdNetwork>(n =>
        {
            n.Settings = LocalAdNetworkSettings.From(engine.Settings);
            n.View = view;
        });
        return new SceneObject(AdsControllerName).Add<GoogleMobileAdsController2>(c =>
        {
            c.Sdk = network;
            c.Config = AdsSettings.From(engine.Settings);
        });
    }
}
