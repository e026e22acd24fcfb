namespace Pasture.Data;

/// <summary>
/// A loaded save is outside input: values the tables cannot hold would freeze or break the screens
/// later (a grade of 100000 loops for seconds a frame), so they are brought into range when loading.
/// </summary>
public sealed partial class DataManager
{
    // Far beyond any amount the economy reaches, short enough that parsing and formatting stay cheap.
    internal const int MaxAmountDigits = 1000;
    private const int VolumeSteps = 3;
    private const int LoginBonusDays = 5;
    private static readonly int[] KnownLangs = [6, 10, 22, 40, 41, LangUndetermined];

    /// <summary>Fits every value into its table's range; an amount that is no reasonable number is refused.</summary>
    private void ClampToTables()
    {
        if (_coinString?.Length > MaxAmountDigits || _energyString?.Length > MaxAmountDigits)
            throw new InvalidDataException("an amount in the save is longer than any the game can reach");
        Fit(_freeAnimalNum, Config.FREE_ANIMAL_MODEL_NAME.Count, _ => Config.FREE_ANIMAL_MAX_NUM);
        Fit(_deployFreeAnimalNum, Config.FREE_ANIMAL_MODEL_NAME.Count, i => _freeAnimalNum[i]);
        Fit(_farmLv, Config.FARM_ANIMAL_MODEL_NAME.Count, _ => Config.MAX_FARM_LV);
        Fit(_farmGrade, Config.FARM_ANIMAL_MODEL_NAME.Count, _ => Config.MAX_FARM_GRADE);
        Fit(_inventionLv, Config.INVENTION_SIZE, i => Config.INVVENTION_MAX_LV[i]);
        Fit(_achivementLvs, GetAchivementSize(), _ => ACHIEVEMENT_GOALS.GetLength(1));
        Fit(_dailyMissionValue, Config.DAILY_MISSION_SIZE, _ => int.MaxValue);
        Fit(_receivedDailyMission, Config.DAILY_MISSION_SIZE, _ => 1);
        _tutorialState = Math.Max(0, _tutorialState);
        _diamond = Math.Max(0, _diamond);
        _skipTicket = Math.Max(0, _skipTicket);
        _totalDailyMissionCompNum = Math.Max(0, _totalDailyMissionCompNum);
        _totalAdNum = Math.Max(0, _totalAdNum);
        _totalShareNum = Math.Max(0, _totalShareNum);
        _totalFeverNum = Math.Max(0, _totalFeverNum);
        _totalLoginBonusNum = Math.Max(0, _totalLoginBonusNum);
        _totalPresentNum = Math.Max(0, _totalPresentNum);
        _totalEnergyGainNum = Math.Max(0, _totalEnergyGainNum);
        _totalTapNum = Math.Max(0, _totalTapNum);
        _qualityLevel = Math.Clamp(_qualityLevel, 0, 1);
        _loginBonusDay = Math.Clamp(_loginBonusDay, 0, LoginBonusDays);
        _bgmVol = Math.Clamp(_bgmVol, 0, VolumeSteps);
        _seVol = Math.Clamp(_seVol, 0, VolumeSteps);
        _se2Vol = Math.Clamp(_se2Vol, 0, VolumeSteps);
        if (Array.IndexOf(KnownLangs, _lang) < 0) _lang = LangUndetermined;
    }

    /// <summary>Pads with zeros or cuts to <paramref name="count"/> entries, each within 0 and its maximum.</summary>
    private static void Fit(List<int> list, int count, Func<int, int> max)
    {
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(0);
        for (var i = 0; i < count; i++) list[i] = Math.Clamp(list[i], 0, max(i));
    }
}
