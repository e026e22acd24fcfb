namespace Pasture.UI.Framework;

/// <summary>The parts of a list row template: the row plate, its text lines and its price pills.</summary>
internal static class RowKit
{
    public const float RowWidth = 596;

    public static RectTransform Row(string name, float height, string sprite)
    {
        var row = Rect(name, null, Centre, Vector2.Zero, new Vector2(RowWidth, height));
        Image(row, sprite);
        var layout = row.gameObject.AddComponent<LayoutElement>();
        layout.preferredHeight = height;
        layout.preferredWidth = RowWidth;
        return row;
    }

    public static Text Line(Transform parent, string name, Vector2 at, Vector2 size, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var text = Label(parent, name, "", Centre, at, size, fontSize, color, alignment: align);
        text.bestFit = true;
        text.minFontSize = 14;
        return text;
    }

    /// <summary>A price pill: the sprite is swapped by the screen, the price sits next to a currency icon.</summary>
    public static GameObject PriceButton<TButton>(Transform row, string name, string sprite, Vector2 at, Vector2 size, string icon, string priceName) where TButton : Button, new()
    {
        var rt = Rect(name, row, Centre, at, size);
        var image = Image(rt, sprite, raycast: true);
        var button = rt.gameObject.AddComponent<TButton>();
        button.targetGraphic = image;
        Image(Rect("Icon", rt, Left, new Vector2(36, 4), new Vector2(42, 42)), icon);
        var price = Label(rt, priceName, "0", Centre, new Vector2(20, 4), new Vector2(size.X - 70, size.Y - 24), 28, LightText, outline: true);
        price.bestFit = true;
        price.minFontSize = 16;
        price.gameObject.AddComponent<TextAnimation>();
        return rt.gameObject;
    }
}
