/*
 * Lays out a babble's syllables once in Make, then answers At for any moment of it. Make draws
 * lengths and gaps first, fits them to the time allowed, then draws vowel, onset and note, so the
 * order of draws decides what a given seed says. At only reads the finished plan and the voice's
 * Swell flag.
 */
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>When each babbled syllable starts and ends, its vowel, onset and note, and what is sounding at a moment.</summary>
public sealed class SyllablePlan
{
    private const float Tail = 0.04f;
    /// <summary>
    /// Also the least maxSeconds that Make accepts, since Math.Clamp throws when its upper bound is
    /// below the lower.
    /// </summary>
    private const float MinSeconds = 0.2f;

    private readonly List<Syllable> _syllables = new();
    private readonly VoiceProfile _voice;

    private SyllablePlan(VoiceProfile voice) => _voice = voice;

    public float Seconds { get; private set; }
    public IReadOnlyList<Syllable> Syllables => _syllables;

    public readonly record struct Syllable(float Start, float Duration, int Vowel, Onset Onset, float Note);

    /// <summary>What the voice does at one moment.</summary>
    public readonly record struct Moment(int Vowel, Onset Onset, float Into, float Progress, float Note, float Voicing, float Hiss, float Aspiration);

    /// <summary>
    /// The voice needs at least one syllable, because At indexes the list without checking that it
    /// is empty.
    /// </summary>
    public static SyllablePlan Make(VoiceProfile voice, NoiseSource r, float maxSeconds)
    {
        var plan = new SyllablePlan(voice);
        var durations = new float[voice.Syllables];
        var gaps = new float[voice.Syllables];
        var total = Tail;
        for (var k = 0; k < voice.Syllables; k++)
        {
            durations[k] = voice.SyllableSeconds * r.Range(0.85f, 1.15f);
            gaps[k] = k < voice.Syllables - 1 ? voice.SyllableSeconds * r.Range(0.15f, 0.35f) : 0f;
            total += durations[k] + gaps[k];
        }
        // Voices are short syllables, chained by the caller: stretch or squeeze the plan to fit.
        var scale = Math.Clamp(total, MinSeconds, maxSeconds) / total;
        var start = 0.01f;
        for (var k = 0; k < voice.Syllables; k++)
        {
            var vowel = voice.Vowel >= 0 ? voice.Vowel : r.Below(Babble.VowelCount);
            // The cast ties the draw to the numeric order of Onset's members.
            var onset = voice.Aspirate ? Onset.Breath : (Onset)r.Below(4);
            // Semitones from the voice's pitch: with Step -1.7 and Swing 0.5, the fourth syllable
            // lands at -5.1, give or take 0.25.
            var note = voice.Step * k + voice.Swing * r.Range(-0.5f, 0.5f);
            plan._syllables.Add(new Syllable(start, durations[k] * scale, vowel, onset, note));
            start += (durations[k] + gaps[k]) * scale;
        }
        // The 0.01 s lead-in is not part of total, so a squeezed plan can overrun: a total of
        // 0.355 s fitted to 0.25 ends at 0.26 and is capped.
        plan.Seconds = MathF.Min(maxSeconds, start + Tail * scale);
        return plan;
    }

    /// <summary>
    /// Before the first syllable, and in gaps and the tail, all three levels are zero but vowel,
    /// onset and note still come from the chosen syllable.
    /// </summary>
    public Moment At(float t)
    {
        var k = 0;
        while (k < _syllables.Count - 1 && t >= _syllables[k + 1].Start) k++;
        var s = _syllables[k];
        var into = t - s.Start;
        var x = Math.Clamp(into / s.Duration, 0f, 1f);
        if (into < 0f || into > s.Duration) return new Moment(s.Vowel, s.Onset, into, x, s.Note, 0f, 0f, 0f);
        var envelope = _voice.Swell
            ? MathF.Pow(x, 1.5f) * Envelope.Smooth((s.Duration - into) / 0.006f)
            : Envelope.Smooth(into / 0.015f) * Envelope.Smooth((s.Duration - into) / 0.035f) * (1f - 0.25f * x);
        // Onset times are in real seconds and do not shrink with the plan; a plosive bursts at
        // once and its voicing begins only after 18 ms.
        var (voicing, hiss, breath) = s.Onset switch
        {
            Onset.Plosive => (Envelope.Smooth((into - 0.018f) / 0.01f), Envelope.Hit(into, 0.001f, 0.006f) * 0.8f, 0f),
            Onset.Fricative => (Envelope.Smooth((into - 0.04f) / 0.012f), Envelope.Gate(into, 0f, 0.05f, 0.012f) * 0.5f, 0f),
            Onset.Nasal => (into < 0.035f ? 0.55f : 1f, 0f, 0f),
            Onset.Breath => (Envelope.Smooth((into - 0.012f) / 0.02f), 0f, 1f - Envelope.Smooth((into - 0.01f) / 0.03f)),
            _ => (1f, 0f, 0f),
        };
        // Taking the larger of voicing and breath keeps a breathed onset audible before its
        // voicing starts.
        return new Moment(s.Vowel, s.Onset, into, x, s.Note, envelope * Math.Max(voicing, breath), envelope * hiss, breath);
    }
}
