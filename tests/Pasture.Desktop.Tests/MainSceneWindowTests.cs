namespace Pasture.Desktop.Tests;

public class MainSceneWindowTests
{
    private static readonly (byte, byte, byte) HeaderBrown = (140, 104, 90);
    private static readonly (byte, byte, byte) CoinGold = (248, 206, 94);
    private static readonly (byte, byte, byte) TapGreen = (121, 196, 63);
    private static readonly (byte, byte, byte) MeadowGreen = (150, 210, 80);

    [WindowFact]
    public void A_made_save_opens_on_the_main_scene_with_its_header_tap_button_and_meadow()
    {
        using var dir = new TempDir();
        var made = PastureProcess.Run(["--data-dir", dir.Path, "--tutorial-done", "--farms", "2"], window: false, program: PastureProcess.SaveMaker);
        Assert.True(made.ExitCode == 0, made.Errors);
        var shot = dir.File("main.png");
        var result = PastureProcess.Run(["--frames", "300", "--screenshot", shot, "--data-dir", dir.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Errors);

        var png = new Png(shot);
        // The brown header bar across the top with the gold coin at its left.
        Assert.True(png.ShareNear(0, 0, 540, 95, HeaderBrown, 30) > 0.5);
        Assert.True(png.ShareNear(20, 20, 64, 60, CoinGold, 40) > 0.1);
        // The green tap button at the bottom centre, over the world.
        Assert.True(png.ShareNear(225, 590, 315, 680, TapGreen, 25) > 0.25);
        // The lit meadow fills the world between the header and the bottom buttons, not the sky's clear colour.
        Assert.True(png.ShareNear(0, 440, 540, 780, MeadowGreen, 20) > 0.4);
    }
}
