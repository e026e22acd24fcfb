/*
 * Checks that text keys used in the game's source have translations, that the language code picks
 * the right text, and that volume steps and sounds reach AudioManager. The key test reads the
 * source files themselves, so it needs the source tree above the test's output folder. The others
 * run in a headless host, with the main scene loaded for the audio tests.
 */
using System.Text.RegularExpressions;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.World;

namespace Pasture.Game.Tests.World;

public partial class TextAndSoundTests
{
    [Fact]
    public void Every_key_the_code_asks_for_has_three_texts()
    {
        var table = LocalizeCsvImporter.Load().ToDictionary(p => p.key);
        // Climbs from the output folder to the one that holds Pasture.sln. Above the top folder
        // root becomes null, which the assert reports.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pasture.sln"))) root = root.Parent;
        Assert.NotNull(root);
        // The pattern finds only keys written out as literals in a call, so the notification keys
        // are added by hand.
        var keys = Directory.EnumerateFiles(Path.Combine(root.FullName, "src", "Pasture.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => KeyCall().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Concat(["notification_0", "notification_1", "notification_2", "notification_3"])
            .ToHashSet();
        // Guards against a scan that finds nothing, since the four added keys alone would
        // otherwise pass.
        Assert.Contains("game_exit", keys);
        Assert.All(keys, k =>
        {
            Assert.True(table.TryGetValue(k, out var p), $"no text for {k}");
            Assert.False(string.IsNullOrWhiteSpace(p!.ja) || string.IsNullOrWhiteSpace(p.en) || string.IsNullOrWhiteSpace(p.zhtw), $"{k} misses a language");
        });
    }

    /// <summary>
    /// Code 6 gives the English text just as 10 does, so English also serves a code other than its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(22, "はい")]
    [InlineData(41, "是")]
    [InlineData(10, "Yes")]
    [InlineData(6, "Yes")]
    public void Texts_follow_the_language_code(int lang, string expected)
    {
        using var host = new HeadlessHost();
        DataManager.Instance.SetLang(lang);
        Assert.Equal(expected, Localize.LoadBuiltIn().GetString("yes"));
    }

    [Fact]
    public void A_stored_line_break_becomes_a_real_one_and_a_missing_key_names_itself()
    {
        using var host = new HeadlessHost();
        DataManager.Instance.SetLang(10);
        // The doubled backslash puts a backslash and an n in the text, two characters that
        // GetString must turn into Environment.NewLine.
        var table = new Localize { _param = [new Param { key = "two", ja = "一\\n二", en = "one\\ntwo", zhtw = "一\\n二" }] };
        Assert.Equal("one" + Environment.NewLine + "two", table.GetString("two"));
        var e = Assert.Throws<ArgumentException>(() => GameManager.Text("no_such_key"));
        Assert.StartsWith("not found key no_such_key", e.Message);
    }

    /// <summary>
    /// Step 3 is full level, and a step above it, such as 7, stays at 0 dB.
    /// </summary>
    [Theory]
    [InlineData(0, -80f)]
    [InlineData(1, -20f)]
    [InlineData(2, -10f)]
    [InlineData(3, 0f)]
    [InlineData(7, 0f)]
    public void Volume_steps_set_the_mixer_levels(int step, float decibels)
    {
        using var scene = new MainSceneHost(d =>
        {
            d.SetBgmVol(step);
            d.SetSeVol(step);
        });
        var mixer = AudioManager.Instance!._audioMixer;
        foreach (var parameter in new[] { "BGMVol", "SEVol", "SE2Vol" })
        {
            Assert.True(mixer.GetFloat(parameter, out var level));
            Assert.Equal(decibels, level);
        }
    }

    [Fact]
    public void Every_scene_sound_loads_and_the_error_channel_does_not_pile_up()
    {
        using var scene = new MainSceneHost();
        Assert.All(GameManager.SoundEffects, se => Assert.True(AudioManager.PlaySe(se, -1), se));
        Assert.True(AudioManager.Instance!.HasBgm("fever"));
        Assert.True(AudioManager.PlaySe("error", 3));
        // No step lies between the two calls, so this one meets the first sound on channel 3 and
        // must be refused.
        Assert.False(AudioManager.PlaySe("error", 3));
        Assert.False(AudioManager.PlaySe("no_such_sound", -1));
        Assert.False(AudioManager.PlayBgm("no_such_music", true));
        // The failed request for a missing track must leave the current music playing.
        Assert.True(AudioManager.Instance._sourceBgm.isPlaying);
    }

    /// <summary>
    /// Group 1 is the key. The closing bracket must follow the quote, so a call with a joined key
    /// or a second argument is not matched.
    /// </summary>
    [GeneratedRegex("""(?:GetString|GameManager\.Text)\("([a-z0-9_]+)"\)""")]
    private static partial Regex KeyCall();
}
