/*
 * Holds one snapshot of the player's progress, which Capture reads from the game data; the second
 * and the coins spent are passed in by the caller.
 */
using Pasture.Data;

namespace Pasture.Desktop.Simulation;

/// <summary>The player state at one moment of a run, as one line of run.csv.</summary>
internal sealed record RunRow(
    int Seconds,
    BigInteger Coins,
    BigInteger CoinPerSec,
    BigInteger Energy,
    int Diamonds,
    int[] FarmLevels,
    int[] FarmGrades,
    int Animals,
    int AnimalsOut,
    int[] InventionLevels,
    int Taps,
    BigInteger CoinsSpent)
{
    public static RunRow Capture(DataManager data, int seconds, BigInteger coinsSpent)
    {
        var farms = Config.FARM_ANIMAL_MODEL_NAME.Count;
        // New arrays for each capture, so a row keeps its values when levels rise later.
        var levels = new int[farms];
        var grades = new int[farms];
        for (var i = 0; i < farms; i++)
        {
            levels[i] = data.GetFarmLv(i);
            grades[i] = data.GetFarmGrade(i);
        }
        var inventions = new int[Config.INVENTION_SIZE];
        // Slot 5 is read as phase 2, number 1, the same split the CSV header uses to name its
        // columns.
        for (var slot = 0; slot < inventions.Length; slot++) inventions[slot] = data.GetInventionLv(slot / 4 + 1, slot % 4);
        return new RunRow(seconds, data.Coin, data.GetCoinPerSec(), data.Energy, data.Diamond, levels, grades,
            data.GetTotalFreeAnimalNum(), data.GetTotalDeployFreeAnimalNum(), inventions, data.TotalTapNum, coinsSpent);
    }
}
