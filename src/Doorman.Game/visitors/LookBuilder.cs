using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Content;

namespace Doorman.Game.Visitors;

/// <summary>How a still picture of a look is framed.</summary>
public enum PictureFrame
{
    /// <summary>Head and shoulders, as on an ID photo or in the directory.</summary>
    Portrait,
    /// <summary>The whole look, as on a card.</summary>
    Full,
}

/// <summary>
/// Turns looks into scene objects. A figure (a visitor in the street) keeps the parts' tree, so that
/// animators show and hide parts and a disguise switches them by name; a picture (a photo, a portrait)
/// is the same parts flattened into one image inside a masked frame, showing the look's first state.
/// </summary>
public static class LookBuilder
{
    /// <summary>Name of the object under a figure's root that carries the body animator and the parts.</summary>
    public const string FigureName = "Figure";

    /// <summary>
    /// Builds a figure at the parent's origin: root (moved by walks) / "Figure" (posed by the body animator) / parts.
    /// Parts draw in the look's order from <paramref name="sortingBase"/> upward.
    /// </summary>
    public static SceneObject BuildFigure(Look look, SceneObject parent, string name, int sortingBase = 0)
    {
        var root = new SceneObject(name, parent);
        var figure = new SceneObject(FigureName, root);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        for (var i = 0; i < look.AllParts.Count; i++)
        {
            var part = look.AllParts[i];
            var holder = part.Parent != null && objects.TryGetValue(part.Parent, out var p) ? p : figure;
            var o = new SceneObject(part.Name, holder) { LocalPosition = Offset(part), LocalRotation = part.Rotation };
            o.SetActive(part.Visible);
            var shape = ToShape(part);
            if (shape != null)
            {
                var order = sortingBase + i;
                o.Add<SpriteRenderer>(r =>
                {
                    r.SortingOrder = order;
                    r.Shapes.Add(shape);
                });
            }
            objects[part.Name] = o;
        }
        if (look.AnimatorStates.Count > 0) AddAnimator(figure, look.AnimatorStates, look.AllParts.Where(x => x.Parent == null), bodyPoses: true);
        foreach (var part in look.AllParts)
        {
            if (part.Animator is not { Count: > 0 } states) continue;
            AddAnimator(objects[part.Name], states, look.AllParts.Where(x => x.Parent == part.Name), bodyPoses: false);
        }
        root.Add<IdleMotion>().Bind(look, figure, objects, StableSeed(look.Name + "/" + name));
        return root;
    }

    private static void AddAnimator(SceneObject owner, IReadOnlyList<string> states, IEnumerable<LookPart> children, bool bodyPoses)
    {
        var anim = owner.Add<Animator>();
        var kids = children.ToList();
        foreach (var state in states)
        {
            var s = anim.AddState(state);
            foreach (var k in kids)
                if (k.States != null && k.States.Contains(state)) s.Show(k.Name);
            if (bodyPoses)
            {
                s.Pose = BodyPose(state);
                // The poses are waves of the state's own time: a pass of a second would snap them back each second.
                s.Length = PoseLoopSeconds;
            }
            else s.Pose = MouthPose(state);
        }
        anim.Play(states[0]);
    }

    /// <summary>A body state's loop: long enough that its waves never visibly restart.</summary>
    public const float PoseLoopSeconds = 3600f;

    /// <summary>The same figure blinks the same way every night: a seed from its name, not from the game's random source.</summary>
    private static uint StableSeed(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return h;
    }

    /// <summary>
    /// The figure's whole-body motion: a walk's sway, a talker's nod, a doppelganger's twitch. At rest it stands
    /// straight; its breath and blinks are <see cref="IdleMotion"/>'s, on the parts.
    /// </summary>
    private static Action<SceneObject, float>? BodyPose(string state)
    {
        if (state.StartsWith("Doppel", StringComparison.Ordinal))
            return static (o, t) =>
            {
                // Irregular: two frequencies that never line up.
                var twitch = MathF.Sin(t * 37f) * MathF.Sin(t * 5.3f);
                o.LocalRotation = twitch * 2.2f;
                o.LocalScale = new Vector2(1f - 0.02f * MathF.Abs(twitch), 1.03f + 0.02f * MathF.Sin(t * 1.7f));
            };
        return state switch
        {
            "Walk" => static (o, t) =>
            {
                o.LocalRotation = MathF.Sin(t * 9f) * 2.5f;
                o.LocalScale = new Vector2(1f, 1f + 0.025f * MathF.Abs(MathF.Sin(t * 9f)));
            },
            "Talk" => static (o, t) =>
            {
                o.LocalRotation = MathF.Sin(t * 3f) * 0.8f;
                o.LocalScale = new Vector2(1f, 1f + 0.012f * MathF.Sin(t * 6f));
            },
            _ => static (o, _) =>
            {
                o.LocalRotation = 0f;
                o.LocalScale = Vector2.One;
            },
        };
    }

    /// <summary>A talking state works the jaw; any other state (closed) sets it back to rest.</summary>
    private static Action<SceneObject, float> MouthPose(string state)
    {
        if (!state.Contains("Talking", StringComparison.Ordinal)) return static (o, _) => o.LocalScale = Vector2.One;
        return state.StartsWith("Doppel", StringComparison.Ordinal)
            ? static (o, t) => o.LocalScale = new Vector2(1f + 0.25f * MathF.Abs(MathF.Sin(t * 7f)), 0.6f + 0.9f * MathF.Abs(MathF.Sin(t * 13f)))
            : static (o, t) => o.LocalScale = new Vector2(1f, 0.35f + 0.65f * MathF.Abs(MathF.Sin(t * 14f)));
    }

    // --- pictures ------------------------------------------------------------------------------------

    /// <summary>
    /// A still picture of the look inside a frame of <paramref name="box"/> pixels (a UI object with a mask).
    /// <paramref name="show"/> and <paramref name="hide"/> switch parts for this picture only.
    /// </summary>
    public static SceneObject BuildPicture(Look look, SceneObject parent, string name, Vector2 box, PictureFrame frame = PictureFrame.Portrait,
        IEnumerable<string>? show = null, IEnumerable<string>? hide = null)
    {
        var root = new SceneObject(name, parent) { Size = box };
        root.Add<Mask>();
        var picture = root.Add<LookPicture>();
        picture.Box = box;
        picture.Frame = frame;
        picture.Show(look, show, hide);
        return root;
    }

    /// <summary>Each visible part's shape, placed by the sum of its parents' offsets (world units, y up).</summary>
    internal static List<Shape> FlattenVisible(Look look, ISet<string>? show, ISet<string>? hide)
    {
        var place = new Dictionary<string, (Vector2 Pos, bool Visible)>(StringComparer.Ordinal);
        var shapes = new List<Shape>();
        var firstState = look.AnimatorStates.Count > 0 ? look.AnimatorStates[0] : null;
        foreach (var part in look.AllParts)
        {
            var (parentPos, parentVisible) = part.Parent != null && place.TryGetValue(part.Parent, out var pp) ? pp : (Vector2.Zero, true);
            var own = part.Visible;
            if (show?.Contains(part.Name) == true) own = true;
            if (hide?.Contains(part.Name) == true) own = false;
            // A part shown by an animator state is in the picture when the still state shows it.
            if (part.States is { Count: > 0 })
            {
                var still = part.Parent == null ? firstState : look.FindPart(part.Parent)?.Animator?.FirstOrDefault();
                own = (still != null && part.States.Contains(still)) || show?.Contains(part.Name) == true;
                if (hide?.Contains(part.Name) == true) own = false;
            }
            var pos = parentPos + Offset(part);
            var visible = parentVisible && own;
            place[part.Name] = (pos, visible);
            if (!visible) continue;
            var shape = ToShape(part);
            if (shape == null) continue;
            shape.Offset = pos;
            shapes.Add(shape);
        }
        return shapes;
    }

    /// <summary>The box (centre, size) around shapes, in their units.</summary>
    internal static (Vector2 Center, Vector2 Size) Bounds(IEnumerable<Shape> shapes)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in shapes)
        {
            if (s.Kind is ShapeKind.Polygon or ShapeKind.Line)
            {
                foreach (var p in s.Points)
                {
                    min = Vector2.Min(min, s.Offset + p);
                    max = Vector2.Max(max, s.Offset + p);
                }
                continue;
            }
            min = Vector2.Min(min, s.Offset - s.Size / 2f);
            max = Vector2.Max(max, s.Offset + s.Size / 2f);
        }
        if (min.X > max.X) return (Vector2.Zero, Vector2.One);
        return ((min + max) / 2f, Vector2.Max(max - min, new Vector2(0.01f)));
    }

    // --- parts ---------------------------------------------------------------------------------------

    private static Vector2 Offset(LookPart part) =>
        part.Offset is { Length: 2 } o ? new Vector2(o[0], o[1]) : Vector2.Zero;

    /// <summary>The part's own shape around its position, or null for a group.</summary>
    internal static Shape? ToShape(LookPart part)
    {
        var fill = part.Fill != null ? Color.FromHex(part.Fill) : Color.White;
        var size = part.Size is { Length: 2 } s ? new Vector2(s[0], s[1]) : Vector2.One;
        var points = part.Points?.Select(p => new Vector2(p[0], p[1])).ToArray() ?? [];
        return part.Shape switch
        {
            "rect" => new Shape
            {
                Kind = ShapeKind.Rect, Name = part.Name, Size = size, Fill = fill,
                FillBottom = part.FillBottom != null ? Color.FromHex(part.FillBottom) : null,
            },
            "ellipse" => new Shape { Kind = ShapeKind.Ellipse, Name = part.Name, Size = size, Fill = fill },
            "polygon" => new Shape { Kind = ShapeKind.Polygon, Name = part.Name, Fill = fill, Points = points },
            "line" => new Shape { Kind = ShapeKind.Line, Name = part.Name, Fill = fill, Points = points, Thickness = part.Thickness ?? 0.05f },
            _ => null,
        };
    }
}
