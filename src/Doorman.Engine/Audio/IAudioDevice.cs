namespace Doorman.Engine;

/// <summary>
/// Whatever turns playing sources into sound. The engine keeps the truth about what is playing
/// (it advances every source with game time), so a device only mirrors starts, changes and stops;
/// the headless <see cref="NullAudioDevice"/> does nothing and "the clip has ended" still works.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice. Gain is linear (volume x mixer x distance), pan -1..1, pitch as a rate (1 = as recorded).</summary>
    void Start(int voice, AudioClip clip, bool loop, float gain, float pitch, float pan);

    /// <summary>Changes a playing voice's gain, pitch or pan (the mixer moved, the source moved).</summary>
    void Update(int voice, float gain, float pitch, float pan);

    void Stop(int voice);
}

public sealed class NullAudioDevice : IAudioDevice
{
    public int Started { get; private set; }
    public int Stopped { get; private set; }
    public HashSet<int> Playing { get; } = new();

    public void Start(int voice, AudioClip clip, bool loop, float gain, float pitch, float pan)
    {
        Started++;
        Playing.Add(voice);
    }

    public void Update(int voice, float gain, float pitch, float pan) { }

    public void Stop(int voice)
    {
        if (Playing.Remove(voice)) Stopped++;
    }
}
