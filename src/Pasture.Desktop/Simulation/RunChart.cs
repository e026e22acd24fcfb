using System.Numerics;
using ScottPlot;

namespace Pasture.Desktop.Simulation;

/// <summary>run.png: coins and income per second over the run on a log scale, with a dashed line at each milestone.</summary>
internal static class RunChart
{
    public const int Width = 1400;
    public const int Height = 800;

    public static byte[] Png(SimulationResult result, string title)
    {
        var plot = new Plot();
        var hours = result.Rows.Select(r => r.Seconds / 3600d).ToArray();
        AddSeries(plot, hours, result.Rows.Select(r => r.Coins).ToArray(), "coins", Color.FromHex("#FEB900"));
        AddSeries(plot, hours, result.Rows.Select(r => r.CoinPerSec).ToArray(), "income per second", Color.FromHex("#4BBEE8"));

        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => "1e" + y.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.Left.TickGenerator = ticks;

        var reached = result.Milestones.Where(m => m.ReachedAt is not null).ToList();
        for (var i = 0; i < reached.Count; i++)
        {
            var line = plot.Add.VerticalLine(reached[i].ReachedAt!.Value / 3600d);
            line.LineWidth = 1;
            line.LinePattern = LinePattern.Dashed;
            line.Color = Color.FromHex("#8D6E63").WithAlpha(0.6);
            line.Text = reached[i].Name;
            line.LabelFontSize = 11;
            // Alternate the labels between the top and the bottom edge so close milestones stay readable.
            line.LabelOppositeAxis = i % 2 == 0;
        }

        plot.Title(title);
        plot.XLabel("simulated hours");
        plot.YLabel("coins (log scale)");
        plot.Axes.SetLimitsX(0, Math.Max(hours[^1], 1d / 60));
        plot.ShowLegend(Alignment.UpperLeft);
        return plot.GetImageBytes(Width, Height, ImageFormat.Png);
    }

    private static void AddSeries(Plot plot, double[] xs, BigInteger[] values, string name, Color color)
    {
        // Log10 of zero is not drawable; an empty purse sits at the bottom of the scale.
        var ys = values.Select(v => v > 0 ? BigInteger.Log10(v) : 0d).ToArray();
        var line = plot.Add.ScatterLine(xs, ys);
        line.LegendText = name;
        line.LineWidth = 2.5f;
        line.Color = color;
    }
}
