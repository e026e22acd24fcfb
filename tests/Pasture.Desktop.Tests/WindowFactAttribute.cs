namespace Pasture.Desktop.Tests;

/// <summary>
/// A test that opens the real window. Without a display or Xvfb it is skipped with the reason, except on CI
/// (CI=true), where it runs and fails so a missing Xvfb cannot hide.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = PastureProcess.WindowUnavailableReason();
        var ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (reason is not null && !ci) Skip = reason;
    }
}
