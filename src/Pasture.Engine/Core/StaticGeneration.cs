namespace Pasture.Engine.Core;

/// <summary>
/// A number that changes at every static reset. Generic classes cannot take part in the reset directly,
/// so they remember the generation of what they cached and drop it when the number moves on.
/// </summary>
public static class StaticGeneration
{
    public static int Current { get; private set; }

    [StaticReset]
    internal static void Reset() => Current++;
}
