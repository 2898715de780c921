using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>What comes down the wire: a narrow band, a little grit and hiss. Also the voices on the line.</summary>
public static class PhoneLine
{
    private static readonly VoiceProfile[] Callers =
    [
        new() { PitchHz = 200f, Formants = 1.15f, Swing = 3.5f, Syllables = 7, SyllableSeconds = 0.13f, Breath = 0.1f },
        new() { PitchHz = 110f, Swing = 2.5f, Syllables = 6, SyllableSeconds = 0.15f, Breath = 0.08f },
        new() { PitchHz = 150f, Formants = 1.05f, Vibrato = 0.6f, VibratoHz = 6.5f, Jitter = 0.6f, Breath = 0.3f, Syllables = 5, SyllableSeconds = 0.17f },
    ];

    /// <summary>The old telephone band, about 300 to 3400 Hz, with the soft overdrive of a carbon microphone.</summary>
    public static Signal Band(Signal s)
    {
        var filters = new[] { Biquad.HighPass(300f), Biquad.HighPass(300f), Biquad.LowPass(3400f), Biquad.LowPass(3400f) };
        var peak = MathF.Max(s.Peak(), 1e-6f);
        for (var i = 0; i < s.Length; i++)
        {
            var y = Wave.Saturate(s.Samples[i] / peak, 1.6f);
            foreach (var f in filters) y = f.Process(y);
            s.Samples[i] = y;
        }
        return s;
    }

    /// <summary>Line hiss at <paramref name="level"/> (full scale 1) over the whole signal.</summary>
    public static void AddHiss(Signal s, float level, NoiseSource noise)
    {
        var hp = OnePole.HighPass(900f);
        for (var i = 0; i < s.Length; i++) s.Samples[i] += hp.Process(noise.Next()) * level;
    }

    /// <summary>The voice on the line, <paramref name="index"/> 0 to 2: a second or so of someone talking, muffled.</summary>
    public static AudioClip Voice(int index)
    {
        var name = ClipNames.PhoneVoices[index];
        var s = Babble.Render(name, Callers[index], maxSeconds: 1.5f).Normalise(1f);
        AddHiss(s, 0.012f, new NoiseSource(NoiseSource.SeedOf(name)));
        return Band(s).FadeEnds(0.01f, 0.03f).ToClip(name, -6f);
    }
}
