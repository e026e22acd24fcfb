using Pasture.Engine.Navigation;
using Pasture.World.Tutorial;

namespace Pasture.World.Tap;

/// <summary>A sheep on its run: first to its target, then to its end point, where it pays and leaves.</summary>
public sealed class TapSheep : Behaviour
{
    public GameObject? _target;
    public GameObject? _lastTarget;
    public Material? _goldMat;
    public int _count;
    public bool _isGold;

    private NavMeshAgent? _agent;

    private bool _counted;

    // A sheep comes every other frame in a busy stream: the head-up display is looked up once, not for each one.
    private static UIManager? s_ui;

    protected override void Awake()
    {
        _agent = GetComponent<NavMeshAgent>();
        var data = DataManager.Instance;
        var chance = data.GetInventionLv(InventionSlot.GoldenFleece) * InventionSlot.GoldenFleece.UpNum;
        if (GameRandom.Shared.Next(0, 100) - chance < 0) MakeGold();
    }

    // A sheep counts for the multiplier while its run is on: the opening switches the run off on its own sheep.
    protected override void OnEnable()
    {
        if (_counted) return;
        _counted = true;
        DataManager.Instance.SheepNum++;
        // Looked up quietly: the opening's pasture has sheep but no head-up display.
        if (s_ui == null) s_ui = FindObjectOfType<UIManager>();
        s_ui?.ShowTapBonus();
    }

    [StaticReset]
    internal static void Reset() => s_ui = null;

    protected override void OnDisable()
    {
        if (!_counted) return;
        _counted = false;
        DataManager.Instance.SheepNum--;
    }

    public void MakeGold()
    {
        // Set before the material check, so a sheep without a gold material still pays double.
        _isGold = true;
        if (_goldMat is null) return;
        foreach (var r in GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true)) r.sharedMaterial = _goldMat;
    }

    protected override void Update()
    {
        if (_target == null) return;
        var distance = Vector3.Distance(_target.transform.position, transform.position);
        if (distance < 4f && _count == 0)
        {
            _target = _lastTarget;
            if (_target != null) _agent?.SetDestination(_target.transform.position);
            _count = 1;
        }
        else if (distance < 1f && _count == 1)
        {
            Arrive();
        }
    }

    /// <summary>The coins a sheep pays at the end of its run.</summary>
    public static BigInteger Reward(BigInteger coinPerSec, double tapBonus, bool coin2x, bool gold)
    {
        // The bonus is cut to tenths to stay in whole numbers: 1000 coins a second at 1.25 becomes
        // 1000 * 12 / 10 = 1200, and 4800 with both doublings.
        var reward = coinPerSec * new BigInteger((long)(tapBonus * 10.0)) / 10;
        if (coin2x) reward *= 2;
        if (gold) reward *= 2;
        return reward;
    }

    private void Arrive()
    {
        _target = null;
        var data = DataManager.Instance;
        _counted = false;
        data.SheepNum--;
        var hud = UIManager.Instance;
        hud?.ShowTapBonus();
        var reward = Reward(data.GetCoinPerSec(), data.TapBonus, data.IsCoin2xTime(), _isGold);
        hud?.ShowCoin(reward, Vector3.Zero);
        var gm = GameManager.Instance;
        switch (data.GetTutorialState())
        {
            case TutorialStep.FirstSheepArrival:
                data.AddTutorialState();
                break;
            case TutorialStep.TapPractice when gm != null && gm.TutorialTapNum < 5:
                gm.TutorialTapNum++;
                break;
            case TutorialStep.TapPractice when gm != null:
                data.SetTutorialState(TutorialStep.TapPracticeDone);
                break;
        }
        Destroy(gameObject);
    }
}
