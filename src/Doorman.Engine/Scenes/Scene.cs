namespace Doorman.Engine;

/// <summary>A loaded scene: its name and its root objects, in creation order (which is also draw order).</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, bool isKept = false)
    {
        Name = name;
        IsKeptScene = isKept;
    }

    public string Name { get; }
    public bool IsKeptScene { get; }
    public bool IsUnloaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    internal List<SceneObject> RootList => _roots;

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        o.SetSceneOnRoot(this);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    /// <summary>A root by name, or an object by a path of names from a root ("Booth/Desk/Phone").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name != rootName || r.IsDestroyed) continue;
            if (slash < 0) return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of this type on any object of the scene, depth first.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var r in _roots)
        {
            var c = r.GetInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void UnloadAll()
    {
        IsUnloaded = true;
        foreach (var r in _roots.ToArray()) r.Destroy();
        _roots.Clear();
    }

    public override string ToString() => Name;
}
