namespace Pasture.UI.Framework;

/// <summary>A dialog's fixed texts: looked up once, the first time it opens.</summary>
public sealed class DialogTexts
{
    private bool _set;

    public void SetOnce(params (Text? Text, string Key)[] texts)
    {
        if (_set) return;
        _set = true;
        foreach (var (text, key) in texts)
            if (text != null) text.text = GameManager.Text(key);
    }
}
