using Pasture.Data;
using Pasture.Engine.Platform;

namespace Pasture.Desktop.Simulation;

/// <summary>The save a simulated run starts from, written with the game's own save store into the run's data folder.</summary>
internal static class StartSave
{
    /// <summary>
    /// A player as the tutorial leaves one: the first farm open at level 2 and grade 2, the cat bought during the
    /// tutorial, what its gifts and the tutorial-end rewards paid, and the tutorial marked done.
    /// </summary>
    public static void WriteTutorialDone()
    {
        var state = DataManager.CreateNew();
        state.SetTutorialState(Config.TUTORIAL_END_NUM);
        state.ShowOpening = true;
        state.AddFarmLv(0);
        state.AddFarmLv(0);
        state.AddFarmGrade(0);
        state.AddFreeAnimalNum(0);
        state.AddDeployFreeAnimalNum(0);
        state.Coin = 3100;
        state.Energy = 301;
        state.Diamond = 300;
        state.SkipTicket = 3;
        state.Write();
    }

    /// <summary>Puts a copy of the given save file where the game loads its save from.</summary>
    public static void CopyFrom(string saveFile)
    {
        var target = DataBank.SaveFilePath("data");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        SafeFile.Copy(saveFile, target);
    }
}
