/*
 * Reveals the parts of the scenery the player has earned and runs the camera shots that go with
 * them. ShowFarm restores the farms at scene start without animation; the same Show methods called
 * with animation add sound, a camera shot and a rise from below. Backgrounds and farm cameras are
 * indexed by farm number plus one, and background 0 holds the invention levels, so mixing the two
 * numberings shows the wrong place. The farm and start shots are coroutines that block the UI
 * while they run, and the farm shot can also open a dialog.
 */
using System.Collections;

namespace Pasture.World;

// Backgrounds, their effects and the camera shots.
public sealed partial class GameManager
{
    private const string RainbowSparkle = "FX_RainbowSparkle_01";

    /// <summary>
    /// Indexed by farm number 0 to 5, not by background index; UpgradeEffectPoint answers the zero
    /// vector for a number outside the table.
    /// </summary>
    private static readonly Vector3[] UpgradeEffectPoints =
    [
        new(76.4f, 22.76f, 54.83f),
        new(67.48f, 23.05f, 41.71f),
        new(75.37f, 22.76f, 30.45f),
        new(61.33f, 22.76f, 27.31f),
        new(71.36f, 22.76f, 17.99f),
        new(82.97f, 22.76f, 19.76f),
    ];

    /// <summary>Where the sparkles of a farm's upgrade appear.</summary>
    public static Vector3 UpgradeEffectPoint(int type) =>
        type >= 0 && type < UpgradeEffectPoints.Length ? UpgradeEffectPoints[type] : Vector3.Zero;

    public void TapCamera(bool on)
    {
        if (_tapCamera != null) _tapCamera.SetActive(on);
    }

    public void EnablePlayerCamera(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_playerVCamera == null) return;
        _playerVCamera.Follow = target.transform;
        _playerVCamera.LookAt = target.transform;
        _playerVCamera.gameObject.SetActive(true);
        // Cancels an earlier switch-off so that the newest target gets its full two seconds: a
        // second call at 1.5 s moves the end from 2 s to 3.5 s.
        CancelInvoke(nameof(DisablePlayerCamera));
        Invoke(nameof(DisablePlayerCamera), 2f);
    }

    private void DisablePlayerCamera()
    {
        if (_playerVCamera != null) _playerVCamera.gameObject.SetActive(false);
    }

    public void ShowFarm()
    {
        var data = DataManager.Instance;
        for (var no = 0; no < Config.FARM_ANIMAL_MODEL_NAME.Count; no++)
        {
            // Added before the level test, so that the list index equals the farm number even when
            // some farms are not owned yet.
            _farmAnimals.Add([]);
            if (data.GetFarmLv(no) <= 0) continue;
            ShowBackGround(no, false);
            // The upgrade children add up: grade 10 shows level 1, and grade 30 shows levels 1 and
            // 2 together.
            if (data.GetFarmGrade(no) > 9) ShowBackgroundUpGrade(no, 1, false);
            if (data.GetFarmGrade(no) >= 30) ShowBackgroundUpGrade(no, 2, false);
        }
    }

    public void ShowBackGround(int no, bool animation)
    {
        var i = no + 1;
        _backGrounds[i].SetActive(true);
        // The animals are deployed before the child lookup, so a missing level child does not keep
        // them away.
        StartCoroutine(CoroutineDeployFarmAnimal(no, false));
        var child = LevelChild(i, 0);
        if (child is null) return;
        child.SetActive(true);
        if (!animation) return;
        Invoke(nameof(PlayNewFarmSE), 1f);
        StartCoroutine(ActiveFarmCamera(i, true, true));
        SpawnAnimationBackGround(child);
    }

    public void ShowBackgroundUpGrade(int no, int lv, bool animation)
    {
        var i = no + 1;
        var child = LevelChild(i, lv);
        if (child is null) return;
        child.SetActive(true);
        if (!animation) return;
        Log.Info("farm_gradeup showba");
        Invoke(nameof(PlayNewFarmSE), 1f);
        StartCoroutine(ActiveFarmCamera(i, true, false));
        SpawnAnimationBackGround(child);
    }

    /// <summary>
    /// The inventions are children 1 to 3 of background 0, such as "00_level02". Other numbers are
    /// ignored, and no dialog follows the shot.
    /// </summary>
    public void ShowInventionBackGround(int no, bool animation)
    {
        if (no is < 1 or > 3) return;
        var child = LevelChild(0, no);
        if (child is null) return;
        child.SetActive(true);
        if (!animation) return;
        Invoke(nameof(PlayNewFarmSE), 1f);
        StartCoroutine(ActiveStartCamera());
        SpawnAnimationBackGround(child);
    }

    /// <summary>The child of background <paramref name="i"/> for a level: "03_level00", "01_level02", "00_level01".</summary>
    public static string LevelChildName(int i, int lv) => $"{i:00}_level{lv:00}";

    private GameObject? LevelChild(int i, int lv)
    {
        var child = _backGrounds[i].transform.Find(LevelChildName(i, lv))?.gameObject;
        if (child is null) Log.Warning("[GameManager] background " + i + " has no " + LevelChildName(i, lv));
        return child;
    }

    public void SpawnAnimationBackGround(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Flash(obj);
        var t = obj.transform;
        // The object is lowered first and the target is computed from the lowered position, so it
        // ends where it began: y 5 drops to -15 and rises back to 5 in one second, when the
        // new-farm sound plays.
        t.localPosition -= new Vector3(0, 20, 0);
        t.TweenLocalMove(t.localPosition + new Vector3(0, 20, 0), 1f);
    }

    /// <summary>Lights every renderer far above white for a moment, then gives each its own material back.</summary>
    public static void Flash(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var renderer in obj.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var previous = renderer.sharedMaterial;
            var flash = new Material(previous?.shader ?? "Standard", new Color(255f, 255f, 0f, 1f));
            renderer.sharedMaterial = flash;
            flash.TweenColor(Color.white, 2f, renderer.gameObject).OnComplete(() => renderer.sharedMaterial = previous);
        }
    }

    /// <summary>
    /// Here type is the background index, so the dialogs get type - 1, the farm number. An index
    /// without a camera still waits the three seconds and opens the dialog.
    /// </summary>
    public IEnumerator ActiveFarmCamera(int type, bool modal, bool unlock)
    {
        if (_uiDisable != null) _uiDisable.On();
        var cam = type >= 0 && type < _farmVCamera.Count ? _farmVCamera[type] : null;
        if (cam != null) cam.gameObject.SetActive(true);
        yield return new Engine.Timing.WaitForSeconds(3f);
        if (modal)
        {
            if (unlock) DialogOpener.Open(_unlockModal, type - 1);
            else DialogOpener.Open(_gradeUpModal, type - 1);
        }
        if (cam != null) cam.gameObject.SetActive(false);
        if (_uiDisable != null) _uiDisable.Off();
    }

    public IEnumerator ActiveStartCamera()
    {
        if (_uiDisable != null) _uiDisable.On();
        if (_startVCamera != null) _startVCamera.gameObject.SetActive(true);
        yield return new Engine.Timing.WaitForSeconds(3f);
        if (_startVCamera != null) _startVCamera.gameObject.SetActive(false);
        if (_uiDisable != null) _uiDisable.Off();
    }

    public void UpgradeEffect(int type)
    {
        StartCoroutine(ActiveFarmCamera(type + 1, true, false));
        StartCoroutine(UpgradeSparkle(type));
    }

    /// <summary>
    /// The sound comes at once and the sparkle lasts from 0.5 s to 2 s, inside the three-second
    /// camera shot that UpgradeEffect starts alongside.
    /// </summary>
    private static IEnumerator UpgradeSparkle(int type)
    {
        AudioManager.PlaySe("farm_gradeup_1", -1);
        yield return new Engine.Timing.WaitForSeconds(0.5f);
        var fx = new GameObject(RainbowSparkle);
        fx.transform.position = UpgradeEffectPoint(type);
        var particles = fx.AddComponent<ParticleEffect>();
        particles.kind = "rainbow";
        particles.duration = 1.5f;
        particles.size = 3f;
        yield return new Engine.Timing.WaitForSeconds(1.5f);
        Destroy(fx);
    }

    public void PlayNewFarmSE() => AudioManager.PlaySe("new_farm", -1);
}
