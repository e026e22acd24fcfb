/*
 * Registers the flying icon templates, then has the farm, animal, invention and play builders
 * register theirs, so one call to Register covers them all.
 */
using Pasture.UI.Animal;
using Pasture.UI.Farm;
using Pasture.UI.Invention;

namespace Pasture.World.Scenes;

/// <summary>The templates of the icons that fly to the header.</summary>
internal static class UiPrefabs
{
    public static void Register()
    {
        Icon("UiPrefab/CoinImage", "icon_coin");
        Icon("UiPrefab/EnergyImage", "icon_energy");
        Icon("UiPrefab/DiamondImage", "icon_diamond");
        FarmScreenBuilder.RegisterTemplates();
        AnimalScreenBuilder.RegisterTemplates();
        InventionScreenBuilder.RegisterTemplates();
        PlayUiPrefabs.Register();
    }

    private static void Icon(string path, string sprite) => Resources.RegisterPrefab(path, () =>
    {
        // The object is named after the part of the path behind the first slash:
        // "UiPrefab/CoinImage" gives "CoinImage". Without a slash IndexOf returns -1 and the whole
        // path is used.
        var rt = UiFactory.Rect(path[(path.IndexOf('/') + 1)..], null, UiFactory.Centre, Vector2.Zero, new Vector2(56, 56));
        UiFactory.Image(rt, sprite);
        return rt.gameObject;
    });
}
