namespace Pasture.Engine.Tweening;

/// <summary>
/// A smooth curve through every point, walked at an even speed: each section between two points is
/// measured with <c>resolution</c> samples so equal progress covers equal distance.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly int _resolution;

    public CatmullRomPath(IReadOnlyList<Vector3> points, int resolution = 10)
    {
        if (points.Count < 2) throw new ArgumentException("a path needs at least two points", nameof(points));
        _points = [.. points];
        _resolution = Math.Max(1, resolution);
        var samples = (_points.Length - 1) * _resolution;
        _lengths = new float[samples + 1];
        var previous = _points[0];
        for (var i = 1; i <= samples; i++)
        {
            var p = PointAtSegmentParameter(i / (float)_resolution);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float length => _lengths[^1];

    public IReadOnlyList<Vector3> points => _points;

    /// <summary>The point at fraction <paramref name="t"/> of the path's length.</summary>
    public Vector3 Evaluate(float t)
    {
        if (t <= 0f) return _points[0];
        if (t >= 1f) return _points[^1];
        var total = length;
        if (total <= 0f) return _points[0];
        var wanted = t * total;
        var lo = 0;
        var hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_lengths[mid] < wanted) lo = mid;
            else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var f = span <= 0f ? 0f : (wanted - _lengths[lo]) / span;
        return PointAtSegmentParameter((lo + f) / _resolution);
    }

    /// <summary>u runs from 0 at the first point to (count-1) at the last.</summary>
    private Vector3 PointAtSegmentParameter(float u)
    {
        var section = Math.Clamp((int)MathF.Floor(u), 0, _points.Length - 2);
        var s = u - section;
        var p1 = _points[section];
        var p2 = _points[section + 1];
        // The ends are mirrored so the curve starts and stops along its first and last sections.
        var p0 = section > 0 ? _points[section - 1] : p1 + (p1 - p2);
        var p3 = section + 2 < _points.Length ? _points[section + 2] : p2 + (p2 - p1);
        var s2 = s * s;
        var s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }
}
