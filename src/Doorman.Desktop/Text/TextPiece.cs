using Doorman.Engine;

namespace Doorman.Desktop.Text;

/// <summary>A stretch of one line in one colour, <see cref="X"/> local units from the line's left edge.</summary>
internal readonly record struct TextPiece(int Start, int Length, float X, int Line, Color Color);
