using Pasture.Engine.Core;

namespace Pasture.Engine.Physics;

/// <summary>Base of the colliders; a disabled collider takes no part in triggers or casts.</summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
}
