using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>
/// Speech-like babble, not speech: a buzzing throat (a sawtooth and breath) through three formant
/// filters that glide from vowel to vowel, with a consonant-ish onset on some syllables. Nobody
/// can make out words in any language, which suits a game shown in six of them.
/// </summary>
public static class Babble
{
    // First three formants of a, e, i, o, u and a neutral vowel, for a man's throat.
    private static readonly float[,] Vowels =
    {
        { 730f, 1090f, 2440f }, { 530f, 1840f, 2480f }, { 270f, 2290f, 3010f },
        { 570f, 840f, 2410f }, { 300f, 870f, 2240f }, { 500f, 1500f, 2500f },
    };
    private static readonly float[] FormantGains = [1f, 0.6f, 0.3f];
    private static readonly float[] Bandwidths = [90f, 110f, 170f];

    /// <summary>A babble of <paramref name="voice"/>, seeded by <paramref name="name"/>, at most <paramref name="maxSeconds"/> long.</summary>
    public static Signal Render(string name, VoiceProfile voice, float maxSeconds = 0.5f)
    {
        var r = new NoiseSource(NoiseSource.SeedOf(name) ^ 0xBABB1Eu);
        var plan = SyllablePlan.Make(voice, r, maxSeconds);
        var s = new Signal(plan.Seconds);
        var throat = new Throat(voice, r);
        var formants = new[] { new Biquad(), new Biquad(), new Biquad() };
        var current = new float[3];
        var target = new float[3];
        var fricative = Biquad.BandPass(4500f * voice.Formants, 2f);
        var glide = 1f - MathF.Exp(-1f / (0.02f * Signal.Rate));
        var at = plan.At(0);
        VowelOf(voice, at.Vowel, current);
        for (var i = 0; i < s.Length; i++)
        {
            at = plan.At(Signal.TimeOf(i));
            VowelOf(voice, at.Onset == Onset.Nasal && at.Into < 0.035f ? 6 : at.Vowel, target);
            if ((i & 15) == 0)
                for (var f = 0; f < 3; f++) formants[f].SetBandPass(current[f], current[f] / (Bandwidths[f] * voice.Formants));
            for (var f = 0; f < 3; f++) current[f] += (target[f] - current[f]) * glide;

            var source = throat.Next(at.Note + voice.Glide * at.Progress, at.Aspiration) * at.Voicing;
            var y = 0f;
            for (var f = 0; f < 3; f++) y += formants[f].Process(source) * FormantGains[f];
            y += fricative.Process(r.Next()) * at.Hiss;
            s.Samples[i] = y;
        }
        return Throat.Distort(s, voice).FadeEnds(0.003f, 0.02f);
    }

    /// <summary>The formants of vowel <paramref name="v"/> (6: the closed mouth of an m) in this throat.</summary>
    private static void VowelOf(VoiceProfile voice, int v, float[] into)
    {
        if (v == 6)
        {
            into[0] = 250f * voice.Formants;
            into[1] = 1100f * voice.Formants;
            into[2] = 2300f * voice.Formants;
            return;
        }
        for (var f = 0; f < 3; f++) into[f] = Vowels[v, f] * voice.Formants;
        into[1] += (into[0] * 1.4f - into[1]) * voice.Hollow;
    }

    public const int VowelCount = 6;
}
