using Doorman.Engine;

namespace Doorman.Game.Audio;

/// <summary>
/// Every clip the game plays, made in code when the game starts: the effects under the names the
/// game plays them by, the phone, the ambience, and a babbling voice for every voice name it is
/// given. The same samples come out on every start.
/// </summary>
public static class SoundBank
{
    public const float MaxVoiceRmsDb = -14f;

    /// <summary>Each effect by name, in the order the bank lists them.</summary>
    private static readonly (string Name, Func<AudioClip> Make)[] Effects =
    [
        (ClipNames.Click, UiSounds.Click),
        (ClipNames.Toggle, UiSounds.Toggle),
        (ClipNames.Achievement, UiSounds.Achievement),
        (ClipNames.Footsteps, FootstepSounds.Footsteps),
        (ClipNames.Scream, KillSounds.Scream),
        (ClipNames.Bite, KillSounds.Bite),
        (ClipNames.Siren, SirenSounds.Siren),
        (ClipNames.Shutter, ShutterSounds.Shutter),
        (ClipNames.ShutterRattle, ShutterRattleSounds.Rattle),
        (ClipNames.DoorOpen, DoorSounds.Open),
        (ClipNames.DoorClose, DoorSounds.Close),
        (ClipNames.PhonePickUp, PhoneSounds.PickUp),
        (ClipNames.PhoneHangUp, PhoneSounds.HangUp),
        (ClipNames.PhoneRing, PhoneSounds.Ring),
        (ClipNames.BusyTone, PhoneSounds.Busy),
        (ClipNames.Warning, StingerSounds.Warning),
        (ClipNames.GameOver1, StingerSounds.GameOver1),
        (ClipNames.GameOver2, StingerSounds.GameOver2),
        (ClipNames.Ending1, StingerSounds.Ending1),
        (ClipNames.Ending2, StingerSounds.Ending2),
        (ClipNames.AmbienceCalm, AmbienceSounds.Calm),
        (ClipNames.AmbienceDark, AmbienceSounds.Dark),
        (ClipNames.RainGlass, AmbienceSounds.RainOnGlass),
        (ClipNames.LampHum, AmbienceSounds.LampHum),
        (ClipNames.LampCrackle, AmbienceSounds.LampCrackle),
        (ClipNames.DialDrag, DialSounds.Drag),
        (ClipNames.VanArrive, RemovalSounds.Arrive),
        (ClipNames.VanIdle, RemovalSounds.Idle),
        (ClipNames.VanLeave, RemovalSounds.Leave),
        (ClipNames.VanDoor, RemovalSounds.DoorOpen),
        (ClipNames.VanSlam, RemovalSounds.Slam),
        (ClipNames.RemovalSteps, RemovalSounds.Steps),
        (ClipNames.Struggle, RemovalSounds.Struggle),
        .. Enumerable.Range(1, 9).Select(d => (ClipNames.DialDigit(d), (Func<AudioClip>)(() => DialSounds.Digit(d)))),
        .. Enumerable.Range(0, ClipNames.PhoneVoices.Length).Select(v => (ClipNames.PhoneVoices[v], (Func<AudioClip>)(() => PhoneLine.Voice(v)))),
    ];

    /// <summary>The names of everything but the visitors' voices.</summary>
    public static IEnumerable<string> EffectNames => Effects.Select(e => e.Name);

    /// <summary>
    /// The whole bank: the effects, the standard voices, and a voice for each of
    /// <paramref name="voiceNames"/> (the names the content gives its visitors) not already there.
    /// </summary>
    public static List<AudioClip> Build(IEnumerable<string>? voiceNames = null)
    {
        // Each clip seeds its own noise, so they can be made side by side and still come out the same.
        var effects = new AudioClip[Effects.Length];
        Parallel.For(0, Effects.Length, i => effects[i] = Effects[i].Make());
        var clips = new List<AudioClip>(effects);
        var names = new HashSet<string>(clips.Select(c => c.Name), StringComparer.Ordinal);
        var voices = ClipNames.Voices.Concat(voiceNames ?? []).Where(n => !string.IsNullOrEmpty(n) && names.Add(n)).ToArray();
        var made = new AudioClip[voices.Length];
        Parallel.For(0, voices.Length, i => made[i] = VoiceFor(voices[i]));
        clips.AddRange(made);
        return clips;
    }

    /// <summary>
    /// A short babbled syllable or two for the voice <paramref name="name"/>: its kind read from the
    /// name (see <see cref="VoiceProfiles"/>), its details from the name's hash, so any name plays.
    /// </summary>
    public static AudioClip VoiceFor(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // A rough, saturated voice is dense: held to the others' loudness rather than their peak.
        return Babble.Render(name, VoiceProfiles.For(name)).ToClip(name, maxRmsDb: MaxVoiceRmsDb);
    }
}
