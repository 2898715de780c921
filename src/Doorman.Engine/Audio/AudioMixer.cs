namespace Doorman.Engine;

/// <summary>A group of the mixer that sources output to; its gain multiplies its parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    /// <summary>This group's own level in decibels (0 = unchanged).</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>Linear gain of this group and all above it.</summary>
    public float Gain
    {
        get
        {
            var g = AudioMath.DecibelsToLinear(VolumeDb);
            return Parent == null ? g : g * Parent.Gain;
        }
    }
}

/// <summary>
/// The mixer: groups in a tree under "Master", and exposed parameters by name that set a group's level
/// in decibels. The game's mixer has "Music" and "SFX" groups under "Master", exposed as "BGMVolume"
/// and "SFXVolume".
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        _groups[Master.Name] = Master;
    }

    public AudioMixerGroup Master { get; }

    /// <summary>Raised when any level changes, so playing voices can follow.</summary>
    public event Action? Changed;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (_groups.ContainsKey(name)) throw new ArgumentException($"mixer group \"{name}\" exists already");
        var g = new AudioMixerGroup(name, parent ?? Master);
        _groups[name] = g;
        return g;
    }

    public AudioMixerGroup? Group(string name) => _groups.GetValueOrDefault(name);

    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>Sets an exposed parameter in decibels (clamped to -144..20). False when there is no such parameter.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!_exposed.TryGetValue(parameter, out var g)) return false;
        if (float.IsNaN(db)) db = AudioMath.SilenceDb;
        g.VolumeDb = Math.Clamp(db, AudioMath.SilenceDb, 20f);
        Changed?.Invoke();
        return true;
    }

    public bool TryGetFloat(string parameter, out float db)
    {
        if (_exposed.TryGetValue(parameter, out var g)) { db = g.VolumeDb; return true; }
        db = 0f;
        return false;
    }

    /// <summary>The game's standard mixer.</summary>
    public static AudioMixer CreateDefault()
    {
        var m = new AudioMixer();
        m.Expose("BGMVolume", m.AddGroup("Music"));
        m.Expose("SFXVolume", m.AddGroup("SFX"));
        return m;
    }
}

public static class AudioMath
{
    /// <summary>The level that means silence.</summary>
    public const float SilenceDb = -144f;

    public static float DecibelsToLinear(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);
}
