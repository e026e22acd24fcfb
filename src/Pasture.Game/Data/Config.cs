/*
 * Holds the read-only tables and limits that DataManager computes prices and income from and fits
 * loaded saves to. Tables about the same thing are parallel: one index means the same farm, animal
 * or invention slot in each. Saved levels are stored by that position too, so entries must not be
 * reordered, and a new one needs its partner in every parallel table.
 */
using System.Collections.ObjectModel;

namespace Pasture.Data;

/// <summary>Design tables and limits. Lists are built once and read by index; their order is the index the game uses.</summary>
public static class Config
{
    // Farms 0 to 5.
    public static readonly IReadOnlyList<int> COIN_PERSEC = Ints(1, 5, 15, 40, 100, 400);

    /// <summary>
    /// This list's length is the number of farms that the income sum and the save check walk
    /// through, so COIN_PERSEC needs an entry for each.
    /// </summary>
    public static readonly IReadOnlyList<string> FARM_ANIMAL_MODEL_NAME = Names(
        "Low_Hen_vAI", "Cow Black-White", "Low_Pig_vAI", "Low_Goat_vAI", "Rabbit PA White", "Horse Brown");

    public static readonly IReadOnlyList<string> SUB_1_FARM_ANIMAL_MODEL_NAME = Names(
        "Low_Chick_vAI", "Cow Black", "Low_Pig_vAI_1", "Low_Goat_vAI_1", "Rabbit PA Brown White", "Horse Black");

    public static readonly IReadOnlyList<string> SUB_2_FARM_ANIMAL_MODEL_NAME = Names(
        "Low_Rooster_vAI", "Cow Brown", "Low_Pig_vAI_2", "Low_Goat_vAI_2", "Rabbit PA Baby", "Horse White");

    // Free animals 0 to 25.
    public static readonly IReadOnlyList<string> FREE_ANIMAL_MODEL_NAME = Names(
        "Low_Cat_vAI", "Dog-Chihuahua", "Character_Finch", "Cat", "Dog-Chihuahua Black", "Cat Orange",
        "Fox Corgi", "Raccoon PA", "Dog-GreatDane Black", "Cat Black", "Raccoon Cub PA", "Dog-GreatDane",
        "Fox Default", "Character_Bird", "Red Panda PA", "Dog-GoldenRetriever_1", "Low_Rabbit_vAI", "Wolf Grey",
        "Character_Turtle", "Penguin", "Wolf Black", "Rabbit White", "Rabbit Brown", "Giraffe", "Elephant",
        "Rabbit PA Brown pumpkin");

    // Invention slots 0 to 27: slot = (phase - 1) * 4 + number.
    public static readonly IReadOnlyList<string> INVVENTION_TYPE = Names(
        "d", "c", "j", "i",
        "f", "b", "k", "l",
        "a", "e", "m", "l",
        "g", "h", "n", "l",
        "d", "b", "c", "g",
        "a", "f", "e", "c",
        "b", "f", "d", "g");

    /// <summary>
    /// Loading a save clamps each slot's level to its entry here, so lowering a value cuts levels
    /// players already have.
    /// </summary>
    public static readonly IReadOnlyList<int> INVVENTION_MAX_LV = Ints(
        10, 10, 6, 3,
        10, 10, 5, 1,
        10, 10, 10, 1,
        4, 4, 10, 1,
        10, 10, 10, 4,
        10, 10, 10, 10,
        10, 10, 10, 4);

    public static readonly IReadOnlyList<int> INVVENTION_COST = Ints(
        10, 10, 20, 50,
        10, 10, 25, 200,
        10, 10, 10, 200,
        40, 40, 10, 200,
        10, 10, 10, 40,
        10, 10, 10, 10,
        10, 10, 10, 40);

    /// <summary>
    /// DataManager's Bonus treats a value as percent per level. Slot 8 (phase 3, number 0) gives 3
    /// at up to level 10, so 30 percent off a farm level; slot 20 takes another 30 from the same
    /// undiscounted price, leaving 40 percent.
    /// </summary>
    public static readonly IReadOnlyList<int> INVVENTION_UP_NUM = Ints(
        3, 20, 10, 10,
        20, 3, 20, 100,
        3, 2, 5, 100,
        5, 5, 1, 100,
        3, 3, 20, 5,
        3, 20, 3, 20,
        3, 20, 3, 5);

    public const int FEVER_TIME = 15;
    public const int FEVER_WAIT_TIME = 3600;
    public const int COIN2X_TIME = 3600;
    public const int COIN2X_WAIT_TIME = 0;
    public const int DIAMOND_AD_TIME = 900;
    public const int COIN_AD_TIME = 900;
    public const int ENERGY_AD_TIME = 900;
    public const int SHOP_COIN_12H_PRICE = 300;
    public const int SHOP_COIN_6H_PRICE = 100;
    public const int SHOP_ENERGY_12H_PRICE = 500;
    public const int SHOP_ENERGY_6H_PRICE = 200;
    /// <summary>
    /// Caps each kind of animal separately, not the total over all kinds.
    /// </summary>
    public const int FREE_ANIMAL_MAX_NUM = 10;
    public const int FREE_ANIMAL_DEPLOY_MAX_NUM = 50;
    public const int MAX_FARM_LV = 1000;
    /// <summary>
    /// Also sizes the table of grade multipliers that DataManager builds once.
    /// </summary>
    public const int MAX_FARM_GRADE = 50;
    public const int DAILY_MISSION_SIZE = 8;
    /// <summary>
    /// Seven phases of four slots; the invention tables must have this many entries, because the
    /// save check indexes the level caps up to it.
    /// </summary>
    public const int INVENTION_SIZE = 28;
    public const int TUTORIAL_END_NUM = 100;

    public const string LEADERBOARD_NAME = "farmlv";

    // Not a const: callers branch on it and a const would make one branch unreachable code.
    public static readonly bool CN_MODE;

    /// <summary>The game's page on the developer's site, linked in shared posts.</summary>
    public static string APP_URL => GameSettings.Current.ShareUrl;

    public static string HELP_URL => GameSettings.Current.HelpUrl;

    public static string IOS_REVIEW => "https://apps.apple.com/app/id" + GameConsts.IOS_APPSTORE_APP_ID + "?action=write-review";

    public static string ANDROID_REVIEW => "market://details?id=" + Application.identifier;

    /// <summary>
    /// AsReadOnly wraps the array without copying it; the params array is made for the call, so no
    /// other reference can change the table.
    /// </summary>
    private static ReadOnlyCollection<int> Ints(params int[] values) => Array.AsReadOnly(values);

    private static ReadOnlyCollection<string> Names(params string[] values) => Array.AsReadOnly(values);
}
