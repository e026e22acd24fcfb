/*
 * Runs the film on a chain of timed waits. Start creates the lead sheep, then starts VCamera,
 * which switches shots, cues the dog and the lead, and starts SpawnSheep and Title along the way.
 * CreateSheep builds both the lead and the stream, giving each sheep a first target and a last
 * target that TapSheepOp follows on its own. VCamera ends by setting the display values for play,
 * raising ShowOpening and loading the main scene.
 */
using System.Collections;
using Pasture.Engine.Navigation;
using Pasture.World.Tap;

namespace Pasture.World.Boot;

/// <summary>
/// The opening film in the tap pasture: a sheep walks in, the sheepdog barks, the sheep charges, fifty sheep
/// stream past, the title drops in and an iris closes; then the main scene loads.
/// </summary>
public sealed class Opening : Behaviour
{
    public const int StreamSize = 50;
    public const float StreamInterval = 0.04f;
    public const float StartShadowDistance = 10f;
    public const float MainShadowDistance = 40f;

    private static readonly Vector3 SheepRotation = new(0, 210, 0);

    public GameObject? _bg00;
    public GameObject? _dog;
    public RectTransform? _logo;
    public GameObject? _player;
    public RectTransform? _maskImage;
    public GameObject? _mask;
    /// <summary>
    /// End points of the run; StartSheep2 picks index 0 to 2, so at least three entries are needed.
    /// </summary>
    public List<GameObject> _lastTarget = [];
    /// <summary>
    /// First way points, one per lane; StartSheep2 picks index 0 to 6, so at least seven entries
    /// are needed.
    /// </summary>
    public List<GameObject> _target = [];
    public List<VirtualCamera> _vCamera = [];

    protected override void Start()
    {
        QualitySettings.SetQualityLevel(1);
        Application.targetFrameRate = 60;
        QualitySettings.shadowDistance = StartShadowDistance;
        // Comes before VCamera is started, because that coroutine reads _player as soon as it runs
        // and would otherwise have no lead to cue.
        StartSheep();
        StartCoroutine(VCamera());
        // Loading after the coroutine has started is in time, since its first sound comes 3.8
        // seconds in.
        AudioManager.LoadSe("sheep_2", "sheep_2");
        AudioManager.LoadSe("tap_dog_0", "tap_dog_0");
        AudioManager.LoadSe("op_title", "op_title");
        AudioManager.LoadBgm("op", "op");
        AudioManager.PlayBgm("op", true);
    }

    /// <summary>The lead sheep, walking in from the gate.</summary>
    public void StartSheep()
    {
        CountTap();
        var sheep = CreateSheep(-2.5f, 0, 0);
        _player = sheep.gameObject;
        sheep.Walk();
    }

    /// <summary>One sheep of the stream, on a random lane.</summary>
    public void StartSheep2()
    {
        CountTap();
        var r = GameRandom.Shared.Next(0, 7);
        var k = GameRandom.Shared.Next(0, 3);
        // Lane 1 starts at the left value, lane 2 at the right one, and the other five of seven in
        // the middle; r also selects the first target and k the last.
        CreateSheep(r switch { 1 => -3.5f, 2 => -1.5f, _ => -2.5f }, r, k);
    }

    // Every opening sheep counts as a tap, as the player's own will.
    private static void CountTap()
    {
        var data = DataManager.Instance;
        data.TotalTapNum++;
        data.AddDailyMissionValue(1, 1);
    }

    private TapSheepOp CreateSheep(float x, int r, int k)
    {
        var prefab = Resources.Load<GameObject>(TapButton.SheepPrefab) ?? throw new InvalidOperationException("no sheep prefab " + TapButton.SheepPrefab);
        var sheep = Instantiate(prefab, _bg00 != null ? _bg00.transform : null);
        var tapSheep = sheep.GetComponent<TapSheep>();
        // The prefab's own tap behaviour is switched off so that TapSheepOp alone steers the
        // sheep.
        if (tapSheep != null) tapSheep.enabled = false;
        var op = sheep.AddComponent<TapSheepOp>();
        // Placed before the agent gets its destination, so the path is asked for from the gate and
        // not from the prefab's position.
        sheep.transform.localPosition = new Vector3(x, TapButton.SheepY, 33);
        sheep.transform.localRotation = Mathf.Euler(SheepRotation);
        var target = _target[r];
        sheep.GetComponent<NavMeshAgent>()?.SetDestination(target.transform.position);
        op.SetTarget(target);
        op.SetLastTarget(_lastTarget[k]);
        return op;
    }

    /// <summary>The film's shots and cues, each after its wait.</summary>
    public IEnumerator VCamera()
    {
        var dog = _dog != null ? _dog.GetComponent<Animator>() : null;
        // Fetched once, but tested again before each cue, because the sheep destroys itself on
        // reaching its end point.
        var lead = _player != null ? _player.GetComponent<TapSheepOp>() : null;
        yield return new WaitForSeconds(3f);
        SwitchCamera(1);
        yield return new WaitForSeconds(0.8f);
        dog?.SetBool("isBarking", true);
        AudioManager.PlaySe("tap_dog_0", -1);
        yield return new WaitForSeconds(0.5f);
        if (lead != null) lead.Stop();
        dog?.SetBool("isBarking", false);
        yield return new WaitForSeconds(0.5f);
        dog?.SetBool("isBarking", true);
        AudioManager.PlaySe("tap_dog_0", -1);
        yield return new WaitForSeconds(1f);
        SwitchCamera(2);
        yield return new WaitForSeconds(0.1f);
        AudioManager.PlaySe("sheep_2", -1);
        if (lead != null) lead.Attack();
        yield return new WaitForSeconds(1.5f);
        // Runs beside this coroutine: the stream starts at about 7.4 seconds and the title drops
        // at about 8.9, while sheep are still being spawned.
        StartCoroutine(SpawnSheep());
        yield return new WaitForSeconds(1.5f);
        Title();
        yield return new WaitForSeconds(3f);
        _mask?.SetActive(true);
        _maskImage?.TweenScale(0f, 1f);
        // Matches the one-second iris tween, so the scene changes once it has closed.
        yield return new WaitForSeconds(1f);
        QualitySettings.shadowDistance = MainShadowDistance;
        QualitySettings.SetQualityLevel(0);
        Application.targetFrameRate = 30;
        DataManager.Instance.ShowOpening = true;
        SceneManager.LoadSceneAsync(Scenes.GameScenes.MainScene);
    }

    private void SwitchCamera(int index)
    {
        // Only switches a camera on and leaves earlier ones active; an index past the end of the
        // list is ignored, so the film goes on without that shot.
        if (index < _vCamera.Count) _vCamera[index].gameObject.SetActive(true);
    }

    public IEnumerator SpawnSheep()
    {
        // Fifty waits of 0.04 seconds take at least 2 seconds, longer when frames round each wait
        // up. With the lead, the film adds 51 taps.
        for (var i = 0; i < StreamSize; i++)
        {
            StartSheep2();
            yield return new WaitForSeconds(StreamInterval);
        }
    }

    public void Title()
    {
        if (_logo == null) return;
        _logo.gameObject.SetActive(true);
        // The title sound waits for the drop to finish, one second after the logo appears.
        _logo.TweenAnchorPos(Vector2.Zero, 1f).SetEase(Ease.OutBounce).OnComplete(() => AudioManager.PlaySe("op_title", -1)).SetTarget(_logo);
    }
}
