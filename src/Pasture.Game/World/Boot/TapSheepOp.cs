/*
 * Moves one film sheep along two legs, a first target and then a last target, and destroys it at
 * the end. Stream sheep change legs by distance in Update, while the lead, marked by Walk, changes
 * only when Attack leads to Run. Targets here serve the distance checks; the agent's destination
 * is set separately and must be kept in step with them.
 */
using Pasture.Engine.Navigation;

namespace Pasture.World.Boot;

/// <summary>A sheep of the opening film: walks, charges and runs on cue, and leaves at its end point. It pays nothing.</summary>
public sealed class TapSheepOp : Behaviour
{
    public const string WalkClip = "Arm_sheep|walk";
    public const string AttackClip = "Arm_sheep|attack_2";
    public const string RunClip = "Arm_sheep|run";
    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 5f;
    public const float AttackSeconds = 0.9f;

    public GameObject? _target;
    public GameObject? _lastTarget;
    public Material? _goldMat;
    /// <summary>
    /// 0 on the first leg, 1 once Update has switched to the last target, so the switch happens
    /// once.
    /// </summary>
    public int _count;
    public bool _isGold;
    public Animation? _anim;
    /// <summary>
    /// Set by Walk and not cleared here, which keeps the lead out of the distance switch even after
    /// it starts to run.
    /// </summary>
    public bool _walk;

    private NavMeshAgent? _agent;
    private Animator? _animator;

    protected override void Awake()
    {
        _agent = GetComponent<NavMeshAgent>();
        _animator = GetComponent<Animator>();
        _anim = GetComponent<Animation>() ?? gameObject.AddComponent<Animation>();
        _anim.playAutomatically = false;
        if (_anim[WalkClip] is null) _anim.AddClip(new AnimationClip(WalkClip, 1f, WrapMode.Loop));
        if (_anim[AttackClip] is null) _anim.AddClip(new AnimationClip(AttackClip, AttackSeconds));
        if (_anim[RunClip] is null) _anim.AddClip(new AnimationClip(RunClip, 0.6f, WrapMode.Loop));
    }

    public void SetTarget(GameObject target) => _target = target;

    public void SetLastTarget(GameObject target) => _lastTarget = target;

    public void Walk()
    {
        _walk = true;
        if (_agent != null) _agent.speed = WalkSpeed;
        Play(WalkClip, 1f, walking: true);
    }

    public void Attack()
    {
        // At speed 1.5 the 0.9-second clip made in Awake ends after 0.6 seconds, and Run follows
        // 0.3 seconds later. The agent's speed is left alone, so a sheep halted by Stop charges on
        // the spot until Run.
        Play(AttackClip, 1.5f, walking: false);
        Invoke(nameof(Run), AttackSeconds);
    }

    public void Run()
    {
        Play(RunClip, 1f, walking: false);
        if (_agent != null) _agent.speed = RunSpeed;
        _target = _lastTarget;
        if (_lastTarget != null) _agent?.SetDestination(_lastTarget.transform.position);
    }

    public void Stop()
    {
        if (_agent != null) _agent.speed = 0f;
        _animator?.SetBool("IsWalk", false);
        _animator?.SetBool("IsRun", false);
    }

    private void Play(string clip, float speed, bool walking)
    {
        if (_anim != null && _anim[clip] is { } state)
        {
            state.speed = speed;
            _anim.Play(clip);
        }
        // The world is drawn from the animator's flags.
        _animator?.SetBool("IsWalk", walking);
        // Anything that is not walking sets the run flag, the attack included.
        _animator?.SetBool("IsRun", !walking);
    }

    protected override void Update()
    {
        if (_target == null) return;
        var distance = Vector3.Distance(_target.transform.position, transform.position);
        // A stream sheep turns to its last target within 4 units of the first, without stopping
        // there. Removal is tested only in the other branch, so a sheep is not destroyed in the
        // frame it switches; it goes later, within 1 unit of the last target.
        if (!_walk && distance < 4f && _count == 0)
        {
            _target = _lastTarget;
            if (_target != null) _agent?.SetDestination(_target.transform.position);
            _count = 1;
        }
        else if (distance < 1f)
        {
            Destroy(gameObject);
        }
    }
}
