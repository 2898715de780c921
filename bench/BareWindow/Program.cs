using BareWindow;

// BareWindow: one frame, its time from process start printed. BareWindow --frames N: N frames drawn
// flat out (no vsync), then frames per second printed.
var frames = args.Length == 2 && args[0] == "--frames" && int.TryParse(args[1], out var n) && n > 0 ? n : 0;
using var game = new BareGame(frames);
game.Run();
