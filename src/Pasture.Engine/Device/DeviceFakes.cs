namespace Pasture.Engine.Device;

/// <summary>The scripted phone a headless host installs; tests read and drive it.</summary>
public sealed class DeviceFakes
{
    public FakeMessageDisplay Messages { get; } = new();
    public FakeNotifications Notifications { get; } = new();
    public FakeStatusBar StatusBar { get; } = new();
    public FakeLeaderboard Leaderboard { get; } = new();
    public FakeSavedGames SavedGames { get; } = new();
    public FakeShareSheet ShareSheet { get; } = new();
    public FakeUrlOpener UrlOpener { get; } = new();
}
