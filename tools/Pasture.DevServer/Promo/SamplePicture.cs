/*
 * Paints a picture whose colours depend only on a name and returns it as PNG bytes. The name is
 * hashed to a hue, the hue becomes a background gradient and a contrasting accent, and the shapes
 * are drawn onto a canvas that is copied through a byte buffer into a texture for encoding.
 * Positions and sizes are fractions of the width and height, so the layout scales with the
 * picture.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;
using Pasture.Engine.Rendering.Art;
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.DevServer.Promo;

/// <summary>Paints a sample promotion picture: colours taken from the name, so each entry looks its own.</summary>
public static class SamplePicture
{
    public static byte[] Png(string name, int width, int height)
    {
        // Hue is a fraction of the colour circle from 0 to 359/360; the accent adds half a turn
        // and wraps, so 0.75 gives 0.25.
        var hue = Hash(name) % 360 / 360f;
        var top = FromHsv(hue, 0.45f, 1f);
        var bottom = FromHsv(hue, 0.75f, 0.8f);
        var accent = FromHsv((hue + 0.5f) % 1f, 0.7f, 1f);
        var c = new PixelCanvas(width, height);
        var s = MathF.Min(width, height);
        // Paint order matters: later shapes cover earlier ones.
        c.Fill(RoundRect(0, 0, width, height, s * 0.08f), Paint.Vertical(0, height, top, bottom));
        c.Fill(Circle(width * 0.78f, height * 0.28f, s * 0.16f), Color.FromRgb(255, 244, 190), 0.9f);
        c.Fill(Ellipse(width * 0.25f, height * 1.05f, width * 0.55f, height * 0.32f), Color.FromRgb(139, 195, 74));
        c.Fill(Ellipse(width * 0.8f, height * 1.1f, width * 0.5f, height * 0.3f), Color.FromRgb(124, 179, 66));
        c.Fill(Star(width * 0.3f, height * 0.38f, s * 0.2f, s * 0.09f), accent);
        c.Stroke(Star(width * 0.3f, height * 0.38f, s * 0.2f, s * 0.09f), s * 0.015f, Color.white);
        c.Fill(Pill(width * 0.52f, height * 0.62f, width * 0.36f, height * 0.16f), Color.white, 0.9f);
        c.Fill(Polygon(width * 0.66f, height * 0.66f, width * 0.66f, height * 0.74f, width * 0.72f, height * 0.70f), accent);
        var rgba = new byte[width * height * 4];
        c.CopyTo(rgba, width, 0, 0);
        var texture = new Texture2D(width, height);
        texture.SetPixels(rgba, width, height);
        return texture.EncodeToPNG();
    }

    /// <summary>
    /// Gives the same value in every run, which string.GetHashCode does not promise; the
    /// multiplication relies on uint wrap-around.
    /// </summary>
    private static uint Hash(string text)
    {
        var h = 2166136261u;
        foreach (var ch in text) h = (h ^ ch) * 16777619u;
        return h;
    }

    private static Color FromHsv(float h, float s, float v)
    {
        var rgb = new Vector3(Part(5), Part(3), Part(1)) * v;
        return new Color(rgb.X, rgb.Y, rgb.Z, 1f);
        // With h = 0, Part(5) gives 1 while Part(3) and Part(1) give 1 - s, which is red.
        float Part(float n)
        {
            var k = (n + h * 6f) % 6f;
            return 1f - s * MathF.Max(0f, MathF.Min(MathF.Min(k, 4f - k), 1f));
        }
    }
}
