/*
 * Drives one animal through a random sequence of motions. Start seeds the random source and picks
 * the first motion; Update moves the animal while it walks or runs, and calls Pick again once the
 * time in _until has passed.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;
using Pasture.Engine.Timing;

namespace Pasture.Desktop.Bench;

/// <summary>Walks, runs, grazes and rests in turn inside the meadow, setting the animator's flags as it goes.</summary>
internal sealed class Wanderer : Behaviour
{
    /// <summary>
    /// The position of a flag is the _mode value that sets it, so the order must match the numbers
    /// in Pick and Update.
    /// </summary>
    private static readonly string[] Flags = ["IsWalk", "IsRun", "IsEat", "IsSit", "IsSleep", "IsHappy"];
    private Animator? _animator;
    private Random _random = GameRandom.Shared;
    private float _until;
    private int _mode;

    public int Seed { get; set; }

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _random = GameRandom.Seeded(Seed);
        Pick();
    }

    protected override void Update()
    {
        if (Time.time >= _until) Pick();
        var speed = _mode switch { 0 => 1.1f, 1 => 2.6f, _ => 0f };
        if (speed == 0) return;
        var t = transform;
        var next = t.position + t.forward * speed * Time.deltaTime;
        // At the edge the animal spends the frame turning towards X 0, Z 2, the middle of the
        // allowed area, and moves on from the next frame.
        if (next.X is < -11 or > 11 || next.Z is < -8 or > 12)
        {
            t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-next.X, 2 - next.Z));
            return;
        }
        t.position = next;
    }

    /// <summary>
    /// Of ten equally likely draws, four walk, one runs, two eat, and sitting, sleeping and being
    /// happy get one each.
    /// </summary>
    private void Pick()
    {
        // Mostly walking, the rest spread over the other motions.
        _mode = _random.Next(10) switch { < 4 => 0, 4 => 1, 5 or 6 => 2, 7 => 3, 8 => 4, _ => 5 };
        // Each motion lasts from 2 to just under 6 seconds.
        _until = Time.time + 2 + _random.NextSingle() * 4;
        for (var i = 0; i < Flags.Length; i++) _animator?.SetBool(Flags[i], i == _mode);
        // Turns by up to 60 degrees either way, and only for motions that move.
        if (_mode is 0 or 1) transform.Rotate(new Vector3(0, _random.NextSingle() * 120 - 60, 0));
    }
}
