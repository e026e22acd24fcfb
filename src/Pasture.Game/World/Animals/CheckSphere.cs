using Pasture.Engine.Physics;

namespace Pasture.World.Animals;

/// <summary>A probe put on a farm position for two frames: anything that touches it makes the position taken.</summary>
public sealed class CheckSphere : Behaviour
{
    public bool _isTrigger;

    protected override void OnTriggerEnter(Collider other) => _isTrigger = true;
}
