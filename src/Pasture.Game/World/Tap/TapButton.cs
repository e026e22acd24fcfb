/*
 * Turns each tap into one sheep. OnClick counts the tap, lets SpawnSheep place a sheep and, while
 * the fever runs, calls FeverTap to raise the fever's counter and float a piece of fluff over its
 * panel. SpawnSheep only hands the sheep its two targets; TapSheep then runs the route and pays
 * the reward by itself.
 */
using Pasture.Engine.Navigation;
using Pasture.World.Tutorial;

namespace Pasture.World.Tap;

/// <summary>The big tap button: every tap sends one sheep through the tap pasture and counts for the fever.</summary>
public sealed class TapButton : Behaviour
{
    public const string SheepPrefab = "animals/Low_Sheep_v01";
    public const float SheepY = -71.16f;

    public GameObject? _bg00;
    public List<GameObject> _target = [];
    public List<GameObject> _lastTarget = [];
    public GameObject? _feverPanel;
    public Text? _feverTapText;

    /// <summary>Tutorial steps that show the button but must not react to it.</summary>
    public static bool IsBlockedState(int state) => state is TutorialStep.TapScaleHint or TutorialStep.FarmListLevelUpOpen or TutorialStep.AnimalListFirstOpen;

    /// <summary>
    /// In whole seconds, a 15 second fever still counts a tap at 14 and no longer at 15, which
    /// matches the running phase in FeverButton.
    /// </summary>
    public static bool IsFeverRunning(DataManager data) => data.GetFeverTime() <= Config.FEVER_TIME - 1;

    public void OnClick()
    {
        var data = DataManager.Instance;
        if (IsBlockedState(data.GetTutorialState())) return;
        data.TotalTapNum++;
        data.AddDailyMissionValue(1, 1);

        // Both numbers are list indexes, r for _target and k for _lastTarget, so the lists need an
        // entry for each value drawn. A low r also adds a sound, and k picks which one.
        var r = GameRandom.Shared.Next(0, 7);
        var k = GameRandom.Shared.Next(0, 3);
        SpawnSheep(r, k);
        if (r <= 2) AudioManager.PlaySe("sheep_" + k, -1);

        if (IsFeverRunning(data)) FeverTap();
    }

    /// <summary>One sheep at the pasture's gate, running to target <paramref name="r"/> and then to end point <paramref name="k"/>.</summary>
    public TapSheep SpawnSheep(int r, int k)
    {
        // Targets 1 and 2 start one unit to either side of the middle; any other r starts at -2.5.
        var x = r switch { 1 => -3.5f, 2 => -1.5f, _ => -2.5f };
        var local = new Vector3(x, SheepY, 33);
        var prefab = Resources.Load<GameObject>(SheepPrefab) ?? throw new InvalidOperationException("no sheep prefab " + SheepPrefab);
        var sheep = Instantiate(prefab, _bg00 != null ? _bg00.transform : null);
        sheep.transform.localPosition = local;
        sheep.transform.localRotation = Mathf.Euler(new Vector3(0, 210, 0));
        var target = _target[r];
        var last = _lastTarget[k];
        // The first destination has to be set here, since TapSheep gives its agent a new one only
        // when it turns to the last target.
        sheep.GetComponent<NavMeshAgent>()?.SetDestination(target.transform.position);
        var tapSheep = sheep.GetComponent<TapSheep>()!;
        // TapSheep.Update does nothing while its target is null, so the run's distance checks
        // begin with this assignment.
        tapSheep._target = target;
        tapSheep._lastTarget = last;
        return tapSheep;
    }

    private void FeverTap()
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.FeverTapNum++;
            if (_feverTapText != null) _feverTapText.text = gm.FeverTapNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The tap has been counted by now; only the fluff depends on the panel.
        if (_feverPanel == null) return;
        var prefab = Resources.Load<GameObject>("UiPrefab/WatageImage");
        if (prefab is null) return;
        var fluff = Instantiate(prefab, _feverPanel.transform);
        var rt = (RectTransform)fluff.transform;
        rt.anchoredPosition = new Vector2(GameRandom.Shared.Next(-360, 360), GameRandom.Shared.Next(-640, 640));
        rt.localRotation = Mathf.Euler(new Vector3(0, 210, 0));
        var image = fluff.GetComponent<Image>();
        image?.TweenFade(0f, 1f);
        rt.TweenLocalMove(rt.localPosition + new Vector3(0, 50, 0), 1f);
        // Comes half way through the one second tweens, so the fluff leaves before it has faded
        // fully.
        Destroy(fluff, 0.5f);
    }
}
