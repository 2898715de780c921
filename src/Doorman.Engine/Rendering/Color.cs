/*
 * Turns hex text into four-byte colours and back, and derives new colours for fades, tints and
 * blends. Parsing runs through TryParseHex, which reports bad input by returning false; FromHex
 * turns that into an exception. The value is immutable, so each operation returns a colour and
 * leaves its operands alone. Arithmetic works on the stored sRGB bytes with no conversion to
 * linear light; Multiply truncates, while WithOpacity and Lerp round.
 */
using System.Globalization;

namespace Doorman.Engine;

/// <summary>An sRGB colour with straight (not premultiplied) alpha, 8 bits a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa" (the '#' is optional).</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParseHex(hex, out var c))
            throw new FormatException($"not a colour: \"{hex}\"");
        return c;
    }

    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // Every failed parse leaves this value, which has alpha 0 and so equals Transparent, not
        // opaque black.
        color = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length == 3)
        {
            if (!TryNibble(hex[0], out var r) || !TryNibble(hex[1], out var g) || !TryNibble(hex[2], out var b)) return false;
            // Times 17 repeats the digit, as in "#rgb" shorthand: a is 10, and 10 * 17 = 170 =
            // 0xaa; f gives 255.
            color = new Color((byte)(r * 17), (byte)(g * 17), (byte)(b * 17));
            return true;
        }
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!byte.TryParse(hex[0..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rr)) return false;
        if (!byte.TryParse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var gg)) return false;
        if (!byte.TryParse(hex[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bb)) return false;
        // Six digits carry no alpha, so the colour stays opaque.
        byte aa = 255;
        if (hex.Length == 8 && !byte.TryParse(hex[6..8], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out aa)) return false;
        color = new Color(rr, gg, bb, aa);
        return true;
    }

    private static bool TryNibble(char c, out int v)
    {
        v = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return v >= 0;
    }

    /// <summary>The same colour with its alpha multiplied by <paramref name="opacity"/> (0..1).</summary>
    public Color WithOpacity(float opacity)
    {
        if (opacity >= 1f) return this;
        if (opacity <= 0f) return this with { A = 0 };
        // Scales the current alpha, so repeated calls compound: 200 at 0.5 gives 100, then 50.
        return this with { A = (byte)MathF.Round(A * opacity) };
    }

    public Color WithAlpha(byte a) => this with { A = a };

    /// <summary>Channel-wise product, used for tints.</summary>
    public Color Multiply(Color other) => new(
        (byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps each channel between its two ends, so the byte casts below cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Alpha is written only when not 255; TryParseHex reads both forms back to the same colour.
    /// </summary>
    public override string ToString() => A == 255 ? $"#{R:x2}{G:x2}{B:x2}" : $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
