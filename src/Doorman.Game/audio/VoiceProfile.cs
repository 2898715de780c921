namespace Doorman.Game.Audio;

/// <summary>
/// How a babbling voice sounds: its pitch and melody, the size of the throat (formant scale), how
/// breathy it is, its syllables, and what makes a doppelganger's voice wrong. Pitches are in
/// semitones unless named in Hz; the game's playback pitch comes on top.
/// </summary>
public sealed record VoiceProfile
{
    public float PitchHz { get; init; } = 150f;
    /// <summary>How far the melody wanders from one syllable to the next.</summary>
    public float Swing { get; init; } = 3f;
    /// <summary>The slide within each syllable (a sad "ohh" falls).</summary>
    public float Glide { get; init; }
    /// <summary>Added per syllable (a laugh steps down).</summary>
    public float Step { get; init; }
    public float Vibrato { get; init; }
    public float VibratoHz { get; init; } = 5.5f;
    public float Jitter { get; init; } = 0.25f;
    /// <summary>1 for a man's vowels, about 1.17 for a woman's, 1.3 for a child's.</summary>
    public float Formants { get; init; } = 1f;
    /// <summary>0 a clear voice, 1 a whisper.</summary>
    public float Breath { get; init; } = 0.1f;
    public int Syllables { get; init; } = 2;
    public float SyllableSeconds { get; init; } = 0.14f;
    /// <summary>One vowel for every syllable (index into the vowel table), or -1 for a random one each.</summary>
    public int Vowel { get; init; } = -1;
    /// <summary>Every syllable starts on a breath, "ha".</summary>
    public bool Aspirate { get; init; }
    /// <summary>Saturation drive; 0 is clean.</summary>
    public float Rough { get; init; }
    /// <summary>A metallic ring modulation at this rate; 0 for none.</summary>
    public float RingHz { get; init; }
    /// <summary>Share of a second voice an octave down.</summary>
    public float Sub { get; init; }
    /// <summary>Syllables swell in and stop dead, like speech played backwards.</summary>
    public bool Swell { get; init; }
    /// <summary>0..1: the second formant pulled down to the first, a hollow, throat-less sound.</summary>
    public float Hollow { get; init; }
}
