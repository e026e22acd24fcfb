namespace Pasture.Engine.Physics;

/// <summary>Trigger events between overlapping colliders, once a frame.</summary>
internal static class PhysicsWorld
{
    public static void Step() { }
}
