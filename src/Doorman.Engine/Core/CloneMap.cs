using System.Collections;
using System.Reflection;

namespace Doorman.Engine;

/// <summary>
/// What <see cref="SceneObject.Instantiate"/> has copied so far: template objects and components to
/// their copies, so that references inside the template tree point into the copy.
/// </summary>
public sealed class CloneMap
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    internal Dictionary<SceneObject, SceneObject> Objects { get; } = new();
    internal Dictionary<Component, Component> Components { get; } = new();
    internal List<(Component Source, Component Copy)> ComponentPairs { get; } = new();

    /// <summary>The copy of a template object, or the object itself when it lies outside the template.</summary>
    public SceneObject? Map(SceneObject? o) => o != null && Objects.TryGetValue(o, out var c) ? c : o;

    public T? Map<T>(T? component) where T : Component =>
        component != null && Components.TryGetValue(component, out var c) ? (T)c : component;

    public object? MapValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject o: return Map(o);
            case Component c: return Components.TryGetValue(c, out var cc) ? cc : c;
            case IUiEvent e: return e.CreateEmpty();
            case Shape s: return s.Clone();
            case Array a when IsMappedElement(a.GetType().GetElementType()!):
            {
                var copy = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                for (var i = 0; i < a.Length; i++) copy.SetValue(MapValue(a.GetValue(i)), i);
                return copy;
            }
            // Collections are never shared between a template and its copies: each gets its own.
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(MapValue(item));
                return copy;
            }
            case IDictionary dict when value.GetType().IsGenericType:
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict) copy[MapValue(e.Key)!] = MapValue(e.Value);
                return copy;
            }
            default: return value;
        }
    }

    private static bool IsMappedElement(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || typeof(Shape).IsAssignableFrom(t);

    /// <summary>Copies every instance field declared below <see cref="Component"/>, mapping references into the copy.
    /// Events get fresh, empty listener lists: listeners belong to whoever added them, and a copy's own
    /// <see cref="Component.Awake"/> binds its own.</summary>
    public void CopyFields(Component source, Component target)
    {
        foreach (var f in FieldsOf(source.GetType()))
            f.SetValue(target, MapValue(f.GetValue(source)));
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            cached = fields.Where(f => f.GetCustomAttribute<NotClonedAttribute>() == null).ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }
}

/// <summary>Marks a component field that <see cref="SceneObject.Instantiate"/> leaves at its fresh value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }
