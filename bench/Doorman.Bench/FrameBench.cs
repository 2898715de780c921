/*
 * Builds a synthetic scene on an engine with a fixed random seed and times it twice: first under a
 * steady load, then with a new tween and timer added every frame. Run registers Build as the
 * scene's factory and loads it, after which StartMotion finds the objects by name and sets them
 * moving. Both timings step and draw through Frame, and the second carries on with the engine as
 * the first left it.
 */
using System.Diagnostics;
using System.Numerics;
using Doorman.Engine;

namespace Doorman.Bench;

/// <summary>
/// The engine's cost per frame (update and draw submission) for a busy scene: a few hundred objects,
/// sprites, labels, animators, tweens and timers running. Prints time and bytes allocated per frame.
/// </summary>
public static class FrameBench
{
    public static void Run(int objects = 400, int frames = 6000)
    {
        var engine = new Doorman.Engine.Engine(new EngineOptions { Random = new SeededRandom(1) });
        engine.Scenes.Register("Bench", _ => Build(objects));
        engine.Scenes.LoadImmediately("Bench");
        // Has to follow the load, since it looks up Root and UI in the active scene.
        StartMotion(engine);

        const float dt = 1f / 60f;
        for (var i = 0; i < 600; i++) Frame(engine, dt); // warm up: JIT, list growth

        var (ms, bytes) = Measure(engine, frames, dt);
        Console.WriteLine($"steady frame: {objects} objects, {engine.Tweens.Count} tweens, {engine.Timers.PendingCount} timers, {engine.Drawer.Last.Count} draw commands");
        Console.WriteLine($"  {ms * 1000.0 / frames:0.0} us per frame (update + draw submission), {bytes / (double)frames:0.0} bytes allocated per frame");

        // Churn: a fresh tween and a fresh timer every frame, as a busy scene does when things happen.
        var churnTarget = engine.Scenes.Active.Find("Root/Item0")!;
        var sw = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // At 60 steps a second this tween lasts about 15 frames and the timer below about 30,
            // so the extra load levels off instead of growing with the frame count.
            churnTarget.TweenLocalMoveY(i % 7, 0.25f);
            engine.Timers.RunAfter(0.5f, static () => { });
            Frame(engine, dt);
        }
        // Read before the report is formatted, so the report's own strings are not counted.
        var churnBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"with one new tween and timer a frame: {sw.Elapsed.TotalMilliseconds * 1000.0 / frames:0.0} us per frame, {churnBytes / (double)frames:0} bytes allocated per frame");
    }

    private static (double Ms, long Bytes) Measure(Doorman.Engine.Engine engine, int frames, float dt)
    {
        // Collecting first keeps garbage left by the warm-up from weighing on the timed frames.
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame(engine, dt);
        sw.Stop();
        return (sw.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Frame(Doorman.Engine.Engine engine, float dt)
    {
        engine.Step(dt);
        engine.Draw();
    }

    private static void Build(int objects)
    {
        new SceneObject("Camera").Add<Camera>();
        var root = new SceneObject("Root");
        for (var i = 0; i < objects; i++)
        {
            // Rows of 20 around the origin, by integer division: item 45 gets x = 5 - 10 = -5 and
            // y = 2 - 10 = -8.
            var o = new SceneObject($"Item{i}", root) { LocalPosition = new Vector2(i % 20 - 10, i / 20 - 10) };
            var sprite = o.Add<SpriteRenderer>();
            sprite.SortingOrder = i % 5;
            sprite.Shapes.Add(Shape.Rect(new Vector2(0.8f), new Color(90, 80, 70)));
            sprite.Shapes.Add(Shape.Ellipse(new Vector2(0.4f), new Color(200, 180, 150), new Vector2(0, 0.2f)));
            if (i % 10 == 0)
            {
                var mouth = new SceneObject("Mouth", o);
                mouth.Add<SpriteRenderer>().Shapes.Add(Shape.Rect(new Vector2(0.2f, 0.05f), Color.Black));
                var anim = o.Add<Animator>();
                // Show names the child made above, so the two names must match; the pose swings
                // the height between 0.95 and 1.05.
                anim.AddState("Talk").Show("Mouth").Pose = static (obj, t) => obj.LocalScale = new Vector2(1f, 1f + 0.05f * MathF.Sin(t * 20f));
                anim.Play("Talk");
            }
        }
        var ui = new SceneObject("UI");
        ui.Add<Canvas>();
        for (var i = 0; i < 40; i++)
        {
            var panel = new SceneObject($"Panel{i}", ui) { LocalPosition = new Vector2(100 + i * 25, 100), Size = new Vector2(200, 120) };
            panel.Add<PanelGroup>();
            panel.Add<Image>(img => img.Color = new Color(230, 220, 200));
            new SceneObject("Text", panel) { Size = new Vector2(180, 100) }.Add<Label>(l => l.Text = $"Line <color=#aa0000>{i}</color> of the day's list");
        }
    }

    private static void StartMotion(Doorman.Engine.Engine engine)
    {
        var root = engine.Scenes.Active.Find("Root")!;
        // Takes every second item, 200 of 400. The duration far outlasts the default run of 12600
        // frames (210 s of engine time), so these tweens never finish and the load stays constant.
        for (var i = 0; i < root.Children.Count; i += 2)
            root.Children[i].TweenLocalMoveX(50f, 100000f).SetEase(Ease.Linear);
        for (var i = 0; i < 200; i++) engine.Timers.RunAfter(100000f + i, static () => { });
        var ui = engine.Scenes.Active.Find("UI")!;
        foreach (var p in ui.Children) p.TweenFade(0.5f, 100000f);
    }
}
