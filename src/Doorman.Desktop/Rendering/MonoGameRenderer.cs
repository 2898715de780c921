using System.Numerics;
using Doorman.Desktop.Text;
using Doorman.Engine;
using Microsoft.Xna.Framework.Graphics;
using Viewport = Doorman.Engine.Viewport;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Doorman.Desktop.Rendering;

/// <summary>
/// Draws the engine's frames with MonoGame, the design area letterboxed with black bars around it.
/// A frame goes straight to the back buffer when that has the window's size; for screenshots, for
/// multisampling and while a resize has not reached the back buffer yet it goes into an off-screen
/// target of the window's size, which is then copied to the back buffer (a screenshot reads it back).
/// </summary>
internal sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly PrimitiveBatch _primitives;
    private readonly SpriteBatch _sprites;
    private readonly TextureCache _textures;
    private readonly ShapeRenderer _shapes;
    private readonly TextRenderer _text;
    private readonly FontLibrary _fonts;
    private readonly Texture2D _white;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly int _samples;
    private RenderTarget2D? _target;
    private RenderTarget2D? _kept;
    private RenderTarget2D? _layer;
    private XnaRectangle _layerBounds;
    private readonly StablePrefix _prefix;
    private bool _drewToTarget;
    private bool _spritesOpen;

    public MonoGameRenderer(GraphicsDevice device, FontLibrary fonts, int samples)
    {
        _device = device;
        _fonts = fonts;
        _samples = samples;
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
        _primitives = new PrimitiveBatch(device, _white);
        _sprites = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _shapes = new ShapeRenderer(_primitives, _textures, _white);
        _text = new TextRenderer(fonts);
        _prefix = new StablePrefix(_textures.Version);
    }

    /// <summary>The engine's viewport; set once the engine exists (it is made after the renderer).</summary>
    public Viewport? Viewport { get; set; }

    /// <summary>
    /// The next frame goes into the off-screen target, so it can be saved. Only the frame to be saved is
    /// drawn that way: the frames before it reach the window as a player's do.
    /// </summary>
    public bool KeepFrame { get; set; }

    /// <summary>The last frame, at the window's size.</summary>
    public RenderTarget2D? Target => _target;

    public int DrawCalls => _primitives.DrawCalls + _spriteBatches;
    private int _spriteBatches;

    public void RegisterTexture(TextureData texture) => _textures.Register(texture);

    public Vector2 MeasureText(string text, FontFace font, float size) => _text.Measure(text, font, size, Viewport?.Scale ?? 1f);

    public int CountLines(string text, FontFace font, float size, float maxWidth) => _text.CountLines(text, font, size, maxWidth, Viewport?.Scale ?? 1f);

    public void Render(DrawList frame)
    {
        var v = Viewport ?? throw new InvalidOperationException("the renderer has no viewport yet");
        var pp = _device.PresentationParameters;
        _drewToTarget = KeepFrame || _samples > 1 || pp.BackBufferWidth != v.WindowWidth || pp.BackBufferHeight != v.WindowHeight;
        var area = DesignArea(v);
        _spriteBatches = 0;
        _text.BeginFrame();

        // The leading commands that have not changed for a few frames come from a kept picture.
        if (Stale(_kept, v) || Stale(_layer, v))
        {
            // The window changed size: the kept pictures are of the old one.
            _kept?.Dispose();
            _layer?.Dispose();
            _kept = _layer = null;
            _prefix.Forget();
        }
        var kept = _prefix.Next(frame, out var rebuild);
        if (rebuild)
        {
            EnsureKept(ref _kept, v.WindowWidth, v.WindowHeight);
            _device.SetRenderTarget(_kept);
            Clear(frame, area, v);
            DrawRange(frame, 0, kept, area, v);
        }
        // A later run that holds still (the booth's walls and desk in front of a moving visitor) is kept as a
        // layer over a clear picture and laid over the frame in one pass.
        var (layerStart, layerEnd) = (_prefix.LayerStart, _prefix.LayerEnd);
        if (_prefix.RebuildLayer)
        {
            EnsureKept(ref _layer, v.WindowWidth, v.WindowHeight);
            _device.SetRenderTarget(_layer);
            _device.Clear(XnaColor.Transparent);
            BeginShapes(area, v);
            DrawRange(frame, layerStart, layerEnd, area, v);
            _layerBounds = Bounds(frame, layerStart, layerEnd, area, v);
        }

        if (_drewToTarget)
        {
            EnsureTarget(v.WindowWidth, v.WindowHeight);
            _device.SetRenderTarget(_target);
        }
        else _device.SetRenderTarget(null);
        if (kept > 0)
        {
            // The kept picture covers the whole window, bars and all: no clear, no blending.
            var window = new XnaRectangle(0, 0, v.WindowWidth, v.WindowHeight);
            Copy(_kept!, window, window, BlendState.Opaque, SamplerState.PointClamp);
            BeginShapes(area, v);
        }
        else Clear(frame, area, v);
        if (layerEnd > 0)
        {
            DrawRange(frame, kept, layerStart, area, v);
            // Premultiplied over premultiplied: the same as drawing the run's commands here in turn.
            // Only where the layer has anything: a menu's buttons are a small part of the window.
            Copy(_layer!, _layerBounds, _layerBounds, BlendState.AlphaBlend, SamplerState.PointClamp);
            BeginShapes(area, v);
            DrawRange(frame, layerEnd, frame.Count, area, v);
        }
        else DrawRange(frame, kept, frame.Count, area, v);
        if (_drewToTarget) _device.SetRenderTarget(null);
    }

    /// <summary>Commands drawn into the kept picture on the last frame that made one (0 when none is kept).</summary>
    public int KeptCommands => _prefix.Kept;

    // The design area's background; the bars outside it stay black. A design area that fills the window is
    // cleared to its colour, which saves blending a window-sized rectangle.
    private void Clear(DrawList frame, XnaRectangle area, Viewport v)
    {
        var fills = area.X == 0 && area.Y == 0 && area.Width == v.WindowWidth && area.Height == v.WindowHeight;
        var bg = frame.ClearColor;
        _device.Clear(fills ? new XnaColor(bg.R, bg.G, bg.B, (byte)255) : XnaColor.Black);
        BeginShapes(area, v);
        if (!fills) _shapes.FillWindowRect(area.X, area.Y, area.Width, area.Height, frame.ClearColor with { A = 255 });
    }

    private void BeginShapes(XnaRectangle area, Viewport v)
    {
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.ScissorRectangle = area;
        _primitives.Begin(v.WindowWidth, v.WindowHeight);
    }

    private void DrawRange(DrawList frame, int from, int to, XnaRectangle area, Viewport v)
    {
        var toWindow = v.DesignToWindowMatrix;
        var clipped = false;
        var clip = default(Vector4);
        var items = frame.Items;
        for (var i = from; i < to; i++)
        {
            ref readonly var cmd = ref items[i];
            if (cmd.Clipped != clipped || (clipped && cmd.Clip != clip))
            {
                // A mask starts or ends: draw what is queued under the old scissor first.
                CloseSprites();
                _primitives.Flush();
                clipped = cmd.Clipped;
                clip = cmd.Clip;
                _device.ScissorRectangle = clipped ? Scissor(area, clip, v) : area;
            }
            if (cmd.Kind == DrawKind.Text)
            {
                if (!_spritesOpen)
                {
                    _primitives.Flush();
                    _sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
                        DepthStencilState.None, _clipped);
                    _spritesOpen = true;
                    _spriteBatches++;
                }
                _text.Draw(_sprites, cmd, toWindow);
                continue;
            }
            if (cmd.Shape == null) continue;
            CloseSprites();
            var m = cmd.Transform * toWindow;
            _shapes.Draw(cmd.Shape, cmd.Transform, m, cmd.Tint);
        }
        CloseSprites();
        _primitives.Flush();
        _device.ScissorRectangle = area;
    }

    /// <summary>Copies the last frame to the back buffer, stretched to whatever size it really has.</summary>
    public void Present()
    {
        if (_target == null || !_drewToTarget) return;
        var pp = _device.PresentationParameters;
        _device.Clear(XnaColor.Black);
        Copy(_target, new XnaRectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), null, BlendState.Opaque, SamplerState.LinearClamp);
    }

    /// <summary>One picture onto the current target in a pass of its own (the source rectangle of it, or all of it).</summary>
    private void Copy(Texture2D picture, XnaRectangle to, XnaRectangle? from, BlendState blend, SamplerState sampler)
    {
        _sprites.Begin(SpriteSortMode.Immediate, blend, sampler, DepthStencilState.None, RasterizerState.CullNone);
        _sprites.Draw(picture, to, from, XnaColor.White);
        _sprites.End();
        _spriteBatches++;
    }

    public void SaveScreenshot(string path)
    {
        if (_target == null) throw new InvalidOperationException("nothing has been drawn yet");
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        _target.SaveAsPng(file, _target.Width, _target.Height);
    }

    private void CloseSprites()
    {
        if (!_spritesOpen) return;
        _sprites.End();
        _spritesOpen = false;
    }

    private static XnaRectangle Scissor(XnaRectangle area, Vector4 clip, Viewport v)
    {
        var tl = v.DesignToWindow(new Vector2(clip.X, clip.Y));
        var br = v.DesignToWindow(new Vector2(clip.X + clip.Z, clip.Y + clip.W));
        var r = new XnaRectangle((int)MathF.Floor(tl.X), (int)MathF.Floor(tl.Y),
            (int)MathF.Ceiling(br.X - tl.X), (int)MathF.Ceiling(br.Y - tl.Y));
        return XnaRectangle.Intersect(area, r);
    }

    private static XnaRectangle DesignArea(Viewport v)
    {
        var x = (int)MathF.Round(v.Offset.X);
        var y = (int)MathF.Round(v.Offset.Y);
        var w = (int)MathF.Round(v.DesignWidth * v.Scale);
        var h = (int)MathF.Round(v.DesignHeight * v.Scale);
        return new XnaRectangle(x, y, Math.Min(w, v.WindowWidth - x), Math.Min(h, v.WindowHeight - y));
    }

    /// <summary>The window pixels the commands can touch, with a little to spare, inside the design area.</summary>
    private XnaRectangle Bounds(DrawList frame, int from, int to, XnaRectangle area, Viewport v)
    {
        var toWindow = v.DesignToWindowMatrix;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var items = frame.Items;
        for (var i = from; i < to; i++)
        {
            ref readonly var c = ref items[i];
            var m = c.Transform * toWindow;
            Vector2 lo, hi;
            if (c.Kind == DrawKind.Text)
            {
                if (string.IsNullOrEmpty(c.Text)) continue;
                // A line that does not wrap may run past its box: allow for its measured width.
                var half = c.BoxSize / 2f;
                if (!c.Wrap) half.X = MathF.Max(half.X, _text.Measure(c.Text, c.Font, c.FontSize, 1f).X);
                var pad = c.FontSize;
                lo = -half - new Vector2(pad);
                hi = half + new Vector2(pad);
            }
            else if (c.Shape is { } shape)
            {
                if (shape.Kind is ShapeKind.Polygon or ShapeKind.Line && shape.Points.Length > 0)
                {
                    lo = new Vector2(float.MaxValue);
                    hi = new Vector2(float.MinValue);
                    foreach (var p in shape.Points)
                    {
                        lo = Vector2.Min(lo, p);
                        hi = Vector2.Max(hi, p);
                    }
                    lo -= new Vector2(shape.Thickness);
                    hi += new Vector2(shape.Thickness);
                }
                else
                {
                    var half = shape.Size / 2f;
                    // Turned shapes: the circle round the box holds them whichever way they turn.
                    if (shape.Rotation != 0f) half = new Vector2(half.Length());
                    lo = -half;
                    hi = half;
                }
                lo += shape.Offset;
                hi += shape.Offset;
            }
            else continue;
            var a = Vector2.Transform(new Vector2(lo.X, lo.Y), m);
            var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
            var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
            var e = Vector2.Transform(new Vector2(hi.X, hi.Y), m);
            var x0 = MathF.Max(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(d.X, e.X)), area.Left);
            var y0 = MathF.Max(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(d.Y, e.Y)), area.Top);
            var x1 = MathF.Min(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(d.X, e.X)), area.Right);
            var y1 = MathF.Min(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(d.Y, e.Y)), area.Bottom);
            // Panels waiting off screen draw nothing here and widen nothing.
            if (x0 >= x1 || y0 >= y1) continue;
            minX = MathF.Min(minX, x0);
            minY = MathF.Min(minY, y0);
            maxX = MathF.Max(maxX, x1);
            maxY = MathF.Max(maxY, y1);
        }
        if (minX > maxX) return XnaRectangle.Empty;
        var r = new XnaRectangle((int)MathF.Floor(minX) - 2, (int)MathF.Floor(minY) - 2,
            (int)MathF.Ceiling(maxX - minX) + 5, (int)MathF.Ceiling(maxY - minY) + 5);
        return XnaRectangle.Intersect(r, area);
    }

    private static bool Stale(RenderTarget2D? target, Viewport v) =>
        target != null && (target.Width != v.WindowWidth || target.Height != v.WindowHeight);

    private void EnsureKept(ref RenderTarget2D? target, int width, int height)
    {
        if (target != null && target.Width == width && target.Height == height) return;
        target?.Dispose();
        target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None,
            _samples > 1 ? _samples : 0, RenderTargetUsage.PreserveContents);
    }

    private void EnsureTarget(int width, int height)
    {
        if (_target != null && _target.Width == width && _target.Height == height) return;
        _target?.Dispose();
        _target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None,
            _samples > 1 ? _samples : 0, RenderTargetUsage.PreserveContents);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _kept?.Dispose();
        _layer?.Dispose();
        _sprites.Dispose();
        _white.Dispose();
        _clipped.Dispose();
        _fonts.Dispose();
    }
}
