using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareWindow;

/// <summary>
/// A 1280x720 window that clears once, says how long that took from process start, and exits; or, given
/// a number of frames, clears and presents that many as fast as it can and says how many a second. Given
/// copies, each frame also copies a window-sized picture that many times.
/// </summary>
public sealed class BareGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly int _frames;
    private readonly int _copies;
    private RenderTarget2D? _picture;
    private SpriteBatch? _sprites;
    private readonly Stopwatch _clock = new();
    private int _drawn;
    private bool _reported;

    public BareGame(int frames = 0, int copies = 0)
    {
        _frames = frames;
        _copies = copies;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (_copies > 0)
        {
            _picture ??= new RenderTarget2D(GraphicsDevice, 1280, 720);
            _sprites ??= new SpriteBatch(GraphicsDevice);
            for (var i = 0; i < _copies; i++)
            {
                _sprites.Begin(SpriteSortMode.Immediate, i == 0 ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.PointClamp,
                    DepthStencilState.None, RasterizerState.CullNone);
                _sprites.Draw(_picture, new Rectangle(0, 0, 1280, 720), Color.White);
                _sprites.End();
            }
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_frames > 0)
        {
            // The first frame (device start) is left out of the rate.
            if (_drawn++ == 0) _clock.Start();
            if (_drawn <= _frames) return;
            Console.Out.WriteLine(FormattableString.Invariant($"frames-per-second {_frames / _clock.Elapsed.TotalSeconds:F1}"));
            Console.Out.Flush();
            Exit();
            return;
        }
        if (_reported) return;
        _reported = true;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine(FormattableString.Invariant($"first-frame-ms {ms:F1}"));
        Console.Out.Flush();
        Exit();
    }
}
