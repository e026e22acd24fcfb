/*
 * Adds senses, animator flags and two special moments to the wandering cycle of AnimalWander.
 * Update stays idle until _updateFlg is set, by OnUpdate or at the end of SpawnRun, and from then
 * on calls Tick. LookAhead and TurnFromFence share _isRotateRight, so an animal keeps turning to
 * one side. Happy breaks off the cycle, and EndHappy lets it go on two seconds later.
 */
using System.Collections;
using Pasture.Engine.Physics;

namespace Pasture.World.Animals;

/// <summary>The wandering of every placed animal, started by the director (or after a bought animal's entrance).</summary>
public sealed class AnimalAI_lite : AnimalWander
{
    /// <summary>
    /// Side of the next turn, 1 or -1, used as a factor on the turning rate.
    /// </summary>
    public int _isRotateRight = 1;
    public bool _hasSleep;
    public bool _hasSit;
    public bool _hasEat;
    public bool _hasRun;
    public bool _hasHappy;
    public bool _updateFlg;

    protected override float WalkTurnFrom => 0.9f;

    protected override bool CanSit => _hasSit;

    protected override void Awake()
    {
        base.Awake();
        _hasSleep = Has("IsSleep");
        _hasSit = Has("IsSit");
        _hasEat = Has("IsEat");
        _hasRun = Has("IsRun");
        _hasHappy = Has("IsHappy");
        _isRotateRight = GameRandom.Shared.Next(0, 2) == 0 ? 1 : -1;
    }

    /// <summary>
    /// A missing animator counts as having no flags, so the optional states stay off.
    /// </summary>
    private bool Has(string flag) => _animator?.parameters.Any(p => p.name == flag) ?? false;

    public void OnUpdate() => _updateFlg = true;

    protected override void Update()
    {
        if (_updateFlg) Tick();
    }

    protected override void LookAhead(float dt)
    {
        var box = GetComponent<BoxCollider>();
        // The box's width in world units: 0.8 at scale 1 gives 0.8. Without a box the scale alone
        // is used.
        var radius = transform.lossyScale.X * (box?.size.X ?? 1f);
        if (!Cast(transform.position + new Vector3(0, 0.5f, 0), radius, out var hit)) return;
        if (hit.distance < obstacleRange)
        {
            if (!isWalking) return;
            var fence = hit.collider!.gameObject.tag == "Fence";
            // The upper bound of Next is exclusive, so a fence turns the animal at 50 to 100 a
            // second and other obstacles at 10 to 50.
            var rate = fence ? GameRandom.Shared.Next(50, 101) : GameRandom.Shared.Next(10, 51);
            Turn(rate * _isRotateRight * dt);
        }
        else
        {
            // The side is drawn anew only while the obstacle is still out of range. Near one it
            // stays fixed, or the animal would jitter left and right.
            _isRotateRight = GameRandom.Shared.Next(0, 2) == 0 ? 1 : -1;
        }
    }

    // Keep turning to the open side at the fence rate, so the look-ahead does not swing it back.
    protected override void TurnFromFence(int side, float dt)
    {
        _isRotateRight = side;
        Turn(side * GameRandom.Shared.Next(50, 101) * dt);
    }

    protected override void ShowState()
    {
        SetFlag("IsWalk", isWalking && !sleep);
        // Idle is what remains when no other state holds.
        SetFlag("IsIdle", !isWalking && !Sit && !sleep && !eating && !isHappy);
        if (_hasSit) SetFlag("IsSit", Sit);
        if (_hasSleep) SetFlag("IsSleep", sleep);
        if (_hasEat) SetFlag("IsEat", eating);
    }

    public void Happy()
    {
        if (!_hasHappy) return;
        StopCycle();
        isWalking = isRotateLeft = isRotateRight = WalkRotate = Sit = sleep = eating = false;
        isHappy = true;
        foreach (var flag in (string[])["IsWalk", "IsIdle", "IsSit", "IsSleep", "IsEat", "IsRun"]) SetFlag(flag, false);
        SetFlag("IsHappy", true);
        // Drops the pending end, so a second call after 1.5 seconds lasts its full 2 seconds
        // instead of stopping after 0.5.
        CancelInvoke(nameof(EndHappy));
        Invoke(nameof(EndHappy), 2f);
    }

    public void EndHappy()
    {
        SetFlag("IsHappy", false);
        isHappy = false;
        isWandering = false;
    }

    public void Spawn() => StartCoroutine(SpawnRun());

    private IEnumerator SpawnRun()
    {
        yield return new WaitForSeconds(2f);
        var flag = _hasRun ? "IsRun" : "IsWalk";
        SetFlag(flag, true);
        // Two seconds at speed 3 cover about 6 units. A step that would meet a fence is left out,
        // but the time still runs, so the entrance ends regardless.
        for (var t = 0f; t < 2f; t += Time.deltaTime)
        {
            var to = transform.position + transform.forward * (3f * Time.deltaTime);
            if (!FenceAhead(to, out _)) transform.position = to;
            yield return null;
        }
        SetFlag(flag, false);
        // Set only now, so that Tick does not steer the animal during the entrance.
        _updateFlg = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.gameObject.tag;
        if (tag == "SleepTr" && _hasSleep) sleep = true;
        if (tag == "EatTr" && _hasEat)
        {
            Log.Debug("****eat");
            eating = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Repeated for as long as the animal is inside the spawn area, so the cycle cannot leave
        // it standing there.
        if (other.gameObject.tag == "SpawnTr") isWalking = true;
    }
}
