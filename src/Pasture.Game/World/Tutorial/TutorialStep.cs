namespace Pasture.World.Tutorial;

/// <summary>The tutorial states that other parts of the game check or set.</summary>
public static class TutorialStep
{
    public const int Start = 0;
    public const int FarmScreenOpen = 9;
    public const int FirstFarmLevel = 11;
    public const int FarmUnlockNotice = 13;
    public const int FirstSheepArrives = 23;
    public const int TapScalePress = 27;
    public const int SaveHundredCoins = 29;
    public const int FarmScreenAgain = 33;
    public const int SecondFarmLevel = 35;
    public const int FiveSheep = 43;
    public const int AfterFiveSheep = 48;
    public const int SaveTwoHundredCoins = 52;
    public const int AnimalScreenOpen = 56;
    public const int FirstAnimal = 58;
    public const int NewAnimalNotice = 60;
    public const int EnergyTap = 66;
    public const int FarmScreenForGrade = 74;
    public const int FirstGrade = 76;
    public const int GradeUpNotice = 78;
    public const int EndReward = 87;
    public const int Finish = 97;

    /// <summary>Sheep counted at <see cref="FiveSheep"/> before the next arrival moves on.</summary>
    public const int FiveSheepCount = 5;
}
