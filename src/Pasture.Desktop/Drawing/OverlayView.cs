/*
 * Draw walks the overlay's visible items in order, drawing alerts as centred cards over a shaded
 * screen and stacking toasts upward from near the bottom. Each item drawn also leaves a click
 * rectangle in _targets, and Press tests a point against that list. Clicks are therefore judged by
 * the layout of the last Draw, and nothing can be hit before the first one. Sizes are multiples of
 * a unit derived from the window, so the layout scales with it.
 */
using Pasture.Desktop.Text;
using Pasture.Engine.Device;
using Raylib_cs;
using GameColor = Pasture.Engine.Core.Color;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Draws the phone's toasts and alerts above everything and takes the clicks meant for them: an alert's OK
/// button, or a toast (either goes away when clicked).
/// </summary>
internal sealed class OverlayView(TextRenderer text)
{
    private static readonly GameColor Shade = new(0, 0, 0, 0.45f);
    private static readonly GameColor Card = GameColor.FromRgb(255, 255, 255);
    private static readonly GameColor Ink = GameColor.FromRgb(33, 33, 33);
    private static readonly GameColor Accent = GameColor.FromRgb(0, 137, 123);
    private static readonly GameColor ToastBack = new(0.13f, 0.13f, 0.13f, 0.88f);
    private readonly List<(OverlayItem Item, Rectangle Target)> _targets = [];

    /// <summary>A press at <paramref name="point"/> (window pixels, y down): true when the overlay took it.</summary>
    public bool Press(Vector2 point, DeviceOverlay overlay)
    {
        // Targets are stored in drawing order, so going backwards gives the click to the topmost
        // item where two overlap.
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var (item, target) = _targets[i];
            if (!Raylib.CheckCollisionPointRec(point, target)) continue;
            overlay.Dismiss(item);
            return true;
        }
        // A press that hits no target, such as one on an alert's card beside its button, is still
        // taken while the overlay blocks input.
        return overlay.BlocksInput;
    }

    public void Draw(DeviceOverlay overlay)
    {
        // Cleared before the early return, so dismissed items leave no clickable area behind.
        _targets.Clear();
        var items = overlay.Visible;
        if (items.Count == 0) return;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        // The smaller ratio keeps a 540 by 960 layout inside the window: 1920 by 1080 gives
        // min(3.56, 1.125) = 1.125.
        var unit = Math.Min(width / 540f, height / 960f);
        var toastY = height - 120 * unit;
        foreach (var item in items)
        {
            if (item.Kind == OverlayKind.Alert) DrawAlert(item, width, height, unit);
            else toastY = DrawToast(item, width, toastY, unit);
        }
    }

    private void DrawAlert(OverlayItem item, int width, int height, float unit)
    {
        Fill(new Rectangle(0, 0, width, height), Shade);
        var cardWidth = Math.Min(width - 40 * unit, 460 * unit);
        var body = 20 * unit;
        var titleSize = 24 * unit;
        var lines = LineWrapper.Wrap(item.Text, cardWidth - 48 * unit, s => text.Measure(s, body));
        var lineHeight = text.LineHeight(body);
        // The last 80 units hold the button: a gap of 24 under the text, the button's 44 and a
        // margin of 12, which is why the button starts 56 above the card's bottom.
        var cardHeight = 24 * unit + (item.Title.Length > 0 ? text.LineHeight(titleSize) + 12 * unit : 0) + lines.Count * lineHeight + 80 * unit;
        var card = new Rectangle((width - cardWidth) / 2, (height - cardHeight) / 2, cardWidth, cardHeight);
        Fill(card, Card);
        var y = card.Y + 24 * unit;
        if (item.Title.Length > 0)
        {
            text.DrawLine(item.Title, new Vector2(card.X + 24 * unit, y), titleSize, Ink, bold: true);
            y += text.LineHeight(titleSize) + 12 * unit;
        }
        foreach (var line in lines)
        {
            text.DrawLine(line, new Vector2(card.X + 24 * unit, y), body, Ink);
            y += lineHeight;
        }
        var caption = item.Button ?? DeviceOverlay.OkButton;
        var buttonWidth = text.Measure(caption, body) + 40 * unit;
        var button = new Rectangle(card.X + card.Width - buttonWidth - 16 * unit, card.Y + card.Height - 56 * unit, buttonWidth, 44 * unit);
        text.DrawLine(caption, new Vector2(button.X + 20 * unit, button.Y + (button.Height - text.LineHeight(body)) / 2), body, Accent, bold: true);
        _targets.Add((item, button));
    }

    /// <summary>
    /// Grows upward from bottom and returns the bottom edge for the next toast, 10 units above this
    /// box.
    /// </summary>
    private float DrawToast(OverlayItem item, int width, float bottom, float unit)
    {
        var size = 18 * unit;
        var lines = LineWrapper.Wrap(item.Text, width - 100 * unit, s => text.Measure(s, size));
        var lineHeight = text.LineHeight(size);
        var w = lines.Max(l => text.Measure(l, size)) + 40 * unit;
        var h = lines.Count * lineHeight + 24 * unit;
        var box = new Rectangle((width - w) / 2, bottom - h, w, h);
        Fill(box, ToastBack);
        var y = box.Y + 12 * unit;
        foreach (var line in lines)
        {
            text.DrawLine(line, new Vector2((width - text.Measure(line, size)) / 2, y), size, GameColor.white);
            y += lineHeight;
        }
        _targets.Add((item, box));
        return box.Y - 10 * unit;
    }

    /// <summary>
    /// Stretches the atlas's White area over the rectangle and tints it, so panels need no texture
    /// besides the text's own.
    /// </summary>
    private void Fill(Rectangle r, GameColor color) =>
        Raylib.DrawTexturePro(text.Atlas.Texture, GlyphAtlas.White, r, Vector2.Zero, 0, TextRenderer.ToRay(color));
}
