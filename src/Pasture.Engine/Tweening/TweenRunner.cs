/*
 * Holds the list of registered tweens and advances those without a parent.
 */
namespace Pasture.Engine.Tweening;

/// <summary>Advances every running tween once a frame.</summary>
internal static class TweenRunner
{
    private static List<Tween> _active = [];

    public static int Count => _active.Count;

    internal static IReadOnlyList<Tween> Active => _active;

    public static void Add(Tween tween) => _active.Add(tween);

    public static void Update()
    {
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        // Taken once, so tweens added by callbacks during the loop wait for the next update.
        var count = _active.Count;
        var dead = false;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            // A parented tween is skipped and dropped here; being advanced twice would double its
            // speed.
            if (t.Parent is not null || !t.Advance(scaled, unscaled)) dead = true;
        }
        if (dead) _active.RemoveAll(static t => !t.isActive || t.Parent is not null);
    }

    [StaticReset]
    internal static void Reset() => _active = [];
}
