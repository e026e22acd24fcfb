/*
 * Registers two prefabs as factories that build a fresh object tree on request, along with those
 * of AnimalPrefabs. The follow marker's factory also wires its component to the rect, button and
 * number it creates, so a built marker needs no lookups.
 */
using Pasture.World.Animals;

namespace Pasture.World.Scenes;

/// <summary>The energy marker over a roaming animal and the fluff of the fever.</summary>
internal static class PlayUiPrefabs
{
    public static void Register()
    {
        AnimalPrefabs.Register();
        Resources.RegisterPrefab("UiPrefab/FreeAnimalFollowUI", () =>
        {
            var rt = Rect("FreeAnimalFollowUI", null, Centre, new Vector2(-3000, 0), new Vector2(96, 106));
            // With the pivot at the bottom centre, the marker's position is its foot and the
            // picture rises 106 above it. The x of -3000 keeps a new marker out of view until it
            // is placed.
            rt.pivot = new Vector2(0.5f, 0f);
            var follow = rt.gameObject.AddComponent<FreeAnimalFollowUI>();
            follow._rect = rt;
            var button = Button(rt, "EnergyButton", "energy_marker", Centre, Vector2.Zero, new Vector2(96, 106), follow.OnClick);
            button.gameObject.SetActive(false);
            follow._button = button;
            var num = Label(rt, "NumText", "", Centre, new Vector2(0, 20), new Vector2(220, 48), 34, EnergyCoral, outline: true);
            num.gameObject.SetActive(false);
            follow._numText = num;
            return rt.gameObject;
        });
        Resources.RegisterPrefab("UiPrefab/WatageImage", () =>
        {
            var rt = Rect("WatageImage", null, Centre, Vector2.Zero, new Vector2(64, 64));
            Image(rt, "tap_watage");
            return rt.gameObject;
        });
    }
}
