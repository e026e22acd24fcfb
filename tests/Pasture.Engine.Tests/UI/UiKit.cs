/*
 * Builds the canvases, rectangles, images and buttons that the user-interface tests share. The
 * builders stack: Button starts from Image, which starts from Rect, so position and size are set
 * in one place. Positions and sizes are in canvas units, and Screen converts them to pixels for
 * pointer input.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.UI;

/// <summary>Small builders for user-interface fixtures.</summary>
internal static class UiKit
{
    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchoredPosition = anchored;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 anchored, Vector2 size) =>
        Rect(name, parent, anchored, size).gameObject.AddComponent<Image>();

    /// <summary>
    /// With a list given, each click appends the button's name, so a test can check order and
    /// number of clicks; without one no listener is added.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchored, Vector2 size, List<string>? clicks = null)
    {
        var image = Image(name, parent, anchored, size);
        var button = image.gameObject.AddComponent<Button>();
        if (clicks is not null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Screen point of a canvas-unit point on a 720x1280 canvas drawn at <paramref name="scale"/>.</summary>
    public static Vector2 Screen(Vector2 canvasPoint, float scale = 0.75f) => canvasPoint * scale;
}
