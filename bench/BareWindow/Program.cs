using BareWindow;

// BareWindow: one frame, its time from process start printed. BareWindow --frames N: N frames drawn
// flat out (no vsync), then frames per second printed. --copies K (with either): each frame also copies a
// window-sized picture K times (the first opaque, the others blended over it), the least a window that
// draws anything does: its first frame compiles the driver's shaders, and a kept picture costs a copy.
var frames = 0;
var copies = 0;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (!int.TryParse(args[i + 1], out var value) || value < 0) break;
    if (args[i] == "--frames") frames = value;
    else if (args[i] == "--copies") copies = value;
}
using var game = new BareGame(frames, copies);
game.Run();
