using Pasture.Engine.Rendering;

namespace Pasture.Engine.UI;

/// <summary>A named region of a texture (usually the painted sprite atlas), with nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Rect rect, Vector4Border border = default, float pixelsPerUnit = 100f)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }
    public Texture2D texture { get; }

    /// <summary>Pixel rectangle inside <see cref="texture"/>, origin at the top left.</summary>
    public Rect rect { get; }

    public Vector4Border border { get; }
    public float pixelsPerUnit { get; }

    public override string ToString() => name;
}

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Vector4Border(float left, float bottom, float right, float top);
