using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// A node of a scene: a name, an active flag, a parent and children, a local transform and an
/// opacity, carrying components. World objects are in world units (y up); objects under a
/// <see cref="Canvas"/> are in design pixels (y down). Rotation is in degrees, counter-clockwise
/// as seen on screen, in both.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the scene being built
    /// (else the active scene) when there is no parent.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            parent.AttachChild(this);
        }
        else
        {
            var scene = Engine.CurrentOrNull?.Scenes.SceneForNewObjects;
            scene?.AddRoot(this);
        }
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; private set; }
    public bool IsKeptAcrossLoads => Scene?.IsKeptScene == true;

    /// <summary>Free-form tag for scene code (for example a visitor's role).</summary>
    public string? Tag { get; set; }

    /// <summary>Size of the object's rectangle in local units: hit area of UI widgets and colliders' default.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Own opacity 0..1; what is drawn multiplies it down the hierarchy.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Whether this object is under a <see cref="Canvas"/> (screen UI) rather than in the world.</summary>
    public bool IsUi
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (o.Get<Canvas>() != null) return true;
            return false;
        }
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    // --- activity -------------------------------------------------------------------------------

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        UpdateHierarchyActivity();
    }

    private void UpdateHierarchyActivity()
    {
        var now = _activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        foreach (var c in _components.ToArray()) RefreshActivity(c);
        foreach (var child in _children.ToArray()) child.UpdateHierarchyActivity();
    }

    internal void RefreshActivity(Component c)
    {
        if (c.IsDestroyed || !c.Awoken) return;
        var active = c.IsActiveAndEnabled;
        if (active && !c.Started) Engine.CurrentOrNull?.Components.StartsDue();
        if (active == c.WasActive) return;
        c.WasActive = active;
        if (active) c.OnEnable();
        else c.OnDisable();
    }

    // --- hierarchy ------------------------------------------------------------------------------

    private void AttachChild(SceneObject child)
    {
        if (IsDestroyed) { child.Scene = null; return; }
        child.Parent = this;
        child.Scene = Scene;
        _children.Add(child);
        child._activeInHierarchy = child._activeSelf && ActiveInHierarchy;
        SetSceneRecursive(child, Scene);
    }

    private static void SetSceneRecursive(SceneObject o, Scene? scene)
    {
        o.Scene = scene;
        foreach (var c in o._children) SetSceneRecursive(c, scene);
    }

    /// <summary>Moves this object under another parent (null: a root of its scene), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (IsDestroyed || parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Path} cannot become a child of its own descendant");
        if (Parent != null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
        if (parent != null) parent.AttachChild(this);
        else (Scene ?? Engine.CurrentOrNull?.Scenes.SceneForNewObjects)?.AddRoot(this);
        InvalidateUiCache();
        UpdateHierarchyActivity();
        // Taking the new parent's activity may have made components here ready to start.
        Engine.CurrentOrNull?.Components.StartsDue();
    }

    /// <summary>Puts this object last among its siblings, so it draws above them.</summary>
    public void SetAsLastSibling()
    {
        if (IsDestroyed) return;
        var list = Parent?._children ?? Scene?.RootList;
        if (list == null || !list.Remove(this)) return;
        list.Add(this);
    }

    public int SiblingIndex => (Parent?._children ?? Scene?.RootList)?.IndexOf(this) ?? -1;

    /// <summary>A direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        if (IsDestroyed || string.IsNullOrEmpty(path)) return null;
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            SceneObject? next = null;
            foreach (var c in current._children)
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            current = next;
            start = end + 1;
            if (end == path.Length) break;
        }
        return current;
    }

    /// <summary>The first descendant (depth first) with this name.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    // --- components -----------------------------------------------------------------------------

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component and lets <paramref name="init"/> set its fields before it wakes.</summary>
    public T Add<T>(Action<T> init) where T : Component, new()
    {
        var c = new T();
        c.Owner = this;
        init(c);
        return Add(c);
    }

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        if (IsDestroyed)
        {
            // A late call on a dead object gets a component that never runs.
            component.IsDestroyed = true;
            return component;
        }
        _components.Add(component);
        var engine = Engine.CurrentOrNull;
        if (engine != null) engine.Components.Register(component);
        else Wake(component);
        return component;
    }

    internal static void Wake(Component c)
    {
        if (c.Awoken || c.IsDestroyed) return;
        c.Awoken = true;
        c.Awake();
        if (c.IsDestroyed) return;
        c.WasActive = c.IsActiveAndEnabled;
        if (c.WasActive) c.OnEnable();
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>This object's component, else the first among its descendants (depth first).</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.Get<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Destroys one component: it is disabled, told so, and never called again.</summary>
    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken && c.WasActive) { c.WasActive = false; c.OnDisable(); }
        c.IsDestroyed = true;
        if (c.Awoken) c.OnDestroy();
        c.Owner.RemoveComponent(c);
    }

    // --- transform ------------------------------------------------------------------------------

    public Vector2 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }
    public Vector2 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Local space to parent space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Screen-counter-clockwise: in y-down UI space that is a negative mathematical angle.
            var radians = _localRotation * (MathF.PI / 180f);
            if (IsUiFast) radians = -radians;
            return Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(_localPosition);
        }
    }

    /// <summary>Local space to world space (or to canvas pixels for UI).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    // Cached by the canvas check: set when the object is created under a canvas or moved.
    private bool IsUiFast => _uiCache ??= IsUi;
    private bool? _uiCache;

    internal void InvalidateUiCache()
    {
        _uiCache = null;
        foreach (var c in _children) c.InvalidateUiCache();
    }

    /// <summary>Position in world space (canvas pixels for UI).</summary>
    public Vector2 Position
    {
        get => Parent == null ? _localPosition : Vector2.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null) { _localPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            _localPosition = Vector2.Transform(value, inv);
        }
    }

    public float X { get => Position.X; set => Position = new Vector2(value, Position.Y); }
    public float Y { get => Position.Y; set => Position = new Vector2(Position.X, value); }

    /// <summary>Opacity multiplied down from the root.</summary>
    public float WorldOpacity
    {
        get
        {
            var a = Opacity;
            for (var p = Parent; p != null; p = p.Parent) a *= p.Opacity;
            return a;
        }
    }

    // --- life -----------------------------------------------------------------------------------

    /// <summary>Makes this root object survive scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (IsDestroyed) return;
        if (Parent != null) throw new InvalidOperationException($"only a root object can be kept across loads: {Path}");
        var engine = Engine.CurrentOrNull ?? throw new InvalidOperationException("no engine");
        if (Scene == engine.Scenes.KeptScene) return;
        Scene?.RemoveRoot(this);
        engine.Scenes.KeptScene.AddRoot(this);
    }

    /// <summary>Destroys this object, its children and their components at once. Further calls on
    /// it (and on its components through the engine) do nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Parent != null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        DestroyTree();
    }

    private void DestroyTree()
    {
        foreach (var child in _children.ToArray()) child.DestroyTree();
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c.Awoken && c.WasActive) { c.WasActive = false; c.OnDisable(); }
            c.IsDestroyed = true;
            if (c.Awoken) c.OnDestroy();
        }
        IsDestroyed = true;
        _activeInHierarchy = false;
        Engine.CurrentOrNull?.OnObjectDestroyed(this);
    }

    internal void DetachFromSceneForUnload()
    {
        Parent = null;
    }

    internal void SetSceneOnRoot(Scene? scene)
    {
        Parent = null;
        SetSceneRecursive(this, scene);
        _activeInHierarchy = _activeSelf;
        InvalidateUiCache();
    }

    // --- templates ------------------------------------------------------------------------------

    /// <summary>
    /// Deep copy of a template tree with its components, under <paramref name="parent"/> (or as a root of
    /// the active scene). Components of the copy wake after the whole copy exists.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, string? name = null)
    {
        var engine = Engine.CurrentOrNull;
        engine?.Components.BeginBatch();
        try
        {
            var map = new CloneMap();
            var copy = CloneTree(template, parent, map);
            if (name != null) copy.Name = name;
            foreach (var (src, dst) in map.ComponentPairs)
            {
                dst.CopyFrom(src, map);
                dst.Enabled = src.Enabled;
            }
            return copy;
        }
        finally
        {
            engine?.Components.EndBatch();
        }
    }

    private static SceneObject CloneTree(SceneObject src, SceneObject? parent, CloneMap map)
    {
        var dst = new SceneObject(src.Name, parent)
        {
            Tag = src.Tag, Size = src.Size, Opacity = src.Opacity,
            _localPosition = src._localPosition, _localRotation = src._localRotation, _localScale = src._localScale,
        };
        dst._activeSelf = src._activeSelf;
        dst._activeInHierarchy = dst._activeSelf && (parent == null || parent.ActiveInHierarchy);
        map.Objects[src] = dst;
        foreach (var child in src._children) CloneTree(child, dst, map);
        foreach (var c in src._components)
        {
            if (c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            map.Components[c] = copy;
            map.ComponentPairs.Add((c, copy));
            dst.Add(copy);
        }
        return dst;
    }

    public override string ToString() => Path;
}
