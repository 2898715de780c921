using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Walks the loaded scenes into a draw list, and answers what the pointer is on. Order: the world
/// (sprites by sorting order, ties in scene order) seen through the camera, then each canvas (by sort
/// order, ties in scene order) depth first, parents before children. Hit-testing uses the same order
/// and takes the topmost target; canvases come before the world, and a <see cref="PanelGroup"/> that
/// does not block touches hides its whole subtree from the pointer.
/// </summary>
public sealed class SceneDrawer
{
    private struct WorldItem
    {
        public int Order;
        public int Seq;
        public ISortedDrawable Drawable;
        public Matrix3x2 Matrix;
        public float Opacity;
    }

    private struct CanvasItem
    {
        public int Order;
        public int Seq;
        public SceneObject Root;
    }

    // Cached delegates: sorting with an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<WorldItem> ByWorldOrder =
        static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);
    private static readonly Comparison<CanvasItem> ByCanvasOrder =
        static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    private readonly Engine _engine;
    private readonly DrawList _list = new();
    private readonly List<WorldItem> _world = new();
    private readonly List<CanvasItem> _canvases = new();
    private readonly List<IDrawable> _drawables = new();
    private int _seq;

    // Hit-test state.
    private SceneObject? _hit;
    private int _hitOrder;
    private int _hitSeq;

    internal SceneDrawer(Engine engine) => _engine = engine;

    public DrawList Last => _list;

    public Camera? FindCamera()
    {
        return FindIn(_engine.Scenes.Active) ?? FindIn(_engine.Scenes.KeptScene);

        static Camera? FindIn(Scene scene)
        {
            var roots = scene.RootList;
            for (var i = 0; i < roots.Count; i++)
            {
                var cam = FindActive<Camera>(roots[i]);
                if (cam != null) return cam;
            }
            return null;
        }
    }

    private static T? FindActive<T>(SceneObject o) where T : Component
    {
        if (!o.ActiveInHierarchy) return null;
        var c = o.Get<T>();
        if (c != null && c.Enabled) return c;
        // Indexed: foreach over the IReadOnlyList boxes an enumerator per object, every frame, in a scene without a camera.
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var f = FindActive<T>(children[i]);
            if (f != null) return f;
        }
        return null;
    }

    public DrawList Build()
    {
        var v = _engine.Viewport;
        _list.Clear();
        _list.DesignWidth = v.DesignWidth;
        _list.DesignHeight = v.DesignHeight;
        var cam = FindCamera();
        _list.ClearColor = cam?.Background ?? Color.Black;

        CollectRoots(out var worldToDesign, cam);
        _world.Sort(ByWorldOrder);
        foreach (var w in _world) w.Drawable.Draw(_list, w.Matrix, w.Opacity);
        _world.Clear();

        _canvases.Sort(ByCanvasOrder);
        foreach (var c in _canvases) DrawUi(c.Root, Matrix3x2.Identity, 1f, isRoot: true);
        _canvases.Clear();
        _ = worldToDesign;
        return _list;
    }

    private void CollectRoots(out Matrix3x2 worldToDesign, Camera? cam)
    {
        var v = _engine.Viewport;
        worldToDesign = cam?.WorldToDesign(v) ?? Matrix3x2.Identity;
        _seq = 0;
        _active.Clear();
        _active.Add(_engine.Scenes.Active);
        _active.Add(_engine.Scenes.KeptScene);
        foreach (var scene in _active)
        {
            var roots = scene.RootList;
            for (var i = 0; i < roots.Count; i++) CollectWorld(roots[i], worldToDesign, 1f);
        }
    }

    private readonly List<Scene> _active = new(2);

    private void CollectWorld(SceneObject o, Matrix3x2 parent, float parentOpacity)
    {
        if (!o.ActiveInHierarchy) return;
        var canvas = o.Get<Canvas>();
        if (canvas != null)
        {
            if (canvas.Enabled) _canvases.Add(new CanvasItem { Order = canvas.SortOrder, Seq = _seq++, Root = o });
            return;
        }
        var m = o.LocalMatrix * parent;
        var opacity = parentOpacity * o.Opacity;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ISortedDrawable d && comps[i].Enabled && !comps[i].IsDestroyed)
                _world.Add(new WorldItem { Order = d.SortingOrder, Seq = _seq++, Drawable = d, Matrix = m, Opacity = opacity });
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectWorld(children[i], m, opacity);
    }

    private void DrawUi(SceneObject o, Matrix3x2 parent, float parentOpacity, bool isRoot = false)
    {
        if (!o.ActiveInHierarchy) return;
        var m = isRoot ? Matrix3x2.CreateTranslation(o.LocalPosition) : o.LocalMatrix * parent;
        var opacity = parentOpacity * o.Opacity;
        if (opacity <= 0f) return;
        var outer = _list.CurrentClip;
        var mask = o.Get<Mask>();
        if (mask is { Enabled: true })
        {
            var r = Mask.RectOf(o, m);
            _list.CurrentClip = outer is { } c ? Mask.Intersect(c, r) : r;
        }
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IDrawable d && comps[i].Enabled && !comps[i].IsDestroyed)
                d.Draw(_list, m, opacity);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) DrawUi(children[i], m, opacity);
        _list.CurrentClip = outer;
    }

    // --- pointer ------------------------------------------------------------------------------------

    /// <summary>The topmost object under a design-pixel point whose target takes the pointer, or null.</summary>
    public SceneObject? HitTest(Vector2 design)
    {
        _hit = null;
        var cam = FindCamera();
        CollectRoots(out var worldToDesign, cam);
        _world.Clear();
        _canvases.Sort(ByCanvasOrder);
        // Canvases first, topmost last: walk all and keep the last hit.
        foreach (var c in _canvases) HitUi(c.Root, Matrix3x2.Identity, design, isRoot: true);
        _canvases.Clear();
        if (_hit != null) return _hit;
        _hitOrder = int.MinValue;
        _hitSeq = -1;
        _seq = 0;
        foreach (var scene in _active)
            foreach (var root in scene.RootList) HitWorld(root, worldToDesign, design);
        return _hit;
    }

    private void HitUi(SceneObject o, Matrix3x2 parent, Vector2 design, bool isRoot = false)
    {
        if (!o.ActiveInHierarchy) return;
        var group = o.Get<PanelGroup>();
        if (group is { Enabled: true, BlocksTouches: false }) return;
        var m = isRoot ? Matrix3x2.CreateTranslation(o.LocalPosition) : o.LocalMatrix * parent;
        if (IsHit(o, m, design)) _hit = o;
        // Outside a mask nothing under it can be touched.
        if (o.Get<Mask>() is { Enabled: true } && !Mask.Contains(Mask.RectOf(o, m), design)) return;
        foreach (var child in o.Children) HitUi(child, m, design);
    }

    private void HitWorld(SceneObject o, Matrix3x2 parent, Vector2 design)
    {
        if (!o.ActiveInHierarchy || o.Get<Canvas>() != null) return;
        var m = o.LocalMatrix * parent;
        var col = o.Get<Collider>();
        if (col is { Enabled: true })
        {
            var order = col.Order;
            var seq = _seq++;
            if ((order > _hitOrder || (order == _hitOrder && seq > _hitSeq)) && IsHit(o, m, design))
            {
                _hit = o;
                _hitOrder = order;
                _hitSeq = seq;
            }
        }
        foreach (var child in o.Children) HitWorld(child, m, design);
    }

    private static bool IsHit(SceneObject o, Matrix3x2 m, Vector2 design)
    {
        IHitTarget? any = null;
        foreach (var c in o.Components)
            if (c is IHitTarget t && c.Enabled && !c.IsDestroyed) { any = t; break; }
        if (any == null) return false;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var local = Vector2.Transform(design, inv);
        foreach (var c in o.Components)
            if (c is IHitTarget t && c.Enabled && !c.IsDestroyed && t.HitTest(local)) return true;
        return false;
    }

    /// <summary>A design-pixel point in an object's local space (through the camera for world objects).</summary>
    public Vector2 DesignToLocal(SceneObject o, Vector2 design)
    {
        var m = ToDesign(o);
        return Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(design, inv) : Vector2.Zero;
    }

    /// <summary>An object's local space to design pixels.</summary>
    public Matrix3x2 ToDesign(SceneObject o)
    {
        if (o.IsUi)
        {
            var m = Matrix3x2.Identity;
            for (var p = o; p != null; p = p.Parent)
            {
                if (p.Get<Canvas>() != null) { m *= Matrix3x2.CreateTranslation(p.LocalPosition); break; }
                m *= p.LocalMatrix;
            }
            return m;
        }
        var cam = FindCamera();
        return o.WorldMatrix * (cam?.WorldToDesign(_engine.Viewport) ?? Matrix3x2.Identity);
    }

    /// <summary>Centre of an object in design pixels: where a test or a player clicks it.</summary>
    public Vector2 ScreenCenter(SceneObject o)
    {
        var col = o.Get<Collider>();
        var offset = col?.Offset ?? Vector2.Zero;
        return Vector2.Transform(offset, ToDesign(o));
    }
}
