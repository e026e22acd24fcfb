namespace Pasture.Engine.Device;

/// <summary>A notification to show at <see cref="FireTime"/>.</summary>
public sealed record LocalNotification(string Title, string Text, DateTimeOffset FireTime)
{
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
    public Color? Color { get; init; }

    /// <summary>The number on the app icon's badge.</summary>
    public int Number { get; init; }
}
