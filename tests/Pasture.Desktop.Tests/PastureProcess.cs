using System.Diagnostics;

namespace Pasture.Desktop.Tests;

/// <summary>Runs the built <c>pasture</c> beside this test assembly, under Xvfb when there is no display.</summary>
internal static class PastureProcess
{
    private const string Game = "pasture.dll";

    /// <summary>The save writer of the tools, built beside the game.</summary>
    public const string SaveMaker = "Pasture.SaveMaker.dll";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Why a window cannot be opened here, or null when it can.</summary>
    public static string? WindowUnavailableReason()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        // Must agree with Run, which throws under the same condition.
        return FindXvfbRun() is null ? "no DISPLAY and no xvfb-run on this machine" : null;
    }

    public static Result Run(IEnumerable<string> args, bool window, int timeoutSeconds = 60, string program = Game,
        IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, program);
        ProcessStartInfo info;
        string? authFile = null;
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var xvfb = FindXvfbRun() ?? throw new InvalidOperationException("no DISPLAY and no xvfb-run: install xvfb (CI needs it)");
            info = new ProcessStartInfo(xvfb);
            // Our own cookie file: xvfb-run's own temporary folder sometimes fails to be removed on a busy
            // machine, and then it exits 5 in place of the game's exit code.
            authFile = Path.Combine(Path.GetTempPath(), "pasture-xauth-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(authFile, []);
            foreach (var a in new[] { "-a", "-f", authFile, "-s", "-screen 0 1280x1400x24", "dotnet", dll }) info.ArgumentList.Add(a);
        }
        else
        {
            info = new ProcessStartInfo("dotnet");
            info.ArgumentList.Add(dll);
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        if (workingDirectory is not null) info.WorkingDirectory = workingDirectory;
        try
        {
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeoutSeconds * 1000))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"pasture did not finish within {timeoutSeconds} s: {string.Join(' ', args)}");
            }
            return new Result(process.ExitCode, output.Result, errors.Result);
        }
        finally
        {
            if (authFile is not null) File.Delete(authFile);
        }
    }

    private static string? FindXvfbRun() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run"))
            .FirstOrDefault(File.Exists);
}
