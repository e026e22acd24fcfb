using System.Globalization;
using Pasture.Compliance.Utils;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Storage;

namespace Pasture.KillHarness;

/// <summary>Loads every store as the game does at start and prints the generation each holds and any error logged.</summary>
internal static class StoreCheck
{
    public static int Run(string dir)
    {
        using var host = new HeadlessHost(dir);
        var save = (int)DataManager.Instance.Coin;
        var damaged = DataManager.LastRecovery is not null;
        int[] generations = [save, PlayerPrefs.GetInt(SavingChild.Key, -1), XPlayerPrefs.GetInt(SavingChild.Key, -1), SharedPreferences.GetInt(SavingChild.Key, -1)];
        Console.Out.WriteLine(string.Join(' ', generations.Select(g => g.ToString(CultureInfo.InvariantCulture))));
        foreach (var error in host.Errors) Console.Out.WriteLine("error " + error);
        if (damaged) Console.Out.WriteLine("error the save was unreadable");
        return 0;
    }
}
