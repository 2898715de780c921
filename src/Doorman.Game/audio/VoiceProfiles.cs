using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>
/// The voice for a clip name. A word in the name picks the kind of voice (Woman, Man, Old, Child,
/// Ghost, Clown, Doppel, Laugh...); the whole name, hashed, shifts its pitch and throat a little and
/// seeds its syllables. So "VoiceWoman1" and "VoiceWoman2" are two women, and a name nobody planned
/// for still gets a voice of its own.
/// </summary>
public static class VoiceProfiles
{
    private static readonly VoiceProfile Woman = new() { PitchHz = 205f, Formants = 1.17f, Swing = 3.5f, Breath = 0.12f, SyllableSeconds = 0.13f };
    private static readonly VoiceProfile Man = new() { PitchHz = 115f, Swing = 2.5f, Breath = 0.08f };
    private static readonly VoiceProfile Low = new() { PitchHz = 135f, Formants = 1.05f, Swing = 2f, Breath = 0.16f, SyllableSeconds = 0.15f };
    private static readonly VoiceProfile Old = new()
        { PitchHz = 150f, Formants = 1.05f, Vibrato = 0.6f, VibratoHz = 6.5f, Jitter = 0.6f, Breath = 0.3f, SyllableSeconds = 0.16f };
    private static readonly VoiceProfile Child = new() { PitchHz = 290f, Formants = 1.32f, Swing = 4.5f, Syllables = 3, SyllableSeconds = 0.1f };
    private static readonly VoiceProfile Ghost = new()
        { PitchHz = 170f, Formants = 1.1f, Breath = 0.85f, Vibrato = 0.8f, VibratoHz = 3f, Syllables = 1, SyllableSeconds = 0.36f, Swell = true, Hollow = 0.4f };
    private static readonly VoiceProfile Clown = new() { PitchHz = 240f, Formants = 1.2f, Swing = 6f, Syllables = 3, SyllableSeconds = 0.1f, Rough = 0.5f };
    private static readonly VoiceProfile Doppel = new()
    {
        PitchHz = 100f, Formants = 0.85f, Swing = 5f, Jitter = 1.2f, Vibrato = 1.2f, VibratoHz = 7.3f, Rough = 3f, RingHz = 57f, Sub = 0.5f,
        Swell = true, Hollow = 0.6f, SyllableSeconds = 0.16f,
    };
    private static readonly VoiceProfile Laugh = new()
        { PitchHz = 380f, Formants = 1.2f, Syllables = 4, SyllableSeconds = 0.085f, Vowel = 0, Aspirate = true, Step = -1.7f, Swing = 0.5f, Breath = 0.25f };
    private static readonly VoiceProfile Sad = new()
        { PitchHz = 330f, Formants = 1.15f, Syllables = 1, SyllableSeconds = 0.44f, Vowel = 3, Glide = -7f, Vibrato = 0.5f, VibratoHz = 5f, Breath = 0.3f };
    private static readonly VoiceProfile Angry = new()
        { PitchHz = 140f, Formants = 1.1f, SyllableSeconds = 0.16f, Vowel = 0, Rough = 4f, Jitter = 1.2f, Breath = 0.2f, Glide = -2f };

    // The first word found wins, so "ClownLaugh" laughs and "VoiceWoman" is not a man.
    private static readonly (string Word, VoiceProfile Kind)[] Words =
    [
        ("doppel", Doppel), ("laugh", Laugh), ("sad", Sad), ("cry", Sad), ("angry", Angry), ("anger", Angry), ("ghost", Ghost),
        ("clown", Clown), ("child", Child), ("kid", Child), ("girl", Child), ("boy", Child), ("old", Old), ("woman", Woman),
        ("female", Woman), ("lady", Woman), ("man", Man), ("male", Man), ("low", Low),
    ];

    public static VoiceProfile For(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var r = new NoiseSource(NoiseSource.SeedOf(name));
        var kind = KindOf(name);
        if (kind == null)
        {
            // Nothing in the name says who speaks: somewhere between a deep man and a high woman.
            var height = r.Unit();
            return new VoiceProfile { PitchHz = 110f * Wave.Semitones(height * 14f), Formants = 1f + 0.25f * height, Swing = r.Range(2f, 4f) };
        }
        return kind with
        {
            PitchHz = kind.PitchHz * Wave.Semitones(r.Range(-1.5f, 1.5f)),
            Formants = kind.Formants * r.Range(0.96f, 1.04f),
            SyllableSeconds = kind.SyllableSeconds * r.Range(0.92f, 1.08f),
        };
    }

    private static VoiceProfile? KindOf(string name)
    {
        foreach (var (word, kind) in Words)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return kind;
        return null;
    }
}
