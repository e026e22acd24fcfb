/*
 * Finds children of a list row by transform path and returns their text, colour, sprite name or
 * active flag; a path that matches nothing ends the calling test with an exception.
 */
using Pasture.Engine.Core;
using Pasture.Engine.UI;

namespace Pasture.Game.Tests.Screens;

/// <summary>Reads the parts of a list row by their names.</summary>
internal static class ScreenRows
{
    public static GameObject Part(GameObject row, string path) => row.transform.Find(path)!.gameObject;

    public static string Text(GameObject row, string path) => Part(row, path).GetComponent<Text>()!.text;

    public static Color TextColour(GameObject row, string path) => Part(row, path).GetComponent<Text>()!.color;

    public static string Sprite(GameObject row, string? path = null) =>
        (path is null ? row : Part(row, path)).GetComponent<Image>()!.sprite!.name;

    /// <summary>
    /// Reads the child's own flag, so a child switched on under an inactive parent still counts as
    /// shown.
    /// </summary>
    public static bool Shown(GameObject row, string path) => Part(row, path).activeSelf;
}
