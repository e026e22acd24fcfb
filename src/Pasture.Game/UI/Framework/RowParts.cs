/*
 * Resolves the named children of a list row and builds the row itself from a template in
 * Resources. Create makes and activates the row; the other lookups go through Part, which turns a
 * missing child into an exception naming the row and the path, so a misnamed template fails at the
 * first lookup.
 */
namespace Pasture.UI.Framework;

/// <summary>Looks up the named parts of a list row made from a template.</summary>
internal static class RowParts
{
    public static GameObject Part(GameObject row, string path) =>
        row.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"row {row.name} has no {path}");

    /// <summary>
    /// The part must carry a Text: the ! is no run-time check.
    /// </summary>
    public static Text Text(GameObject row, string path) => Part(row, path).GetComponent<Text>()!;

    public static Image Image(GameObject row, string path) => Part(row, path).GetComponent<Image>()!;

    public static Image Image(GameObject row) => row.GetComponent<Image>()!;

    public static TextAnimation Flash(GameObject row, string path) => Part(row, path).GetComponent<TextAnimation>()!;

    public static void Show(GameObject row, string path, bool visible) => Part(row, path).SetActive(visible);

    public static void SetSprite(Image image, SpriteAtlas? atlas, string name)
    {
        // Without an atlas or a sprite of that name the image keeps its present sprite.
        if (atlas?.GetSprite(name) is { } sprite) image.sprite = sprite;
    }

    /// <summary>Instantiates a row template under the list content.</summary>
    public static GameObject Create(string template, Transform? content)
    {
        var prefab = Resources.Load<GameObject>(template) ?? throw new InvalidOperationException("no row template " + template);
        var row = EngineObject.Instantiate(prefab, content);
        // Shows the row even when its template is kept inactive.
        row.SetActive(true);
        return row;
    }
}
