namespace Pasture.Engine.Hosting;

/// <summary>Feeds the raw pointer, keys and text of the window into <see cref="Platform.Input"/> before each frame.</summary>
public interface IInputBackend
{
    void Poll();
}
