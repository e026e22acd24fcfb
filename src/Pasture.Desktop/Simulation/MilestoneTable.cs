using System.Text;

namespace Pasture.Desktop.Simulation;

/// <summary>The milestone times as a text table, reached ones in order, then those the run did not reach.</summary>
internal static class MilestoneTable
{
    public static string Format(IReadOnlyList<Milestone> milestones)
    {
        var width = Math.Max("milestone".Length, milestones.Max(m => m.Name.Length));
        var text = new StringBuilder();
        text.Append("milestone".PadRight(width)).Append("  reached at\n");
        text.Append(new string('-', width)).Append("  ----------\n");
        foreach (var m in milestones)
            text.Append(m.Name.PadRight(width)).Append("  ").Append(m.ReachedAt is { } s ? ProgressBar.Clock(s) : "not reached").Append('\n');
        return text.ToString().TrimEnd('\n');
    }
}
