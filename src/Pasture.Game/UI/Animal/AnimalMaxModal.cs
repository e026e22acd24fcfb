namespace Pasture.UI.Animal;

/// <summary>The notice that no more animals may be out in the meadow; closing it returns to the list.</summary>
public sealed class AnimalMaxModal : Modal
{
    public Text? _titleText;
    public Text? _text;
    public Text? _buttonText;
    public AnimalModal? _modal;
    public List<Image> _stamps = [];

    public void Open()
    {
        AudioManager.PlaySe("click", -1);
        if (_text != null) _text.text = GameManager.Text("max_free_animal_detail");
        if (_titleText != null) _titleText.text = GameManager.Text("max_free_animal_title");
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
        if (_modal == null) return;
        // Activated here because AnimalModal.Open returns before activating itself during tutorial
        // steps other than 56.
        _modal.gameObject.SetActive(true);
        _modal.Open();
    }
}
