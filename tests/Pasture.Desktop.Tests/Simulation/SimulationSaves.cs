using Pasture.Engine.Hosting;
using Pasture.SaveMaker;

namespace Pasture.Desktop.Tests.Simulation;

/// <summary>Start saves for simulated runs, written by the save maker into a scratch folder.</summary>
internal static class SimulationSaves
{
    /// <summary>Writes a save from save-maker options (without --data-dir) and returns its file.</summary>
    public static string Make(TempDir dir, string options)
    {
        var data = dir.File("made");
        using (new HeadlessHost(data))
            SaveWriter.Write(SaveMakerOptions.Parse(["--data-dir", data, .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)]));
        return Path.Combine(data, "SaveData", "data.dat");
    }
}
