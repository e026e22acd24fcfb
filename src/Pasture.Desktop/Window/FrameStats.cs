namespace Pasture.Desktop.Window;

/// <summary>CPU time per frame (the game's frame and the drawing) and whole-frame time, after a warm-up.</summary>
internal sealed class FrameStats(int warmUpFrames = 10)
{
    private readonly List<double> _work = [];
    private readonly List<double> _whole = [];
    private int _seen;

    public void Add(double workMs, double wholeMs)
    {
        if (++_seen <= warmUpFrames) return;
        _work.Add(workMs);
        _whole.Add(wholeMs);
    }

    /// <summary>Starts over with a new warm-up: a new scene is what the figures should describe.</summary>
    public void Restart()
    {
        _work.Clear();
        _whole.Clear();
        _seen = 0;
    }

    public string Summary()
    {
        if (_work.Count == 0) return "Frames: too few to measure";
        return $"Frames: {_work.Count} measured after {warmUpFrames} warm-up; CPU work per frame mean {_work.Average():F2} ms, " +
            $"p95 {Percentile(_work, 0.95):F2} ms; whole frame incl. present mean {_whole.Average():F2} ms, p95 {Percentile(_whole, 0.95):F2} ms";
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
