/*
 * Appends each text and image path to a list as given, touching no files.
 */
namespace Pasture.Engine.Device;

/// <summary>Records what the game shared.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<(string Text, string? ImagePath)> Shared { get; } = [];

    public void Share(string text, string? imagePath = null) => Shared.Add((text, imagePath));
}
