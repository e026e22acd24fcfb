namespace Pasture.Game.Tests.World;

/// <summary>
/// Dialogs the HUD already opens by name whose screens are not built yet. A screen that lands leaves this list:
/// a name both listed and built fails the dialog-name tests, as does a name neither built nor listed.
/// </summary>
internal static class ScreensStillToCome
{
    public static readonly string[] Names =
    [
    ];
}
