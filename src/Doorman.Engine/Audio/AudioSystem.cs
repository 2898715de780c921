/*
 * Tracks sources in a list and turns their volume, output gain and position into the gain and pan
 * a device takes. Starting or stopping a voice talks to the device but leaves the list alone: Add
 * fills it, and Advance, run in each engine step, drops sources no longer playing. A mixer change
 * only raises a flag, which the next Advance turns into device updates.
 */
using System.Numerics;

namespace Doorman.Engine;

/// <summary>Keeps the playing sources, advances them with game time and mirrors them on the device.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _playing = new();
    private bool _mixDirty;

    internal AudioSystem(IAudioDevice device)
    {
        Device = device;
        Mixer = AudioMixer.CreateDefault();
        Mixer.Changed += () => _mixDirty = true;
    }

    public IAudioDevice Device { get; }
    public AudioMixer Mixer { get; }
    /// <summary>Where the ears are for positioned sounds; the camera's position by default.</summary>
    public Vector2? ListenerPosition { get; set; }
    public int PlayingCount => _playing.Count;
    public IReadOnlyList<AudioSource> Playing => _playing;

    internal void Add(AudioSource s)
    {
        if (!_playing.Contains(s)) _playing.Add(s);
    }

    internal void StartVoice(AudioSource s)
    {
        if (s.Clip == null) return;
        var voice = ++AudioSource.NextVoice;
        s.SetVoice(voice);
        var (gain, pan) = Mix(s);
        Device.Start(voice, s.Clip, s.Loop, gain, s.Pitch, pan);
    }

    internal void StopVoice(AudioSource s)
    {
        Device.Stop(s.Voice);
        s.SetVoice(-1);
    }

    internal void Advance(float dt, float unscaledDt)
    {
        var refresh = _mixDirty;
        // Cleared before the loop, so a mixer change raised while sources advance is kept for the
        // next call.
        _mixDirty = false;
        // The count is read again each turn, so a source added during the pass is advanced in it
        // too.
        for (var i = 0; i < _playing.Count; i++)
        {
            var s = _playing[i];
            if (!s.Advance(dt, this)) continue;
            if (s.Sounding && (refresh || s.SpatialBlend > 0f))
            {
                var (gain, pan) = Mix(s);
                Device.Update(s.Voice, gain, s.Pitch, pan);
            }
        }
        _playing.RemoveAll(static s => !s.IsPlaying);
    }

    private (float Gain, float Pan) Mix(AudioSource s)
    {
        var gain = Math.Clamp(s.Volume, 0f, 1f) * (s.Output ?? Mixer.Master).Gain;
        var pan = 0f;
        if (s.SpatialBlend > 0f)
        {
            var ear = ListenerPosition ?? CameraPosition();
            var d = s.WorldPosition - ear;
            var dist = d.Length();
            // The floor keeps the divisions below defined when MaxDistance is zero or negative.
            var max = MathF.Max(0.01f, s.MaxDistance);
            var att = Math.Clamp(1f - dist / max, 0f, 1f);
            // At distance 4 of a maximum 10, att is 0.6; a blend of 0.5 then scales gain by 0.8.
            gain *= 1f + (att - 1f) * s.SpatialBlend;
            pan = Math.Clamp(d.X / max, -1f, 1f) * s.SpatialBlend;
        }
        return (gain, pan);
    }

    private static Vector2 CameraPosition()
    {
        // With no engine or no camera, the ear sits at the origin.
        var cam = Engine.CurrentOrNull?.Drawer.FindCamera();
        return cam?.Owner.Position ?? Vector2.Zero;
    }
}
