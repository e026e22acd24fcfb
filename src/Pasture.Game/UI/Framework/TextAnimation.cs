/*
 * Awake remembers the text's colour; Error paints it red and schedules ResetText to restore it.
 */
namespace Pasture.UI.Framework;

/// <summary>The red flash of a price the player cannot pay.</summary>
public sealed class TextAnimation : Behaviour
{
    public Color _color;
    private Text? _text;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        if (_text != null) _color = _text.color;
    }

    public void Error()
    {
        if (_text != null) _text.color = new Color(1f, 0f, 0f, 1f);
        // Drops a pending reset, so a repeated error stays red for a full half second from the
        // latest call.
        CancelInvoke(nameof(ResetText));
        Invoke(nameof(ResetText), 0.5f);
        AudioManager.PlaySe("error", 3);
    }

    public void ResetText()
    {
        if (_text != null) _text.color = _color;
    }
}
