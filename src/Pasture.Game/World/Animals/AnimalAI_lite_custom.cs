/*
 * Runs the wandering cycle of AnimalWander on every Update, with no start switch. Its hooks assume
 * an animator with all five flags, so neither ShowState nor the triggers check for them first.
 */
using Pasture.Engine.Physics;

namespace Pasture.World.Animals;

/// <summary>The always-on variant of the wandering: shorter sits, longer walks before a walking turn, hard turns.</summary>
public sealed class AnimalAI_lite_custom : AnimalWander
{
    public AnimalAI_lite_custom()
    {
        sitMin = 1f;
        sitMax = 2f;
    }

    protected override float WalkTurnFrom => 3f;

    protected override bool CanSit => true;

    protected override void Update() => Tick();

    protected override void LookAhead(float dt)
    {
        // Casts from the animal's own position with a fixed 1, whatever its scale.
        if (!Cast(transform.position, 1f, out var hit)) return;
        Log.Info("distance " + hit.distance);
        // The rate is 100 to 200 a second and always positive, so this animal turns to the same
        // side at every obstacle.
        if (hit.distance < obstacleRange && isWalking) Turn(GameRandom.Shared.Next(100, 201) * dt);
    }

    protected override void ShowState()
    {
        SetFlag("IsWalk", isWalking && !sleep);
        SetFlag("IsIdle", !isWalking && !Sit && !sleep && !eating);
        SetFlag("IsSit", Sit);
        SetFlag("IsSleep", sleep);
        SetFlag("IsEat", eating);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.gameObject.tag;
        if (tag == "SleepTr") sleep = true;
        if (tag == "EatTr")
        {
            Log.Debug("****eat");
            eating = true;
        }
    }
}
