namespace Doorman.Engine;

/// <summary>
/// One named state of an <see cref="Animator"/>: which children of the animated object it shows, an
/// optional pose applied every frame from the state's time, and timed events.
/// </summary>
public sealed class AnimState
{
    public AnimState(string name) => Name = name;

    public string Name { get; }
    /// <summary>Seconds; the state loops or holds its last pose after that.</summary>
    public float Length { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    /// <summary>Names (or paths) of children of the animated object shown while this state plays.
    /// Children named by any state but not by this one are hidden.</summary>
    public List<string> Shows { get; } = new();
    /// <summary>Moves parts by the state's time in seconds (already wrapped for looping states).</summary>
    public Action<SceneObject, float>? Pose { get; set; }
    /// <summary>Events at a time in the state, raised once per pass (each loop raises them again).</summary>
    public List<(float Time, string Name)> Events { get; } = new();

    public AnimState Show(params string[] parts) { Shows.AddRange(parts); return this; }
    public AnimState WithEvent(float time, string name) { Events.Add((time, name)); return this; }
}

/// <summary>
/// Plays named states on its object. <see cref="Play"/> and <see cref="CrossFade"/> switch state; a
/// cross-fade over a duration fades the old state's parts out while the new state's parts fade in
/// (duration 0 switches at once). While the component is disabled time stands still in the state.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimState> _states = new(StringComparer.Ordinal);
    [NotCloned] private readonly HashSet<string> _controlled = new(StringComparer.Ordinal);
    private AnimState? _current;
    private AnimState? _previous;
    private float _fadeDuration;
    private float _fadeElapsed;

    public string? CurrentState => _current?.Name;
    public float StateTime { get; private set; }
    /// <summary>Raised with an event's name when the playing state passes its time.</summary>
    public UiEvent<string> OnEvent { get; private set; } = new();
    public IReadOnlyDictionary<string, AnimState> States => _states;

    public AnimState AddState(string name)
    {
        var s = new AnimState(name);
        _states[name] = s;
        return s;
    }

    public AnimState AddState(AnimState s)
    {
        _states[s.Name] = s;
        return s;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Starts a state from its beginning. An unknown name is logged and ignored.</summary>
    public void Play(string name) => CrossFade(name, 0f);

    public void CrossFade(string name, float duration)
    {
        if (IsDestroyed) return;
        if (!_states.TryGetValue(name, out var next))
        {
            Log.Warning($"{Owner.Path}: no animation state \"{name}\"");
            return;
        }
        RebuildControlled();
        _previous = duration > 0f && _current != null && _current != next ? _current : null;
        _current = next;
        StateTime = 0f;
        _fadeDuration = _previous != null ? duration : 0f;
        _fadeElapsed = 0f;
        ApplyVisibility();
        _current.Pose?.Invoke(Owner, 0f);
        RaiseEvents(-1f, 0f);
    }

    protected internal override void Update(float dt)
    {
        if (_current == null) return;
        var before = StateTime;
        StateTime += dt;
        if (_previous != null)
        {
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) _previous = null;
            ApplyVisibility();
        }
        var len = MathF.Max(_current.Length, 1e-4f);
        if (_current.Loop)
        {
            // Events of every pass the frame went through.
            var passBefore = MathF.Floor(before / len);
            var passNow = MathF.Floor(StateTime / len);
            if (passNow > passBefore)
            {
                RaiseEvents(before - passBefore * len, len);
                RaiseEvents(-1f, StateTime - passNow * len);
            }
            else RaiseEvents(before - passBefore * len, StateTime - passNow * len);
            _current?.Pose?.Invoke(Owner, StateTime - passNow * len);
        }
        else
        {
            RaiseEvents(before, MathF.Min(StateTime, len));
            _current?.Pose?.Invoke(Owner, MathF.Min(StateTime, len));
        }
    }

    private void RaiseEvents(float after, float upTo)
    {
        var state = _current;
        if (state == null) return;
        foreach (var (time, name) in state.Events)
        {
            if (time > after && time <= upTo && _current == state) OnEvent.Invoke(name);
        }
    }

    private void RebuildControlled()
    {
        _controlled.Clear();
        foreach (var s in _states.Values) foreach (var p in s.Shows) _controlled.Add(p);
    }

    private void ApplyVisibility()
    {
        if (_current == null) return;
        var fade = _previous != null && _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
        foreach (var part in _controlled)
        {
            var o = Owner.Find(part);
            if (o == null) continue;
            var inNew = _current.Shows.Contains(part);
            var inOld = _previous?.Shows.Contains(part) ?? false;
            if (inNew && inOld) { o.SetActive(true); o.Opacity = 1f; }
            else if (inNew) { o.SetActive(true); o.Opacity = fade; }
            else if (inOld && fade < 1f) { o.SetActive(true); o.Opacity = 1f - fade; }
            else { o.SetActive(false); o.Opacity = 1f; }
        }
    }
}
