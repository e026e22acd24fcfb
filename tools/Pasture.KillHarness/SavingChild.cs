using System.Globalization;
using Pasture.Compliance.Utils;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Storage;

namespace Pasture.KillHarness;

/// <summary>
/// Saves every store over and over, each round with the next generation number, and prints the number
/// once all four hold it; the harness kills it at a random moment.
/// </summary>
internal static class SavingChild
{
    public const string Key = "generation";

    public static int Run(string dir)
    {
        using var host = new HeadlessHost(dir);
        var state = DataManager.Instance;
        state.SetTutorialState(Config.TUTORIAL_END_NUM);
        var generation = (int)state.Coin;
        while (true)
        {
            generation++;
            state.Coin = generation;
            state.Save();
            PlayerPrefs.SetInt(Key, generation);
            PlayerPrefs.Save();
            XPlayerPrefs.SetInt(Key, generation);
            XPlayerPrefs.Save();
            SharedPreferences.SetInt(Key, generation);
            Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
