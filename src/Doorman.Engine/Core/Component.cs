namespace Doorman.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls, in this order:
/// <see cref="Awake"/> once the object (and, during a scene build or an instantiation, everything
/// built with it) exists; <see cref="Start"/> before the first frame in which the component is
/// active; <see cref="Update"/> every frame while active; <see cref="OnEnable"/>/<see cref="OnDisable"/>
/// when it starts or stops being active; <see cref="OnDestroy"/> once when it goes away.
/// After destruction nothing is called any more.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component sits on. Set before <see cref="Awake"/>.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public string Name => Owner.Name;

    internal bool Awoken;
    internal bool Started;
    internal bool WasActive;
    internal int Sequence;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component wants updates; it gets them only while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            Owner.RefreshActivity(this);
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && Owner.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update(float deltaTime) { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Copies the state a template carries into a fresh copy. The default copies every field by value (shallow),
    /// remapping references to objects and components of the copied tree onto their copies.</summary>
    protected internal virtual void CopyFrom(Component template, CloneMap map) => map.CopyFields(template, this);

    public T? Get<T>() where T : class => Owner.Get<T>();

    public override string ToString() => $"{GetType().Name} on {Owner?.Path ?? "?"}";
}
