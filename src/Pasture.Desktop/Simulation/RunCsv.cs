/*
 * Writes the run as comma-separated text, with Format putting Header first and then one Line per
 * row in the order given. Header and Line build their columns separately and nothing compares
 * them, so a column added, moved or removed in one needs the same change in the other.
 */
using System.Globalization;
using System.Text;
using Pasture.Data;

namespace Pasture.Desktop.Simulation;

/// <summary>run.csv: a header and one line per simulated minute, numbers in plain invariant digits.</summary>
internal static class RunCsv
{
    public static string Header()
    {
        var columns = new List<string> { "seconds", "coins", "coins_per_sec", "energy", "diamonds" };
        var farms = Config.FARM_ANIMAL_MODEL_NAME.Count;
        for (var i = 0; i < farms; i++) columns.Add($"farm{i}_level");
        for (var i = 0; i < farms; i++) columns.Add($"farm{i}_grade");
        columns.Add("animals");
        columns.Add("animals_out");
        // Slots run through the phases four at a time, with the phase counted from 1 and the place
        // in it from 0: slot 5 becomes invention2_1.
        for (var slot = 0; slot < Config.INVENTION_SIZE; slot++) columns.Add($"invention{slot / 4 + 1}_{slot % 4}");
        columns.Add("taps");
        columns.Add("coins_spent");
        return string.Join(',', columns);
    }

    public static string Format(IEnumerable<RunRow> rows)
    {
        var text = new StringBuilder(Header()).Append('\n');
        foreach (var row in rows) text.Append(Line(row)).Append('\n');
        return text.ToString();
    }

    public static string Line(RunRow row)
    {
        var c = CultureInfo.InvariantCulture;
        var fields = new List<string>
        {
            row.Seconds.ToString(c), row.Coins.ToString(c), row.CoinPerSec.ToString(c), row.Energy.ToString(c), row.Diamonds.ToString(c),
        };
        // The levels of all farms come before the grades, as in the header; each array must have
        // as many entries as the header has farms.
        fields.AddRange(row.FarmLevels.Select(v => v.ToString(c)));
        fields.AddRange(row.FarmGrades.Select(v => v.ToString(c)));
        fields.Add(row.Animals.ToString(c));
        fields.Add(row.AnimalsOut.ToString(c));
        fields.AddRange(row.InventionLevels.Select(v => v.ToString(c)));
        fields.Add(row.Taps.ToString(c));
        fields.Add(row.CoinsSpent.ToString(c));
        return string.Join(',', fields);
    }
}
