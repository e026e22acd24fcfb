/*
 * Builds UI objects in layers: Rect and Stretch create a game object and place it, Image and Label
 * put a graphic on such a rect, and Button and Icon combine those steps. Each helper returns the
 * component or rect it made, so a caller can go on adjusting it. The class holds no state beyond
 * its constant anchors. Sprites are looked up by atlas name through Sprite.
 */
namespace Pasture.UI.Framework;

/// <summary>Small helpers for building user interface in code: rects, atlas images, labels and buttons.</summary>
internal static class UiFactory
{
    // Anchors: a point of the parent, 0..1 each way.
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// Checks that the name exists before loading, so an unknown name gives null and the caller's
    /// image is left without a sprite.
    /// </summary>
    public static Sprite? Sprite(string name) => Resources.Exists("SpriteAtlas/" + name) ? Resources.Load<Sprite>("SpriteAtlas/" + name) : null;

    /// <summary>A rect anchored at one point of its parent (0..1 each way), centred on its position.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        // Equal minimum and maximum anchors pin the rect to one point, which makes sizeDelta its
        // real size; with anchors apart it would be a difference from the parent's size.
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.Stretch();
        return rt;
    }

    public static Image Image(RectTransform rt, string? sprite, Color? color = null, bool raycast = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        if (sprite is not null)
        {
            image.sprite = Sprite(sprite);
            // A left or right border switches the image to sliced drawing, so its ends keep their
            // shape when the rect is wider than the sprite. A missing sprite leaves the type
            // alone.
            if (image.sprite?.border is { } b && (b.left > 0 || b.right > 0)) image.type = ImageType.Sliced;
        }
        image.color = color ?? Color.white;
        image.raycastTarget = raycast;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, bool outline = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.raycastTarget = false;
        t.wrap = false;
        if (outline) t.outlineColor = StyleSheet.DarkOutline;
        return t;
    }

    public static Button Button(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick)
    {
        var rt = Rect(name, parent, anchor, position, size);
        // Image ignores taps by default, so raycast must be turned on here or the button would
        // have no graphic to be hit. A null onClick still gives a button, to which the caller can
        // add a listener later.
        var image = Image(rt, sprite, raycast: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>An icon from the atlas centred on its parent.</summary>
    public static Image Icon(Transform parent, string sprite, float size, Vector2 offset = default) =>
        Image(Rect("Icon", parent, Centre, offset, new Vector2(size, size)), sprite);
}
