using System.Collections;
using Pasture.Engine.Physics;

namespace Pasture.World.Animals;

/// <summary>
/// The small wandering loop shared by the meadow's animals: sit, sleep or eat when a zone asks, wait, walk with a
/// turn, stop and turn in place; away from home it heads back, and it steers around what it sees ahead.
/// </summary>
public abstract class AnimalWander : Behaviour
{
    public float moveSpeed = 2f;
    public float rotSpeed = 100f;
    public float obstacleRange = 5f;
    public float wanderRange = 10f;
    public float waitMin = 1f;
    public float waitMax = 2f;
    public float walkMin = 1f;
    public float walkMax = 2f;
    public float sitMin = 5f;
    public float sitMax = 20f;
    public int sleepMin = 1;
    public int sleepMax = 2;
    public int eatTime = 2;

    public bool isWandering;
    public bool isRotateLeft;
    public bool isRotateRight;
    public bool isWalking;
    public bool Sit;
    public bool WalkRotate;
    public bool sleep;
    public bool isHappy;
    public bool eating;
    public Vector3 startpos;
    public GameObject? _hitObj;
    public float _hitDistance;

    protected Animator? _animator;
    private Coroutine? _cycle;

    // A cast sweeps every collider of the world, so each animal looks ahead on one frame in four (staggered)
    // and steers on what it last saw in between.
    private const int LookEvery = 4;
    private readonly int _lookPhase = GameRandom.Shared.Next(LookEvery);
    private bool _sawHit;
    private RaycastHit _lastHit;

    // The fences near the animal, gathered again once it has moved far enough that one outside the list could be
    // close; every step is checked against them, so no frame step or missed look lets it through one.
    private const float FenceReach = 6f;
    private const float FenceRefresh = 4f;
    private readonly List<Collider> _fences = [];
    private Vector3 _fencesFrom;
    private bool _fencesKnown;
    private int _awaySide = 1;

    /// <summary>How long the walk must be before the cycle adds a walking turn.</summary>
    protected abstract float WalkTurnFrom { get; }

    protected abstract bool CanSit { get; }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        startpos = transform.position;
    }

    protected static float Range(float min, float max) => min + GameRandom.Shared.NextSingle() * (max - min);

    /// <summary>One frame of the loop; subclasses gate it and choose how they look ahead.</summary>
    protected void Tick()
    {
        if (!isWandering && !isHappy) _cycle = StartCoroutine(Wander());
        var t = transform;
        var position = t.position;
        if (Vector3.Distance(position, startpos) > wanderRange) t.LookAt(new Vector3(startpos.X, position.Y, startpos.Z));
        var dt = Time.deltaTime;
        if (isRotateRight) Turn(rotSpeed * dt);
        if (isRotateLeft) Turn(-rotSpeed * dt);
        LookAhead(dt);
        if (isWalking && !sleep)
        {
            var stepTo = t.position + t.forward * (moveSpeed * dt);
            if (FenceAhead(stepTo, out var side)) TurnFromFence(side, dt);
            else t.position = stepTo;
        }
        if (WalkRotate) Turn(rotSpeed * dt);
        ShowState();
    }

    protected abstract void LookAhead(float dt);

    /// <summary>Turns away from a fence that stopped the animal; <paramref name="side"/> is the open side.</summary>
    protected virtual void TurnFromFence(int side, float dt) => Turn(side * rotSpeed * dt);

    /// <summary>
    /// Whether stepping to <paramref name="to"/> would bring the animal's body against a fence it is nearing;
    /// <paramref name="side"/> is then the turn (+1 right, -1 left) that faces it away from that fence.
    /// </summary>
    protected bool FenceAhead(Vector3 to, out int side)
    {
        side = _awaySide;
        var from = transform.position;
        if (!_fencesKnown || Flat(from - _fencesFrom).Length() > FenceRefresh) GatherFences(from);
        var keep = BodyHalfWidth();
        var lift = new Vector3(0, 0.5f, 0);
        foreach (var fence in _fences)
        {
            if (fence == null || !fence.enabled || !fence.gameObject.activeInHierarchy) continue;
            var now = Flat(from + lift - fence.ClosestPoint(from + lift));
            var next = Flat(to + lift - fence.ClosestPoint(to + lift));
            if (next.Length() >= keep || next.Length() >= now.Length()) continue;
            var forward = transform.forward;
            var right = new Vector3(forward.Z, 0, -forward.X);
            var lean = Vector3.Dot(now, right);
            if (lean > 1e-4f) _awaySide = 1;
            else if (lean < -1e-4f) _awaySide = -1;
            side = _awaySide;
            return true;
        }
        return false;
    }

    private static Collider[] s_nearby = new Collider[64];

    private void GatherFences(Vector3 at)
    {
        _fences.Clear();
        // One buffer for every animal (they all run on the main thread), grown until it holds the whole answer.
        int count;
        while ((count = Physics.OverlapSphereNonAlloc(at, FenceReach, s_nearby)) == s_nearby.Length) s_nearby = new Collider[s_nearby.Length * 2];
        for (var i = 0; i < count; i++)
        {
            var c = s_nearby[i];
            if (!c.isTrigger && c.gameObject.tag == "Fence") _fences.Add(c);
        }
        // Held past this call, the buffer would keep a left scene's colliders, and their objects, alive.
        Array.Clear(s_nearby, 0, count);
        _fencesFrom = at;
        _fencesKnown = true;
    }

    private float BodyHalfWidth() => transform.lossyScale.X * (GetComponent<BoxCollider>()?.size.X ?? 1f) / 2;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    protected abstract void ShowState();

    protected void Turn(float degrees) => transform.rotation = Mathf.Euler(new Vector3(0, degrees, 0)) * transform.rotation;

    protected bool Cast(Vector3 origin, float radius, out RaycastHit hit)
    {
        if ((Time.frameCount + _lookPhase) % LookEvery == 0 || (_sawHit && _lastHit.collider == null))
        {
            _sawHit = Physics.SphereCast(origin, radius, transform.forward, out _lastHit);
            if (_sawHit)
            {
                _hitObj = _lastHit.collider!.gameObject;
                _hitDistance = _lastHit.distance;
            }
        }
        hit = _lastHit;
        return _sawHit && hit.collider != null;
    }

    protected void StopCycle()
    {
        if (_cycle is not null) StopCoroutine(_cycle);
        _cycle = null;
    }

    private IEnumerator Wander()
    {
        isWandering = true;
        var rotTime = Range(0.1f, 0.5f);
        var rotateLorR = GameRandom.Shared.Next(1, 3);
        var walkWait = Range(waitMin, waitMax);
        var walkTime = Range(walkMin, walkMax);
        var sitTime = Range(sitMin, sitMax);
        var walkRotTime = Range(0.2f, 1.5f);
        var sleepTime = GameRandom.Shared.Next(sleepMin, Math.Max(sleepMin + 1, sleepMax));

        if (CanSit && walkWait > 1f)
        {
            Sit = true;
            yield return new WaitForSeconds(sitTime);
            Sit = false;
        }
        if (sleep)
        {
            isWalking = false;
            yield return new WaitForSeconds(sleepTime);
            sleep = false;
        }
        if (eating)
        {
            isWalking = false;
            yield return new WaitForSeconds(eatTime);
            eating = false;
        }
        yield return new WaitForSeconds(walkWait);
        isWalking = true;
        yield return new WaitForSeconds(walkTime);
        if (walkTime >= WalkTurnFrom)
        {
            if (rotateLorR == 1) WalkRotate = true;
            else isRotateLeft = true;
            yield return new WaitForSeconds(walkRotTime);
            WalkRotate = false;
            isRotateLeft = false;
        }
        yield return new WaitForSeconds(walkTime);
        isWalking = false;
        if (rotateLorR == 1) isRotateRight = true;
        else isRotateLeft = true;
        yield return new WaitForSeconds(rotTime);
        isRotateRight = false;
        isRotateLeft = false;
        isWandering = false;
        _cycle = null;
    }

    protected void SetFlag(string flag, bool on) => _animator?.SetBool(flag, on);
}
