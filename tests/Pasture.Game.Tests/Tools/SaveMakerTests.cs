/*
 * Checks the save maker from its argument parser through to a game started on its result. The
 * refusal tests pin the error messages, and the one for the writer also checks that no save file
 * appears. The last test writes a full save over an older one, then opens a second host on the
 * same folder and reads the state back through DataManager and the loaded main scene.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.SaveMaker;
using Pasture.World;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Tools;

public class SaveMakerTests
{
    /// <summary>
    /// The diamonds row is int.MaxValue plus one, so it shows that the upper bound is reported and
    /// does not wrap round. The grade row fails for its missing --farms, not for its value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--farms", "2" }, "--data-dir is required")]
    [InlineData(new[] { "--data-dir", "d", "--farms", "7" }, "--farms takes a whole number from 0 to 6, not '7'")]
    [InlineData(new[] { "--data-dir", "d", "--coins", "-5" }, "--coins takes a whole number of 0 or more, not '-5'")]
    [InlineData(new[] { "--data-dir", "d", "--diamonds", "2147483648" }, "--diamonds takes a whole number from 0 to 2147483647, not '2147483648'")]
    [InlineData(new[] { "--data-dir", "d", "--grade", "3" }, "--grade needs at least one open farm (--farms N)")]
    [InlineData(new[] { "--data-dir", "d", "--inventions", "all" }, "--inventions takes none or max, not 'all'")]
    [InlineData(new[] { "--data-dir", "d", "--energy" }, "--energy needs a value")]
    [InlineData(new[] { "--data-dir", "d", "--lives", "3" }, "unknown option '--lives'")]
    public void Bad_input_is_named(string[] args, string message) =>
        Assert.Equal(message, Assert.Throws<SaveMakerError>(() => SaveMakerOptions.Parse(args)).Message);

    /// <summary>
    /// Two rows sit one above a limit: 31 against 30 with one farm, 51 against 50 with six. The
    /// messages are compared only as far as the colon after the limit.
    /// </summary>
    [Theory]
    [InlineData("--animals 3", "--animals needs an open farm")]
    [InlineData("--farms 1 --animals 31", "--animals 31 is more than this save can roam (30:")]
    [InlineData("--farms 6 --animals 51", "--animals 51 is more than this save can roam (50:")]
    public void More_animals_than_can_roam_are_refused_and_nothing_is_written(string args, string message)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pasture-savemaker-test-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(dir);
        // Parsing stands outside Assert.Throws and must succeed, so the refusal has to come from
        // Write.
        var options = SaveMakerOptions.Parse(["--data-dir", dir, .. args.Split(' ')]);
        Assert.StartsWith(message, Assert.Throws<SaveMakerError>(() => SaveWriter.Write(options)).Message, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(dir, "SaveData", "data.dat")));
    }

    [Fact]
    public void The_game_starts_from_the_written_save_with_its_farms_animals_and_purses()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pasture-savemaker-test-" + Guid.NewGuid().ToString("N"));
        using (new HeadlessHost(dir))
        {
            // An older save in the folder must not leak into the new one.
            var old = DataManager.Instance;
            old.SetTutorialState(Config.TUTORIAL_END_NUM);
            old.AddFarmLv(5);
            old.Save();
            // The coin amount has 30 digits, too many for 64 bits, so it must be carried as a
            // BigInteger. Six farms alone allow 50 roaming animals, as the refusal test shows, so
            // the further options must make room for 100.
            SaveWriter.Write(SaveMakerOptions.Parse(["--data-dir", dir, "--tutorial-done", "--farms", "6", "--grade", "15",
                "--coins", "123456789012345678901234567890", "--energy", "77", "--diamonds", "300", "--animals", "100", "--inventions", "max"]));
        }
        using var host = new HeadlessHost(dir);
        var data = DataManager.Instance;
        Assert.True(data.IsTutorialEnd());
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), data.Coin);
        Assert.Equal(new BigInteger(77), data.Energy);
        Assert.Equal(300, data.Diamond);
        Assert.Equal(100, data.GetTotalDeployFreeAnimalNum());
        // Farm 5 was raised in the older save too, so a level of exactly 1 shows that the new save
        // did not add to it.
        Assert.Equal(1, data.GetFarmLv(5));
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.MainScene);
        host.Run(1);
        Assert.Equal(100, GameManager.Instance!._freeAnimals.Count);
        Assert.Equal(30, GameManager.Instance._farmAnimals.Sum(farm => farm.Count));
        Assert.Empty(host.Errors);
        Directory.Delete(dir, true);
    }
}
