namespace Pasture.Services.Native;

/// <summary>The generic singletons cannot carry a reset of their own, so each one signs up here on first use.</summary>
internal static class SingletonResets
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    public static void Add(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    [StaticReset]
    internal static void Reset()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
            Resets.Clear();
        }
        foreach (var reset in resets) reset();
    }
}
