namespace Pasture.UI.Framework;

/// <summary>A notice: a title, a picture, a reward line and one button; closing it may move its tutorial step on.</summary>
public abstract class NoticeModal : Modal
{
    public Text? _titleText;
    public Text? _buttonText;
    public Image? _image;
    public SpriteAtlas? _atlas;

    /// <summary>The tutorial step that waits for this notice to be closed.</summary>
    protected abstract int ClosingTutorialStep { get; }

    /// <summary>Opens the notice with its title and the atlas picture of what it announces.</summary>
    protected void Show(string title, string picture)
    {
        _atlas ??= Resources.Load<SpriteAtlas>("SpriteAtlas");
        gameObject.SetActive(true);
        if (_titleText != null) _titleText.text = title;
        if (_image != null) RowParts.SetSprite(_image, _atlas, picture);
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
        var data = DataManager.Instance;
        if (data.GetTutorialState() == ClosingTutorialStep) data.AddTutorialState();
    }
}
