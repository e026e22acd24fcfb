using Pasture.World.Scenes;

namespace Pasture.World.Boot;

/// <summary>
/// The boot scene: shows the age-rating notice for a moment (or until the player taps it), then loads the
/// opening on a first run or the main scene once the tutorial is done.
/// </summary>
public sealed class BootStart : Behaviour
{
    public const float NoticeSeconds = 3f;

    public GameObject? cadpapanel;

    private bool _loading;

    protected override void Start()
    {
        ShowCadpa();
        Invoke(nameof(Continue), NoticeSeconds);
    }

    public void ShowCadpa() => cadpapanel?.SetActive(true);

    public void CloseCadpa() => cadpapanel?.SetActive(false);

    /// <summary>The notice's tap and its timer: close it and move on, once.</summary>
    public void Continue()
    {
        CancelInvoke(nameof(Continue));
        CloseCadpa();
        LoadScene();
    }

    public void LoadScene()
    {
        if (_loading) return;
        _loading = true;
        SceneManager.LoadSceneAsync(DataManager.Instance.IsTutorialEnd() ? GameScenes.MainScene : GameScenes.OpeningScene);
    }
}
