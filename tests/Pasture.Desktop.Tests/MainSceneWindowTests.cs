namespace Pasture.Desktop.Tests;

public class MainSceneWindowTests
{
    private static readonly (byte, byte, byte) HeaderBrown = (140, 104, 90);
    private static readonly (byte, byte, byte) CoinGold = (248, 206, 94);
    private static readonly (byte, byte, byte) TapGreen = (121, 196, 63);
    private static readonly (byte, byte, byte) MeadowGreen = (150, 210, 80);
    private static readonly (byte, byte, byte) SkyBlue = (189, 228, 244);
    private static readonly (byte, byte, byte) NoticeCream = (255, 250, 240);
    private static readonly (byte, byte, byte) AgeGreen = (80, 160, 85);

    [WindowFact]
    public void A_made_save_opens_on_the_main_scene_with_its_header_tap_button_and_meadow()
    {
        using var dir = new TempDir();
        var made = PastureProcess.Run(["--data-dir", dir.Path, "--tutorial-done", "--farms", "2"], window: false, program: PastureProcess.SaveMaker);
        Assert.True(made.ExitCode == 0, made.Errors);
        var shot = dir.File("main.png");
        // The boot scene shows its age notice for three seconds before the main scene.
        var result = PastureProcess.Run(["--frames", "480", "--screenshot", shot, "--data-dir", dir.Path], window: true);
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

    [WindowFact]
    public void An_empty_data_folder_starts_on_the_age_notice_and_the_opening_follows()
    {
        using var dir = new TempDir();
        var notice = dir.File("notice.png");
        var boot = PastureProcess.Run(["--frames", "90", "--screenshot", notice, "--data-dir", dir.Path], window: true);
        Assert.True(boot.ExitCode == 0, boot.Errors);
        var png = new Png(notice);
        // Sky behind the title, the cream notice card with its green age mark.
        Assert.True(png.ShareNear(0, 0, 540, 100, SkyBlue, 20) > 0.8);
        Assert.True(png.ShareNear(180, 480, 480, 520, NoticeCream, 12) > 0.5);
        Assert.True(png.ShareNear(72, 560, 100, 615, AgeGreen, 30) > 0.4);

        var film = dir.File("film.png");
        var opening = PastureProcess.Run(["--frames", "420", "--screenshot", film, "--data-dir", dir.Path], window: true);
        Assert.True(opening.ExitCode == 0, opening.Errors);
        Assert.Contains("Scene loaded: OpeningScene", File.ReadAllText(Path.Combine(dir.Path, "pasture.log")), StringComparison.Ordinal);
        // Nothing is saved while the first run is under way.
        Assert.False(File.Exists(Path.Combine(dir.Path, "SaveData", "data.dat")));
    }
}
