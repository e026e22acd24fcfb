using Pasture.Data;

namespace Pasture.Desktop.Simulation;

/// <summary>Which invention phases are open, counted as the invention screen counts them.</summary>
internal static class InventionPhases
{
    public const int Count = 7;

    /// <summary>Phase 1 is always open; each later one when every phase before it is at least 70 % complete.</summary>
    public static bool IsOpen(DataManager data, int phase)
    {
        for (var before = 1; before < phase; before++)
        {
            int sum = 0, total = 0;
            for (var no = 0; no < 4; no++)
            {
                sum += data.GetInventionLv(before, no);
                total += Config.INVVENTION_MAX_LV[(before - 1) * 4 + no];
            }
            if ((int)((float)sum / total * 100f) < 70) return false;
        }
        return true;
    }
}
