/*
 * Notes lifecycle calls as "id:what" in one static list and runs optional hooks, so tests can
 * compare call order across several probes and act inside a call.
 */
using Doorman.Engine;

namespace Doorman.Tests.Engine;

/// <summary>A component that writes down what the engine called on it.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> Journal = new();
    public string Id = "";
    public int Updates;
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    private void Note(string what) => Journal.Add($"{Id}:{what}");

    /// <summary>
    /// The note comes before the hook, so a hook that throws still leaves its entry.
    /// </summary>
    protected internal override void Awake() { Note("awake"); OnAwake?.Invoke(this); }
    protected internal override void Start() { Note("start"); OnStart?.Invoke(this); }
    /// <summary>
    /// Counted but not noted, so stepping frames leaves the journal unchanged.
    /// </summary>
    protected internal override void Update(float dt) { Updates++; OnUpdate?.Invoke(this); }
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
