namespace Pasture.UI.SaveNotice;

/// <summary>
/// Says what happened to the player's save: once the screen is released, that an unreadable save was
/// replaced, and at once, that a save could not be written.
/// </summary>
public sealed class SaveNoticeWatcher : Behaviour
{
    // Just after the camera intro hands the screen to the player.
    private const float ShowDelay = 3.5f;

    public SaveNoticeModal? _modal;

    protected override void Start()
    {
        DataManager.SaveFailed += OnSaveFailed;
        if (DataManager.LastRecovery is not null) Invoke(nameof(ShowRecovery), ShowDelay);
    }

    protected override void OnDestroy() => DataManager.SaveFailed -= OnSaveFailed;

    public void ShowRecovery()
    {
        var recovery = DataManager.TakeRecovery();
        if (recovery is null) return;
        // A new game starts with the tutorial, which must keep the screen to itself.
        if (_modal != null && DataManager.Instance.IsTutorialEnd()) _modal.Open(recovery);
        else Devices.Messages.ShowToast(SaveNoticeModal.Describe(recovery));
    }

    private void OnSaveFailed() => Devices.Messages.ShowToast(GameManager.Text("save_failed"));
}
