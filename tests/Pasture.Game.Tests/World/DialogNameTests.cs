/*
 * Keeps the dialog names, the dialogs built in the main scene and the ScreensStillToCome list in
 * agreement. One test compares the three sets directly; the other invokes the HUD's buttons and
 * reads from the log which dialogs UIManager could not find.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Pasture.Engine.UI;
using Pasture.UI.Framework;

namespace Pasture.Game.Tests.World;

public partial class DialogNameTests
{
    private const string Container = "Canvas/SafeArea/Modal/";

    [Fact]
    public void Every_dialog_name_is_built_in_the_main_scene_or_listed_as_still_to_come()
    {
        using var scene = new MainSceneHost();
        // Reads the names by reflection, so a new constant is covered without a change here.
        // GetRawConstantValue works only on const fields, so the public static fields of
        // DialogNames must stay const strings.
        var names = typeof(DialogNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!).ToArray();
        var built = names.Where(n => scene.Host.TryFind(Container + n) is not null).ToArray();

        // Together the three checks require each name to be either built or listed, not both, and
        // the list to hold only names that exist.
        Assert.Equal([], names.Except(built).Except(ScreensStillToCome.Names));
        Assert.Equal([], built.Intersect(ScreensStillToCome.Names));
        Assert.Equal([], ScreensStillToCome.Names.Except(names));
        Assert.Contains(DialogNames.FarmModal, built);
    }

    [Fact]
    public void Every_hud_button_opens_a_built_dialog_or_one_still_to_come()
    {
        using var scene = new MainSceneHost();
        scene.SkipIntro();
        foreach (var column in new[] { "RightButton", "Info", "BottomButton" })
            foreach (var button in scene.Host.Find("Canvas/SafeArea/" + column).GetComponentsInChildren<Button>(includeInactive: true))
            {
                // Invokes the handler directly, so buttons that are inactive or covered by a
                // dialog opened earlier in the loop are exercised too.
                button.onClick.Invoke();
                scene.Host.Step();
            }

        string[] missing;
        lock (scene.Host.Logs) missing = [.. scene.Host.Logs.Select(l => NotInScene().Match(l.Message)).Where(m => m.Success).Select(m => m.Groups[1].Value)];
        Assert.Equal([], missing.Except(ScreensStillToCome.Names));
        foreach (var opened in new[] { DialogNames.FarmModal, DialogNames.AnimalModal, DialogNames.InventionModal })
            Assert.True(scene.Host.Find(Container + opened).activeSelf, opened + " did not open");
    }

    /// <summary>
    /// Must match the message UIManager logs, with the dialog's name as the only group; with other
    /// wording nothing would be collected as missing.
    /// </summary>
    [GeneratedRegex(@"^\[UIManager\] (\S+) is not in this scene$")]
    private static partial Regex NotInScene();
}
