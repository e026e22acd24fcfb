/*
 * Draws a finished run as a PNG in memory. Png turns each row's seconds into hours, has AddSeries
 * plot coins and income as base-10 logarithms on a linear axis, then labels that axis as powers of
 * ten and adds the reached milestones. The result must hold at least one row, since the last one
 * sets the right edge.
 */
using System.Globalization;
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

        // The plotted values are already logarithms, so whole-number ticks are powers of ten: a
        // tick at 3 reads 1e3, meaning 1000.
        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => "1e" + y.ToString("0", CultureInfo.InvariantCulture),
        };
        plot.Axes.Left.TickGenerator = ticks;

        // The lines carry numbers only, so milestones close together stay readable; the legend names them.
        var reached = result.Milestones.Where(m => m.ReachedAt is not null).ToList();
        var milestoneColour = Color.FromHex("#8D6E63");
        // The number on a line and the one in its legend entry both come from i + 1, so they must
        // change together; unreached milestones take no number.
        for (var i = 0; i < reached.Count; i++)
        {
            var at = reached[i].ReachedAt!.Value;
            var line = plot.Add.VerticalLine(at / 3600d);
            line.LineWidth = 1;
            line.LinePattern = LinePattern.Dashed;
            line.Color = milestoneColour.WithAlpha(0.7);
            line.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            line.LabelFontSize = 11;
            line.LabelOppositeAxis = true;
            plot.Legend.ManualItems.Add(new LegendItem
            {
                LabelText = $"{i + 1}  {reached[i].Name}  {ProgressBar.Clock(at)}",
                LineColor = milestoneColour,
                LineWidth = 1,
                LinePattern = LinePattern.Dashed,
            });
        }

        plot.Title(title);
        plot.XLabel("simulated hours");
        plot.YLabel("amount (log scale)");
        // At least one minute wide, so a run whose only row is at second 0 still gets an axis with
        // some length.
        plot.Axes.SetLimitsX(0, Math.Max(hours[^1], 1d / 60));
        plot.ShowLegend(Alignment.LowerRight);
        return plot.GetImageBytes(Width, Height, ImageFormat.Png);
    }

    /// <summary>
    /// Expects xs and values to pair up by index. An amount of 1000 plots at 3, while 0 and 1 both
    /// plot at 0.
    /// </summary>
    private static void AddSeries(Plot plot, double[] xs, BigInteger[] values, string name, Color color)
    {
        // Log10 of zero is not drawable; an empty purse sits at the bottom of the scale.
        var ys = values.Select(v => v > 0 ? BigInteger.Log10(v) : 0d).ToArray();
        var line = plot.Add.ScatterLine(xs, ys);
        line.LineWidth = 2.5f;
        line.Color = color;
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = name, LineColor = color, LineWidth = 2.5f });
    }
}
