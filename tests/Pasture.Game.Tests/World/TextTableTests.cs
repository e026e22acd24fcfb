/*
 * Checks the localisation table itself, without a host or a scene: unique keys, filled languages,
 * matching placeholders and complete numbered families. The table is loaded once and shared by the
 * tests, which only read it. The malformed-row test gives the parser its own text instead.
 */
using System.Text.RegularExpressions;
using Pasture.World;

namespace Pasture.Game.Tests.World;

public partial class TextTableTests
{
    private static readonly List<Param> Table = LocalizeCsvImporter.Load();

    [Fact]
    public void Every_key_is_unique_and_has_all_three_texts()
    {
        Assert.Equal(Table.Count, Table.Select(p => p.key).Distinct().Count());
        Assert.All(Table, p =>
        {
            Assert.False(string.IsNullOrWhiteSpace(p.ja), $"{p.key} has no Japanese text");
            Assert.False(string.IsNullOrWhiteSpace(p.en), $"{p.key} has no English text");
            Assert.False(string.IsNullOrWhiteSpace(p.zhtw), $"{p.key} has no Chinese text");
        });
    }

    [Fact]
    public void Placeholders_are_the_same_in_every_language()
    {
        Assert.All(Table, p =>
        {
            // English is the reference. Sets are compared, so a translation may reorder or repeat
            // placeholders but not drop or add one.
            var en = Placeholders(p.en);
            Assert.True(en.SetEquals(Placeholders(p.ja)), $"{p.key}: the Japanese text has other placeholders");
            Assert.True(en.SetEquals(Placeholders(p.zhtw)), $"{p.key}: the Chinese text has other placeholders");
        });
    }

    /// <summary>
    /// Numbering starts at 0, so a count of 6 asks for farm_0 to farm_5. Extra keys go unnoticed,
    /// so a family that grows needs its count raised here.
    /// </summary>
    [Theory]
    [InlineData("farm_", 6)]
    [InlineData("free_animal_name_", 26)]
    [InlineData("daily_mission_", 8)]
    [InlineData("achievement_", 14)]
    [InlineData("tutorial_title_", 15)]
    [InlineData("tutorial_text_", 15)]
    [InlineData("notification_", 4)]
    public void Numbered_families_are_complete(string prefix, int count)
    {
        var keys = Table.Select(p => p.key).ToHashSet();
        for (var i = 0; i < count; i++) Assert.Contains(prefix + i, keys);
    }

    [Fact]
    public void Every_invention_has_a_name_a_text_and_a_parameter_text()
    {
        var keys = Table.Select(p => p.key).ToHashSet();
        // Phases start at 1 but numbers at 0, which makes 7 x 4 = 28 inventions, from 1_0 to 7_3.
        for (var phase = 1; phase <= 7; phase++)
            for (var no = 0; no < 4; no++)
            {
                Assert.Contains($"invention_{phase}_{no}", keys);
                Assert.Contains($"invention_text_{phase}_{no}", keys);
            }
        foreach (var letter in "abcdefghijklmn") Assert.Contains($"invention_param_{letter}", keys);
    }

    [Fact]
    public void A_row_with_a_missing_column_names_its_line()
    {
        var e = Assert.Throws<FormatException>(() => LocalizeCsvImporter.Parse("key\tja\ten\tzhtw\nyes\tはい\tYes\t是\nbroken\tonly two\n"));
        Assert.Contains("line 3", e.Message);
    }

    private static HashSet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// Only lowercase names in braces and %s count as placeholders. Something like {0} would not be
    /// compared, so a new style has to be added here.
    /// </summary>
    [GeneratedRegex(@"\{[a-z]+\}|%s")]
    private static partial Regex PlaceholderPattern();
}
