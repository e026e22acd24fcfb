/*
 * Builds a new player state in memory, applies the options to it and saves it under the target
 * folder. Farms and inventions come before animals, because the animal limit is read from the
 * state they produce. A rejected animal count throws before the folder is created.
 */
using Pasture.Data;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Pasture.UI.Animal;

namespace Pasture.SaveMaker;

/// <summary>Builds a player state with the game's own operations and writes it with the game's save store.</summary>
public static class SaveWriter
{
    /// <summary>Writes the save and returns the file's path.</summary>
    public static string Write(SaveMakerOptions o)
    {
        var target = Path.GetFullPath(o.DataDir);
        // A new player's defaults, never an older save lying in the target folder.
        var state = DataManager.CreateNew();
        if (o.TutorialDone)
        {
            state.SetTutorialState(Config.TUTORIAL_END_NUM);
            state.ShowOpening = true;
        }
        for (var farm = 0; farm < o.Farms; farm++)
        {
            state.AddFarmLv(farm);
            // Steps up from the grade the farm has after opening: from 1 with --grade 3, two
            // calls.
            for (var g = state.GetFarmGrade(farm); g < (o.Grade ?? 1); g++) state.AddFarmGrade(farm);
        }
        if (o.MaxInventions)
            for (var slot = 0; slot < Config.INVENTION_SIZE; slot++)
                for (var lv = 0; lv < Config.INVVENTION_MAX_LV[slot]; lv++) state.AddInventionLv(slot / 4 + 1, slot % 4);
        AddAnimals(state, o.Animals);
        state.Coin = o.Coins;
        state.Energy = o.Energy;
        state.Diamond = o.Diamonds;
        state.SkipTicket = o.Tickets;
        if (o.Away > 0) StampQuit(state, o.Away);

        Directory.CreateDirectory(target);
        Application.persistentDataPath = target;
        state.Write();
        return DataBank.SaveFilePath("data");
    }

    /// <summary>Stamps the quit time as if the player had left <paramref name="seconds"/> ago.</summary>
    private static void StampQuit(DataManager state, int seconds)
    {
        var now = SystemClock.UtcNow;
        // The clock is shared, so the finally block must release it even when AppQuit throws.
        SystemClock.Freeze(now.AddSeconds(-seconds));
        try
        {
            state.AppQuit();
        }
        finally
        {
            SystemClock.Unfreeze();
        }
    }

    private static void AddAnimals(DataManager state, int count)
    {
        var kinds = Enumerable.Range(0, Config.FREE_ANIMAL_MODEL_NAME.Count)
            .Where(kind => state.GetFarmLv(AnimalModal.LOCK_ID[kind]) > 0).ToList();
        // With no unlocked kind the limit is at most 0, so any positive count throws and the
        // modulo below never divides by zero.
        var limit = Math.Min(AnimalModal.DeployMaxNum(state), kinds.Count * Config.FREE_ANIMAL_MAX_NUM);
        if (count > limit)
            throw new SaveMakerError(kinds.Count == 0
                ? "--animals needs an open farm (--farms N): each kind is unlocked by a farm"
                : $"--animals {count} is more than this save can roam ({limit}: {Config.FREE_ANIMAL_MAX_NUM} per unlocked kind, " +
                  $"{AnimalModal.DeployMaxNum(state)} with these inventions; --farms 6 --inventions max allows 100)");
        for (var i = 0; i < count; i++)
        {
            // Deals animals out in turn: 7 over 3 kinds gives 3, 2 and 2. Together with the limit,
            // this keeps each kind within FREE_ANIMAL_MAX_NUM.
            var kind = kinds[i % kinds.Count];
            state.AddFreeAnimalNum(kind);
            state.AddDeployFreeAnimalNum(kind);
        }
    }
}
