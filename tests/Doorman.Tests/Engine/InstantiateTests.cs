/*
 * Checks that SceneObject.Instantiate makes an independent deep copy of a template tree. The test
 * builds the template in a headless scene with a Wiring component that refers to objects inside
 * the tree, to one outside it and to plain data, then clones it and compares the two. Edits made
 * to the copy at the end must not show in the template.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class InstantiateTests
{
    /// <summary>A template component that points into its own tree and out of it.</summary>
    public sealed class Wiring : Component
    {
        public SceneObject? Mouth;
        public Label? Caption;
        public SceneObject? Outside;
        public List<SceneObject> Parts = new();
        public List<string> Lines = new();
        public UiEvent Clicked = new();
        /// <summary>
        /// The template has already woken once by the time it is cloned. If the count were copied,
        /// the copy's own Awake would raise it to 2; the test expects 1.
        /// </summary>
        [NotCloned] public int Woke;
        /// <summary>
        /// Written anew by each Awake, so on the copy it tells whether Mouth was already set when
        /// the copy itself woke.
        /// </summary>
        public bool SawMouthOnWake;

        protected internal override void Awake()
        {
            Woke++;
            SawMouthOnWake = Mouth != null;
        }
    }

    [Fact]
    public void A_copy_is_deep_with_references_into_the_template_remapped_onto_the_copy()
    {
        // The scene builder assigns both while Create loads scene S, so they are usable only after
        // Create returns.
        SceneObject template = null!;
        SceneObject outside = null!;
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            outside = new SceneObject("Anchor");
            template = new SceneObject("Visitor") { LocalPosition = new Vector2(2, 3), Opacity = 0.5f };
            var mouth = new SceneObject("Mouth", template);
            mouth.SetActive(false);
            var caption = new SceneObject("Caption", template).Add<Label>(l => l.Text = "<color=#ff0000>Hi</color>");
            var sprite = new SceneObject("Body", template).Add<SpriteRenderer>();
            sprite.Shapes.Add(Shape.Rect(Vector2.One, Color.White, name: "head"));
            template.Add<Wiring>(w =>
            {
                w.Mouth = mouth;
                w.Caption = caption;
                w.Outside = outside;
                w.Parts.Add(mouth);
                w.Lines.Add("hello");
            });
        }), "S");
        var original = template.Require<Wiring>();
        // Registered on the template alone; the copy's event must come out with no listeners.
        original.Clicked.AddListener(() => { });

        var copy = SceneObject.Instantiate(template, name: "Visitor (1)");
        var w = copy.Require<Wiring>();

        Assert.Equal("Visitor (1)", copy.Name);
        Assert.Equal(new Vector2(2, 3), copy.LocalPosition);
        Assert.Equal(0.5f, copy.Opacity);
        Assert.Same(copy.Find("Mouth"), w.Mouth);
        Assert.False(w.Mouth!.ActiveSelf);
        Assert.Same(copy.Find("Caption")!.Get<Label>(), w.Caption);
        Assert.Equal("Hi", w.Caption!.PlainText);
        // Anchor is not under Visitor, so the reference stays on the same object, while those to
        // Mouth and Caption move to the copy's own children.
        Assert.Same(outside, w.Outside);
        Assert.Same(copy.Find("Mouth"), Assert.Single(w.Parts));
        Assert.NotSame(original.Lines, w.Lines);
        Assert.Equal(0, w.Clicked.ListenerCount);
        Assert.Equal(1, w.Woke);
        Assert.True(w.SawMouthOnWake);

        // Changing the copy leaves the template alone.
        copy.Find("Body")!.Require<SpriteRenderer>().Part("head")!.Visible = false;
        w.Lines.Add("more");
        Assert.True(template.Find("Body")!.Require<SpriteRenderer>().Part("head")!.Visible);
        Assert.Single(original.Lines);
        Assert.Equal(host.Scene, copy.Scene);
    }
}
