/*
 * Writes a save through one HeadlessHost and reads it back through a second one on the same
 * folder, to check that the tutorial state, a farm level, the coins and the diamonds come back.
 * The first host is disposed before the second starts, so the two never hold the folder together.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Hosting;

namespace Pasture.Game.Tests.Screens;

public class ScreenSaveTests
{
    // PASTURE_SCREENS_SAVE_DIR keeps the folder, so a desktop run can open the screens with a finished tutorial.
    [Fact]
    public void A_save_with_the_tutorial_finished_loads_back_with_its_farms_and_purses()
    {
        // The Guid gives each run its own temporary folder, so test runs at the same time cannot
        // read each other's save.
        var dir = Environment.GetEnvironmentVariable("PASTURE_SCREENS_SAVE_DIR") ?? Path.Combine(Path.GetTempPath(), "pasture-screens-" + Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(dir))
        {
            var d = DataManager.Instance;
            d.SetTutorialState(Config.TUTORIAL_END_NUM);
            d.ShowOpening = true;
            d.AddFarmLv(0);
            d.Coin = 250_000;
            d.Energy = 5_000;
            d.Diamond = 300;
            d.Save();
        }
        using (var host = new HeadlessHost(dir))
        {
            var d = DataManager.Instance;
            Assert.True(d.IsTutorialEnd());
            Assert.Equal(1, d.GetFarmLv(0));
            Assert.Equal(new BigInteger(250_000), d.Coin);
            Assert.Equal(300, d.Diamond);
        }
        if (Environment.GetEnvironmentVariable("PASTURE_SCREENS_SAVE_DIR") is null) Directory.Delete(dir, true);
    }
}
