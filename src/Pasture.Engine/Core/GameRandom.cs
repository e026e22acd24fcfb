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

    /// <summary>A source of its own that repeats for a seed, for fixtures and scenes that must not draw from the game's.</summary>
    public static Random Seeded(int seed) => new(seed);

    [StaticReset]
    internal static void Reset() => _shared = new Random();
}
