namespace Pasture.Desktop.Tests;

public class FullFarmScriptTests
{
    private static string RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pasture.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("no Pasture.sln above the test assembly", relative);
    }

    /// <summary>
    /// The playtest script of docs/scripts as a player would play it: it opens the six farms through the farm screen,
    /// holds the level button, drags the list to its last rows and checks every figure it reads there. A check that
    /// fails ends the run with exit code 1 and names the line.
    /// </summary>
    [WindowFact]
    public void The_full_farm_playtest_opens_six_farms_holds_the_level_button_and_reads_the_last_rows()
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        var made = PastureProcess.Run(["--data-dir", data, "--tutorial-done", "--coins", "100000000000000000000", "--energy", "500", "--diamonds", "300"], window: false, program: PastureProcess.SaveMaker);
        Assert.True(made.ExitCode == 0, made.Errors);
        var script = RepositoryFile("docs/scripts/full-farm.txt");
        Assert.Contains("hold ", File.ReadAllText(script), StringComparison.Ordinal);

        var result = PastureProcess.Run(["--script", script, "--data-dir", data], window: true, timeoutSeconds: 240, workingDirectory: dir.Path);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.DoesNotContain("Script:", result.Errors, StringComparison.Ordinal);
        var shot = new Png(dir.File("docs/screenshots/farm-six-open-last-rows.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
    }
}
