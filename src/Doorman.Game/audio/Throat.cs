using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The source of a babbling voice: a buzz at a wavering pitch mixed with breath, before the mouth shapes it.</summary>
public sealed class Throat
{
    private readonly VoiceProfile _voice;
    private readonly NoiseSource _noise;
    private readonly OnePole _tilt = OnePole.LowPass(1800f);
    private float _phase, _sub, _vibrato, _jitter, _jitterTarget;
    private int _untilNextJitter;

    public Throat(VoiceProfile voice, NoiseSource noise)
    {
        _voice = voice;
        _noise = noise;
    }

    /// <summary>One sample at <paramref name="note"/> semitones from the voice's pitch; <paramref name="aspiration"/> adds an "h".</summary>
    public float Next(float note, float aspiration)
    {
        if (--_untilNextJitter <= 0)
        {
            _jitterTarget = _noise.Next() * _voice.Jitter;
            _untilNextJitter = Signal.IndexOf(0.025f);
        }
        _jitter += (_jitterTarget - _jitter) * 0.003f;
        _vibrato = Wave.Advance(_vibrato, _voice.VibratoHz);
        var hz = _voice.PitchHz * Wave.Semitones(note + _jitter + _voice.Vibrato * Wave.Sine(_vibrato));
        _phase = Wave.Advance(_phase, hz);
        _sub = Wave.Advance(_sub, hz * 0.5f);
        var buzz = Wave.Saw(_phase, hz / Signal.Rate) + _voice.Sub * Wave.Saw(_sub, hz * 0.5f / Signal.Rate);
        var breath = Math.Clamp(_voice.Breath + aspiration, 0f, 1f);
        return _tilt.Process(buzz) * (1f - breath) + _noise.Next() * breath * 0.7f;
    }

    /// <summary>What makes a voice wrong, done on the finished babble: saturation and a metallic ring.</summary>
    public static Signal Distort(Signal s, VoiceProfile voice)
    {
        if (voice.Rough <= 0f && voice.RingHz <= 0f) return s;
        s.Normalise(1f);
        var ring = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var y = voice.Rough > 0f ? Wave.Saturate(s.Samples[i], 1f + voice.Rough) : s.Samples[i];
            if (voice.RingHz > 0f)
            {
                ring = Wave.Advance(ring, voice.RingHz);
                y *= 0.35f + 0.65f * Wave.Sine(ring);
            }
            s.Samples[i] = y;
        }
        return s;
    }
}
