namespace Pasture.Engine.Device;

/// <summary>The system share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Shares a text, with a picture when <paramref name="imagePath"/> names a file.</summary>
    void Share(string text, string? imagePath = null);
}
