namespace Pasture.World.Tutorial;

/// <summary>The tutorial steps that screens and the world check; the saved tutorial state counts through them.</summary>
public static class TutorialStep
{
    /// <summary>The farm list opens for the first time.</summary>
    public const int FarmListFirstOpen = 9;

    /// <summary>The farm list waits for the first farm to be opened.</summary>
    public const int FirstFarmOpen = 11;

    /// <summary>The notice that the first farm has opened waits to be closed.</summary>
    public const int FarmUnlockNotice = 13;

    /// <summary>The first sheep reaches the end of its run.</summary>
    public const int FirstSheepArrival = 23;

    /// <summary>The tap button's size toggle is shown; tapping waits for it.</summary>
    public const int TapScaleHint = 27;

    /// <summary>The farm list opens for the level-up lesson; tapping waits.</summary>
    public const int FarmListLevelUpOpen = 33;

    /// <summary>The farm list waits for a level-up.</summary>
    public const int FarmLevelUp = 35;

    /// <summary>The player taps a few sheep out before the lesson moves on.</summary>
    public const int TapPractice = 43;

    /// <summary>The step the tap practice jumps to when it is done.</summary>
    public const int TapPracticeDone = 48;

    /// <summary>The animal list opens for the first time; tapping waits.</summary>
    public const int AnimalListFirstOpen = 56;

    /// <summary>The animal list waits for the first animal to be bought.</summary>
    public const int FirstAnimalDeploy = 58;

    /// <summary>The notice about the new animal waits to be closed.</summary>
    public const int AnimalConfirmNotice = 60;

    /// <summary>The first energy marker waits to be collected.</summary>
    public const int FirstEnergyMarker = 66;

    /// <summary>The farm list opens for the grade-up lesson.</summary>
    public const int FarmListGradeUpOpen = 74;

    /// <summary>The farm list waits for a grade-up; levelling up is held back.</summary>
    public const int FarmGradeUp = 76;

    /// <summary>The notice after the first grade-up waits to be closed.</summary>
    public const int FarmGradeUpNotice = 78;

    /// <summary>The tutorial's closing reward is offered.</summary>
    public const int EndReward = 87;

    /// <summary>The tutorial ends: the state jumps to the end number and the player is saved.</summary>
    public const int Finish = 97;
}
