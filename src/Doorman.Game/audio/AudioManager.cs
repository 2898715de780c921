using System.Collections;
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Audio;

/// <summary>
/// Plays every sound and voice of the game by its clip's name, on pooled sources under its own object.
/// The first manager to start becomes the one instance and is kept across scene loads; any later one
/// stays inert. The mixer carries the player's music and sound volumes in decibels.
/// </summary>
public sealed class AudioManager : Component
{
    public const int MaxIdleSources = 20;

    private float _soundDb = float.NaN;
    private float _musicDb = float.NaN;

    public static AudioManager? Instance { get; internal set; }

    // Set up by the scene.
    public AudioMixer Mixer { get; set; } = null!;
    public AudioMixerGroup? OutputGroup { get; set; }
    public List<AudioClip> ClipList { get; set; } = new();

    /// <summary>
    /// Clips still being made when the manager starts (the window makes them once its first frame is up):
    /// they join the table on the frame they are done, or at once when a sound asks for one before that.
    /// </summary>
    internal LateWork<List<AudioClip>>? PendingClips { get; set; }

    private readonly Dictionary<string, AudioClip> _table = new(StringComparer.Ordinal);

    public Dictionary<string, AudioClip> ClipTable
    {
        get
        {
            TakePendingClips();
            return _table;
        }
    }
    public List<AudioSource> IdleSources { get; } = new();
    public List<AudioSource> BusySources { get; } = new();

    protected override void Start()
    {
        if (Instance != null && !Instance.IsDestroyed) return; // a second manager stays inert and goes with its scene
        Instance = this;
        foreach (var clip in ClipList) _table.TryAdd(clip.Name, clip);
        if (PendingClips is { } pending)
        {
            if (pending.Completion.IsCompleted) TakePendingClips();
            else Doorman.Engine.Engine.Current.Handoff.When(pending.Completion, _ => TakePendingClips());
        }
        Mixer.SetFloat(GameData.BGMVolume, GameData.LinearToDecibels(GameData.GetMusicVolume()));
        Mixer.SetFloat(GameData.SFXVolume, GameData.LinearToDecibels(GameData.GetSoundVolume()));
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private bool IsLive => Instance == this && !IsDestroyed;

    // --- playing -----------------------------------------------------------------------------------

    public void PlaySound(string name) => Play(name, pitch: 1f, loop: false, volume: 1f, delay: 0f, at: null, maxDistance: 0f);

    public void PlaySound(string name, float pitch, bool loop) => Play(name, pitch, loop, 1f, 0f, null, 0f);

    public void PlaySound(string name, bool loop) => Play(name, 1f, loop, 1f, 0f, null, 0f);

    public void PlaySound(string name, bool loop, float volume) => Play(name, 1f, loop, volume, 0f, null, 0f);

    public void PlaySoundDelayed(string name, float delay) => Play(name, 1f, false, 1f, delay, null, 0f);

    /// <summary>A positioned sound: it fades with distance from the listener up to <paramref name="maxDistance"/>.</summary>
    public void PlaySoundAt(string name, Vector3 position, float maxDistance, float volume, bool loop) =>
        Play(name, 1f, loop, volume, 0f, position, maxDistance);

    private void Play(string name, float pitch, bool loop, float volume, float delay, Vector3? at, float maxDistance)
    {
        if (!IsLive || !TryGetClip(name, out var clip)) return;
        var source = AcquireSource();
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Volume = volume;
        if (at is { } p)
        {
            source.SpatialBlend = 1f;
            source.MaxDistance = maxDistance;
            source.Owner.Position = new Vector2(p.X, p.Y);
        }
        else
        {
            source.SpatialBlend = 0f;
            source.Owner.LocalPosition = Vector2.Zero;
        }
        if (delay > 0f) source.PlayDelayed(delay);
        else source.Play();
        if (!loop) Doorman.Engine.Engine.Current.Routines.Start(Owner, ReleaseWhenDone(source));
    }

    /// <summary>Stops and releases the oldest busy source playing the named clip; one per call.</summary>
    public void StopSound(string name)
    {
        if (!IsLive || !TryGetClip(name, out var clip)) return;
        foreach (var s in BusySources)
        {
            if (s.Clip != clip) continue;
            ReleaseSource(s);
            return;
        }
    }

    // --- the pool ----------------------------------------------------------------------------------

    internal AudioSource AcquireSource()
    {
        if (IdleSources.Count > 0)
        {
            var s = IdleSources[0];
            IdleSources.RemoveAt(0);
            BusySources.Add(s);
            s.Owner.SetActive(true);
            return s;
        }
        var o = new SceneObject("AudioSource (Clone)", Owner);
        var source = o.Add<AudioSource>(a => a.Output = OutputGroup);
        BusySources.Add(source);
        return source;
    }

    internal void ReleaseSource(AudioSource? source)
    {
        if (source == null || !BusySources.Remove(source)) return;
        source.Owner.SetActive(false); // deactivating stops it
        if (IdleSources.Count >= MaxIdleSources) source.Owner.Destroy();
        else IdleSources.Add(source);
    }

    private IEnumerator ReleaseWhenDone(AudioSource source)
    {
        // A delayed start counts as playing from the moment it was told to play.
        while (source.IsPlaying) yield return null;
        ReleaseSource(source);
    }

    // --- clips and the mixer -------------------------------------------------------------------------

    internal bool TryGetClip(string name, out AudioClip clip) => ClipTable.TryGetValue(name, out clip!);

    private void TakePendingClips()
    {
        if (PendingClips is not { } pending) return;
        // Taken once, whether the work ended well or not: a fault in it is thrown here, once.
        PendingClips = null;
        ClipList = pending.Result;
        foreach (var clip in ClipList) _table.TryAdd(clip.Name, clip);
    }

    internal AudioClip? GetClip(string name) => ClipTable.GetValueOrDefault(name);

    public void SetMixerValue(float value, string parameter) => Mixer.SetFloat(parameter, value);

    /// <summary>The clip's length in seconds at pitch 1; 0 for a name that is not in the table.</summary>
    public float GetClipLength(string name) => TryGetClip(name, out var clip) ? clip.Length : 0f;

    /// <summary>The sound volume as a fraction, from the mixer's level as first read: (dB + 40) / 40, clamped.</summary>
    public float AddSound()
    {
        if (float.IsNaN(_soundDb)) _soundDb = Mixer.TryGetFloat(GameData.SFXVolume, out var db) ? db : 0f;
        return Math.Clamp((_soundDb + 40f) / 40f, 0f, 1f);
    }

    /// <summary>The music volume as a fraction, likewise.</summary>
    public float GetSound()
    {
        if (float.IsNaN(_musicDb)) _musicDb = Mixer.TryGetFloat(GameData.BGMVolume, out var db) ? db : 0f;
        return Math.Clamp((_musicDb + 40f) / 40f, 0f, 1f);
    }

    /// <summary>Lists the long clips in the log.</summary>
    public void infoLog()
    {
        Log.Info("----------------Long----------------");
        foreach (var c in ClipTable.Values) if (c.Length > 30f) Log.Info(c.Name);
        Log.Info("----------------Middle----------------");
        foreach (var c in ClipTable.Values) if (c.Length > 10f && c.Length < 30f) Log.Info(c.Name);
    }
}
