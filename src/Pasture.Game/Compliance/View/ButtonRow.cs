namespace Pasture.Compliance.View;

/// <summary>
/// Lines up the shown buttons of a dialog side by side, centred, whichever of them the dialog type shows; a button
/// left alone is the dialog's answer, so it takes the primary look.
/// </summary>
public sealed class ButtonRow : Behaviour
{
    public float spacing = 28f;
    public Sprite? primarySprite;
    private readonly Dictionary<Image, Sprite?> _ownSprites = [];

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var shown = transform.EnumerateChildren().Where(t => t.gameObject.activeSelf).OfType<RectTransform>().ToList();
        var width = shown.Sum(t => t.sizeDelta.X) + spacing * Math.Max(0, shown.Count - 1);
        foreach (var image in transform.EnumerateChildren().Select(t => t.gameObject.GetComponent<Image>()).OfType<Image>())
        {
            if (!_ownSprites.TryGetValue(image, out var own)) _ownSprites[image] = own = image.sprite;
            image.sprite = shown.Count == 1 && primarySprite is not null && image.gameObject.activeSelf ? primarySprite : own;
        }
        var x = -width / 2;
        foreach (var button in shown)
        {
            button.anchoredPosition = new Vector2(x + button.sizeDelta.X / 2, 0);
            x += button.sizeDelta.X + spacing;
        }
    }
}
