using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Plays a clip: once or looping, at a pitch and volume, flat (2D) or at its object's world position
/// (3D, fading out linearly to <see cref="MaxDistance"/> from the listener). The engine advances its
/// playback with game time, so <see cref="IsPlaying"/> turns false when a one-shot has ended, with or
/// without a sound device. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    internal static int NextVoice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    public float Volume { get; set; } = 1f;
    /// <summary>0 = flat, 1 = positioned in the world.</summary>
    public float SpatialBlend { get; set; }
    public float MaxDistance { get; set; } = 20f;
    public AudioMixerGroup? Output { get; set; }

    /// <summary>True from <see cref="Play"/> (a delayed start included) until it stops or a one-shot ends.</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }
    public float DelayLeft { get; private set; }

    internal int Voice { get; private set; } = -1;
    internal bool Sounding => Voice >= 0;

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        if (IsDestroyed || Clip == null) return;
        Stop();
        IsPlaying = true;
        Time = 0f;
        DelayLeft = MathF.Max(0f, seconds);
        Engine.CurrentOrNull?.Audio.Add(this);
        if (DelayLeft <= 0f) Engine.CurrentOrNull?.Audio.StartVoice(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        DelayLeft = 0f;
        if (Voice >= 0) Engine.CurrentOrNull?.Audio.StopVoice(this);
    }

    internal void SetVoice(int voice) => Voice = voice;

    /// <summary>Advances playback; false once it is no longer playing.</summary>
    internal bool Advance(float dt, AudioSystem audio)
    {
        if (!IsPlaying || IsDestroyed || !IsActiveAndEnabled) { Stop(); return false; }
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f) return true;
            dt = -DelayLeft;
            DelayLeft = 0f;
            audio.StartVoice(this);
        }
        var length = Clip?.Length ?? 0f;
        Time += dt * MathF.Max(0.01f, Pitch);
        if (Time >= length)
        {
            if (Loop && length > 0f) Time %= length;
            else { Stop(); return false; }
        }
        return true;
    }

    protected internal override void OnDisable() => Stop();

    internal Vector2 WorldPosition => Owner.Position;
}
