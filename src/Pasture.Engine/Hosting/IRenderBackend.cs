namespace Pasture.Engine.Hosting;

/// <summary>Draws the scene graph once a frame (the desktop window; nothing when headless).</summary>
public interface IRenderBackend
{
    void Draw();
}
