using Pasture.Data;

namespace Pasture.Desktop.Simulation;

/// <summary>Notes when each farm opens, each farm reaches grades 10, 30 and 50, and each invention phase opens.</summary>
internal sealed class MilestoneTracker
{
    public static readonly string[] FarmNames = ["hens", "cows", "pigs", "goats", "rabbits", "horses"];
    private static readonly int[] GradeMarks = [10, 30, 50];

    private readonly List<(string Name, Func<DataManager, bool> Reached)> _goals = [];
    private readonly int?[] _reachedAt;

    public MilestoneTracker()
    {
        for (var farm = 0; farm < FarmNames.Length; farm++)
        {
            var f = farm;
            _goals.Add(($"{FarmNames[f]} farm open", d => d.GetFarmLv(f) > 0));
            foreach (var grade in GradeMarks)
            {
                var g = grade;
                _goals.Add(($"{FarmNames[f]} grade {g}", d => d.GetFarmGrade(f) >= g));
            }
        }
        for (var phase = 2; phase <= InventionPhases.Count; phase++)
        {
            var p = phase;
            _goals.Add(($"invention phase {p}", d => InventionPhases.IsOpen(d, p)));
        }
        _reachedAt = new int?[_goals.Count];
    }

    public void Check(DataManager data, int seconds)
    {
        for (var i = 0; i < _goals.Count; i++)
            if (_reachedAt[i] is null && _goals[i].Reached(data)) _reachedAt[i] = seconds;
    }

    /// <summary>Every milestone, reached ones first in the order they were reached, then the rest in table order.</summary>
    public IReadOnlyList<Milestone> Milestones =>
        _goals.Select((g, i) => new Milestone(g.Name, _reachedAt[i]))
            .OrderBy(m => m.ReachedAt ?? int.MaxValue)
            .ToList();
}
