using System.Runtime.InteropServices;
using Doorman.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Doorman.Desktop.Audio;

/// <summary>
/// Mirrors the engine's voices on OpenAL through MonoGame. Each clip becomes one <see cref="SoundEffect"/>
/// (kept on the clip), each voice one instance. If the sound system fails at any point (or is not there
/// when <see cref="Open"/> first touches it) the device goes quiet for the rest of the run: the engine
/// still times every sound, so the game plays on unchanged.
/// </summary>
internal sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private bool _failed;
    private bool _opened;

    /// <summary>
    /// Touches the sound hardware (making a sound is what first does): a machine without sound shows here,
    /// and the device stays quiet from then on while the engine still times every sound. The window opens
    /// it once its first frame is up; a sound asked for before that opens it then.
    /// </summary>
    public void Open()
    {
        if (_opened) return;
        _opened = true;
        try
        {
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
        }
        catch (Exception e)
        {
            _failed = true;
            Log.Warning($"no sound: {e.GetType().Name}: {e.Message}");
        }
    }

    public int VoiceCount => _voices.Count;

    public void Start(int voice, AudioClip clip, bool loop, float gain, float pitch, float pan)
    {
        Open();
        if (_failed || clip.Samples.Length == 0) return;
        Stop(voice);
        try
        {
            var instance = EffectFor(clip).CreateInstance();
            instance.IsLooped = loop;
            Apply(instance, gain, pitch, pan);
            instance.Play();
            _voices[voice] = instance;
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void Update(int voice, float gain, float pitch, float pan)
    {
        if (_failed || !_voices.TryGetValue(voice, out var instance)) return;
        try
        {
            Apply(instance, gain, pitch, pan);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var instance)) return;
        if (_failed) return;
        try
        {
            instance.Stop();
            instance.Dispose();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>MonoGame's pitch is in octaves, -1..1; the engine's is a playback rate.</summary>
    public static float Octaves(float rate) => rate > 0f ? Math.Clamp(MathF.Log2(rate), -1f, 1f) : -1f;

    private static void Apply(SoundEffectInstance instance, float gain, float pitch, float pan)
    {
        instance.Volume = Math.Clamp(gain, 0f, 1f);
        instance.Pitch = Octaves(pitch);
        instance.Pan = Math.Clamp(pan, -1f, 1f);
    }

    private static SoundEffect EffectFor(AudioClip clip)
    {
        if (clip.DeviceData is SoundEffect cached && !cached.IsDisposed) return cached;
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        if (!BitConverter.IsLittleEndian) SwapBytes(bytes);
        var effect = new SoundEffect(bytes, clip.SampleRate, AudioChannels.Mono) { Name = clip.Name };
        clip.DeviceData = effect;
        return effect;
    }

    private static void SwapBytes(byte[] bytes)
    {
        for (var i = 0; i + 1 < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
    }

    private void Fail(Exception e)
    {
        if (_failed) return;
        _failed = true;
        Log.Warning($"sound stopped working, carrying on silently: {e.GetType().Name}: {e.Message}");
        Dispose();
    }

    public void Dispose()
    {
        foreach (var instance in _voices.Values)
        {
            try { instance.Dispose(); }
            catch (Exception) { /* already broken; nothing more to free */ }
        }
        _voices.Clear();
    }
}
