using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>
/// The alarm's two-tone siren, high and low every half second. Made from a few harmonics rather
/// than a square wave, and 5 dB below the other effects' peaks, so that it urges without hurting.
/// </summary>
public static class SirenSounds
{
    public const float HighHz = 580f;
    public const float LowHz = 435f;
    public const float LoopSeconds = 2f;

    public static AudioClip Siren()
    {
        var s = new Signal(LoopSeconds);
        var hz = new float[s.Length];
        // The glide starts from the low tone the loop ends on, so the pitch runs on across the wrap.
        var glide = 1f - MathF.Exp(-1f / (0.02f * Signal.Rate));
        var f = LowHz;
        var cycles = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var high = (int)(Signal.TimeOf(i) / 0.5f) % 2 == 0;
            f += ((high ? HighHz : LowHz) - f) * glide;
            hz[i] = f;
            cycles += f / Signal.Rate;
        }
        // Stretch the pitch a hair so the loop holds a whole number of cycles and ends where it starts.
        var k = (float)(Math.Round(cycles) / cycles);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            s.Samples[i] = Wave.Sine(phase) + 0.15f * Wave.Sine(2f * phase) + 0.25f * Wave.Sine(3f * phase) + 0.08f * Wave.Sine(5f * phase);
            phase = Wave.Advance(phase, hz[i] * k);
        }
        return s.ToClip(ClipNames.Siren, -8f);
    }
}
