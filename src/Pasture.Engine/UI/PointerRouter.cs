using System.Numerics;
using Pasture.Engine.Core;

namespace Pasture.Engine.UI;

/// <summary>Routes the pointer to user-interface targets once a frame.</summary>
public static class PointerRouter
{
    internal static void Process() { }

    /// <summary>The screen point (pixels, origin bottom left) at the centre of a user-interface object.</summary>
    public static Vector2 ScreenCenterOf(GameObject target) =>
        throw new NotSupportedException($"{target.name} has no screen position yet");
}
