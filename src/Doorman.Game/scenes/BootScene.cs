using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Scenes;

/// <summary>
/// The first scene: nothing on screen. It starts the audio manager, which stays for the rest of the
/// run with every clip the game plays, and hands over to the menu once the engine runs.
/// </summary>
public static class BootScene
{
    public const string AudioManagerName = "AudioManager";

    public static void Build(Scene scene)
    {
        var engine = Engine.Engine.Current;
        new SceneObject(AudioManagerName).Add<AudioManager>(m =>
        {
            m.Mixer = engine.Audio.Mixer;
            m.OutputGroup = engine.Audio.Mixer.Group("SFX");
            m.ClipList = SoundBank.Build(ContentVoiceNames.Read(engine.Resources));
        });
        new SceneObject("Boot").Add<BootLoader>();
    }
}
