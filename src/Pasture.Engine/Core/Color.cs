/*
 * Stores a colour as four floats and converts between that form, bytes and hex text. Hex text is
 * parsed into one packed 32-bit value, split into bytes and handed to FromRgb, while R8 to A8 go
 * the other way through ToByte. Multiplying and LerpUnclamped do not clamp, so components may
 * leave 0..1 until they are read as bytes.
 */
using System.Globalization;

namespace Pasture.Engine.Core;

/// <summary>Linear RGBA colour with components 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92156863f, 0.015686275f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 bytes, the way designers write colours.</summary>
    public static Color FromRgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"not a colour: {hex}");
        // Six digits carry no alpha, so they move up one byte and gain an opaque 0xFF: "#102030"
        // becomes 0x102030FF and then splits exactly like eight digits.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return FromRgb((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Mathf.Clamp01(t);
        return LerpUnclamped(from, to, t);
    }

    public static Color LerpUnclamped(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    public byte R8 => ToByte(r);
    public byte G8 => ToByte(g);
    public byte B8 => ToByte(b);
    public byte A8 => ToByte(a);

    /// <summary>
    /// Rounds first, then clamps: 0.5 gives 127.5, which rounds to the even 128, and 1.2 gives 306,
    /// which is held at 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
