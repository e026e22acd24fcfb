namespace Pasture.Desktop.Window;

/// <summary>
/// CPU time per frame (the game's frame and the drawing) and whole-frame time, after a warm-up; and the opening:
/// the frames of the first two seconds after the first drawn one, where start-up work shows as stutter, beside the
/// frames after it, where the same count shows what the machine alone does to frames.
/// </summary>
internal sealed class FrameStats(int warmUpFrames = 10)
{
    public const double OpeningMs = 2000;
    public const double StutterMs = 10;

    private readonly List<double> _work = [];
    private readonly List<double> _whole = [];
    private long _triangles;
    private long _drawCalls;
    private int _seen;
    private double _openingLeft = -1;
    private int _openingFrames;
    private int _stutters;
    private double _worstOpening;
    private TimeSpan _pausedBeforeOpening;
    private int _fullBeforeOpening;
    private TimeSpan _openingPauses;
    private int _openingFull;
    private bool _openingStarted;
    private int _laterFrames;
    private int _laterStutters;
    private double _worstLater;

    /// <summary>Counts a frame, with the world's triangles and draw calls in it; true when it is a stutter of the opening.</summary>
    public bool Add(double workMs, double wholeMs, int triangles = 0, int drawCalls = 0)
    {
        var stutter = false;
        if (_openingLeft > 0)
        {
            stutter = wholeMs > StutterMs;
            _openingLeft -= wholeMs;
            _openingFrames++;
            if (stutter) _stutters++;
            _worstOpening = Math.Max(_worstOpening, wholeMs);
            _openingPauses = GC.GetTotalPauseDuration() - _pausedBeforeOpening;
            _openingFull = GC.CollectionCount(2) - _fullBeforeOpening;
        }
        else if (_openingStarted)
        {
            _laterFrames++;
            if (wholeMs > StutterMs) _laterStutters++;
            _worstLater = Math.Max(_worstLater, wholeMs);
        }
        if (++_seen <= warmUpFrames) return stutter;
        _work.Add(workMs);
        _whole.Add(wholeMs);
        _triangles += triangles;
        _drawCalls += drawCalls;
        return stutter;
    }

    /// <summary>
    /// Time spent after a frame waiting for the frame rate: part of the opening's two seconds, not of any frame.
    /// </summary>
    public void Waited(double ms)
    {
        if (_openingLeft > 0) _openingLeft -= ms;
    }

    /// <summary>Starts the per-frame figures over with a new warm-up: a new scene is what they should describe.</summary>
    public void Restart()
    {
        _work.Clear();
        _whole.Clear();
        (_triangles, _drawCalls) = (0, 0);
        _seen = 0;
    }

    /// <summary>Call after the first drawn frame: the next two seconds of frames are the opening.</summary>
    public void StartOpening()
    {
        _openingLeft = OpeningMs;
        _openingStarted = true;
        _pausedBeforeOpening = GC.GetTotalPauseDuration();
        _fullBeforeOpening = GC.CollectionCount(2);
    }

    public string Summary()
    {
        if (_work.Count == 0) return "Frames: too few to measure";
        var summary = $"Frames: {_work.Count} measured after {warmUpFrames} warm-up; CPU work per frame mean {_work.Average():F2} ms, " +
            $"p95 {Percentile(_work, 0.95):F2} ms; whole frame incl. present mean {_whole.Average():F2} ms, p95 {Percentile(_whole, 0.95):F2} ms; " +
            $"{_triangles / _work.Count} world triangles in {(double)_drawCalls / _work.Count:F1} draw calls a frame";
        if (_openingFrames > 0)
            summary += $"; opening {_openingFrames} frames: {_stutters} over {StutterMs:F0} ms, worst {_worstOpening:F2} ms, " +
                $"{_openingFull} full collections, {_openingPauses.TotalMilliseconds:F1} ms paused for the collector";
        if (_laterFrames > 0)
            summary += $"; after the opening {_laterFrames} frames: {_laterStutters} over {StutterMs:F0} ms, worst {_worstLater:F2} ms";
        return summary;
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
