namespace Pasture.Engine.Core;

/// <summary>
/// The game's one source of chance. Tests seed it (a <see cref="Hosting.HeadlessHost"/> starts every run from the
/// same seed), so wandering animals and random rewards play out the same way on every run.
/// </summary>
public static class GameRandom
{
    private static Random _shared = new();

    public static Random Shared => _shared;

    public static void InitState(int seed) => _shared = new Random(seed);

    [StaticReset]
    internal static void Reset() => _shared = new Random();
}
