using System.Diagnostics;
using System.Globalization;

namespace Pasture.Desktop.Simulation;

/// <summary>
/// Shows how far a run has got and how much faster than real time it goes: one line redrawn in place on a
/// terminal, a line per tenth of the run when the output is a file.
/// </summary>
internal sealed class ProgressBar(int totalSeconds, TextWriter output, bool redraw)
{
    private const int Cells = 30;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private int _lastTenth = -1;

    public void Report(int simulatedSeconds)
    {
        var share = totalSeconds == 0 ? 1 : (double)simulatedSeconds / totalSeconds;
        var tenth = (int)(share * 10);
        if (!redraw && tenth == _lastTenth) return;
        _lastTenth = tenth;
        var filled = (int)(share * Cells);
        var speed = simulatedSeconds / Math.Max(_wall.Elapsed.TotalSeconds, 1e-3);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('.', Cells - filled)}] {Clock(simulatedSeconds)} of {Clock(totalSeconds)} simulated, {speed:0}x real time");
        if (redraw) output.Write("\r" + line);
        else output.WriteLine(line);
    }

    public void Done()
    {
        if (redraw) output.WriteLine();
    }

    public TimeSpan Elapsed => _wall.Elapsed;

    public static string Clock(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
