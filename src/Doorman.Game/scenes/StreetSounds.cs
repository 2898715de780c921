using Doorman.Game.Audio;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// The street's steady sounds while the scene is up: rain on the glass and the roof, and, where the lamp is
/// near enough to hear, its hum. Both loop on the sound volume and stop when the scene closes.
/// </summary>
public sealed class StreetSounds : Component
{
    public float RainVolume { get; set; } = 0.45f;
    /// <summary>0 leaves the hum out.</summary>
    public float HumVolume { get; set; }

    protected override void OnEnable()
    {
        var audio = AudioManager.Instance;
        audio?.PlaySound(ClipNames.RainGlass, true, RainVolume);
        if (HumVolume > 0f) audio?.PlaySound(ClipNames.LampHum, true, HumVolume);
    }

    protected override void OnDisable()
    {
        var audio = AudioManager.Instance;
        audio?.StopSound(ClipNames.RainGlass);
        if (HumVolume > 0f) audio?.StopSound(ClipNames.LampHum);
    }
}
