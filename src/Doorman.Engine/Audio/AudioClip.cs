namespace Doorman.Engine;

/// <summary>
/// A sound by name. Samples are mono 16-bit PCM at <see cref="SampleRate"/>, made by the game's
/// synthesiser or read from a WAV file; a clip may also be silent with only a length (tests).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Length = samples.Length / (float)sampleRate;
    }

    private AudioClip(string name, float length)
    {
        Name = name;
        Samples = [];
        SampleRate = 44100;
        Length = length;
    }

    /// <summary>A clip without sound data, only a length: for tests and stand-ins.</summary>
    public static AudioClip Silent(string name, float length) => new(name, length);

    public string Name { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>A renderer-side handle (the desktop's decoded sound); the engine never reads it.</summary>
    public object? DeviceData { get; set; }
}
