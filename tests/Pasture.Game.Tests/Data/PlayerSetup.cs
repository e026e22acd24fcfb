using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Pasture.Data;

namespace Pasture.Game.Tests.Data;

/// <summary>Builds player states through the game's own operations and writes raw save files.</summary>
internal static class PlayerSetup
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Opens the farm and raises it to the level and grade (an opened farm starts at grade 1).</summary>
    public static DataManager WithFarm(this DataManager state, int no, int lv, int grade)
    {
        for (var i = 0; i < lv; i++) state.AddFarmLv(no);
        for (var g = state.GetFarmGrade(no); g < grade; g++) state.AddFarmGrade(no);
        return state;
    }

    /// <summary>"none", "max" (every slot at its highest level) or "slot:level,slot:level".</summary>
    public static DataManager WithInventions(this DataManager state, string preset)
    {
        if (preset == "none") return state;
        for (var slot = 0; slot < Config.INVENTION_SIZE; slot++)
        {
            var level = preset == "max" ? Config.INVVENTION_MAX_LV[slot] : LevelIn(preset, slot);
            for (var i = 0; i < level; i++) state.AddInventionLv(slot / 4 + 1, slot % 4);
        }
        return state;
    }

    public static DataManager WithFreeAnimals(this DataManager state, int count)
    {
        for (var i = 0; i < count; i++) state.AddFreeAnimalNum(i % Config.FREE_ANIMAL_MODEL_NAME.Count);
        return state;
    }

    /// <summary>The save file as the game writes it, built here with the platform's gzip and AES directly.</summary>
    public static byte[] EncodeSave(string json, string? key = null, string? iv = null)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key ?? GameSettings.Current.SaveKey);
        return aes.EncryptCbc(packed.ToArray(), Encoding.UTF8.GetBytes(iv ?? GameSettings.Current.SaveIV), PaddingMode.PKCS7);
    }

    public static string DecodeSave(byte[] file)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(GameSettings.Current.SaveKey);
        var packed = aes.DecryptCbc(file, Encoding.UTF8.GetBytes(GameSettings.Current.SaveIV), PaddingMode.PKCS7);
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public static void WriteSaveFile(byte[] bytes)
    {
        Directory.CreateDirectory(DataBank.fullPath);
        File.WriteAllBytes(DataBank.SaveFilePath("data"), bytes);
    }

    private static int LevelIn(string preset, int slot)
    {
        foreach (var part in preset.Split(','))
        {
            var pair = part.Split(':');
            if (int.Parse(pair[0]) == slot) return int.Parse(pair[1]);
        }
        return 0;
    }
}
