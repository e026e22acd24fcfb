namespace Pasture.UI.SaveNotice;

/// <summary>Tells the player that the save could not be read, what the game goes on from and where the damaged file is.</summary>
public sealed class SaveNoticeModal : Modal
{
    public Text? _titleText;
    public Text? _text;
    public Text? _buttonText;

    public void Open(SaveRecovery recovery)
    {
        ArgumentNullException.ThrowIfNull(recovery);
        gameObject.SetActive(true);
        if (_titleText != null) _titleText.text = GameManager.Text("save_notice_title");
        if (_buttonText != null) _buttonText.text = GameManager.Text("confirm");
        if (_text != null) _text.text = Describe(recovery);
    }

    /// <summary>The notice for <paramref name="recovery"/> in the player's language.</summary>
    public static string Describe(SaveRecovery recovery)
    {
        ArgumentNullException.ThrowIfNull(recovery);
        var what = GameManager.Text(recovery.Backup is null ? "save_notice_new_game" : "save_notice_backup");
        var where = recovery.DamagedFile is null
            ? GameManager.Text("save_notice_not_moved")
            : GameManager.Text("save_notice_kept").Replace("{0}", recovery.DamagedFile, StringComparison.Ordinal);
        return what + "\n" + where;
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
    }
}
