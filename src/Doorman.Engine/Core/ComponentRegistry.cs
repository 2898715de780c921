namespace Doorman.Engine;

/// <summary>
/// Every live component, in creation order, which is the order they are started and updated in.
/// Components created during a batch (a scene build, an instantiation) wake together when the batch ends,
/// so that a component's <see cref="Component.Awake"/> can already see its whole scene.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly List<Component> _all = new();
    // Those whose type has an Update of its own, in creation order: most components (shapes, labels,
    // colliders) only hold data, and a frame need not visit them.
    private readonly List<Component> _updating = new();
    // Not started yet: new ones, and those waiting to become active.
    private readonly List<Component> _unstarted = new();
    private static readonly Dictionary<Type, bool> HasOwnUpdate = new();
    private readonly List<Component> _toWake = new();
    private int _batchDepth;
    private int _sequence;
    private bool _needsCompact;
    // Set whenever a component may have become ready to start: made, woken, or made active. Most frames
    // none did, and the pass over those waiting (inactive panels and pooled objects) is skipped.
    private bool _startsDue;

    public int Count => _all.Count;

    internal void Register(Component c)
    {
        c.Sequence = _sequence++;
        _all.Add(c);
        _unstarted.Add(c);
        _startsDue = true;
        if (OverridesUpdate(c.GetType())) _updating.Add(c);
        if (_batchDepth > 0) _toWake.Add(c);
        else SceneObject.Wake(c);
    }

    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        // Waking may create more objects (and more batches); take them in order until none are left.
        for (var i = 0; i < _toWake.Count; i++) SceneObject.Wake(_toWake[i]);
        _toWake.Clear();
        _startsDue = true;
    }

    internal void MarkDirty() => _needsCompact = true;

    /// <summary>A component waiting to start may be able to now (it or its object became active).</summary>
    internal void StartsDue() => _startsDue = true;

    /// <summary>Starts every active component that has not started yet.</summary>
    internal void RunStarts()
    {
        if (!_startsDue) return;
        _startsDue = false;
        // Index loop: Start may create components, which are added at the end and start in the same pass.
        // Those not ready keep their place (the list stays in creation order); new ones only ever go after
        // the write position, so compacting in place is safe.
        try
        {
            var kept = 0;
            for (var i = 0; i < _unstarted.Count; i++)
            {
                var c = _unstarted[i];
                if (c.Started || c.IsDestroyed) continue;
                if (!c.Awoken || !c.IsActiveAndEnabled)
                {
                    _unstarted[kept++] = c;
                    continue;
                }
                c.Started = true;
                c.Start();
            }
            _unstarted.RemoveRange(kept, _unstarted.Count - kept);
        }
        catch
        {
            // A Start that threw leaves the rest waiting: they are looked at again next frame.
            _startsDue = true;
            throw;
        }
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (HasOwnUpdate)
        {
            if (HasOwnUpdate.TryGetValue(type, out var has)) return has;
            var update = type.GetMethod(nameof(Component.Update),
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
                [typeof(float)]);
            has = update != null && update.DeclaringType != typeof(Component);
            HasOwnUpdate[type] = has;
            return has;
        }
    }

    internal void UpdateAll(float dt)
    {
        var count = _updating.Count; // components created during this pass get their first update next frame
        for (var i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            c.Update(dt);
        }
        Compact();
    }

    private void Compact()
    {
        if (!_needsCompact) return;
        _needsCompact = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        _updating.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Every live component of a type, for scene code and tests.</summary>
    public IEnumerable<T> OfType<T>() where T : class
    {
        foreach (var c in _all)
            if (!c.IsDestroyed && c is T t) yield return t;
    }
}
