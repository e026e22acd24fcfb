namespace Pasture.Engine.Rendering.Art;

/// <summary>A 2D shape described by its signed distance in pixels (negative inside), which gives anti-aliasing for free.</summary>
public interface IShape
{
    float Distance(Vector2 p);

    /// <summary>A rectangle that holds every point with a negative distance.</summary>
    Rect Bounds { get; }
}
