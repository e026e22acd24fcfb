namespace Pasture.Engine.UI;

/// <summary>Something the user-interface pass draws: an image, a raw image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Multiplier set by a selectable's colour transition.</summary>
    public Color tintColor { get; internal set; } = Color.white;

    /// <summary>Extra alpha set by <see cref="CrossFadeAlpha"/> (a toggle's check mark uses it).</summary>
    public float fadeAlpha { get; private set; } = 1f;

    /// <summary>The canvas this graphic is drawn on.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null && c.isActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>Sets the extra alpha. Changes are immediate, so tests and the first frame see the final state.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => fadeAlpha = Mathf.Clamp01(alpha);

    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) =>
        tintColor = useAlpha ? target : target with { a = tintColor.a };

    /// <summary>Colour before canvas-group alpha: own colour times tint and fade.</summary>
    internal Color DrawColor
    {
        get
        {
            var c = color * tintColor;
            return c with { a = c.a * fadeAlpha };
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        tintColor = Color.white;
    }
}
