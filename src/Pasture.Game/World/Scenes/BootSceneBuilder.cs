/*
 * Sets up the boot scene in code: a camera, the BootStart object, a canvas with sky and logo, and
 * a notice panel that starts hidden. Build hands the finished panel to BootStart through
 * cadpapanel and routes a tap on it to BootStart.Continue, so the builder itself never shows the
 * notice. Logo takes its parent, anchor and position from the caller, which lets another scene
 * place the same title.
 */
using Pasture.UI.Tutorial;
using Pasture.World.Boot;

namespace Pasture.World.Scenes;

/// <summary>Builds "Boot": the title over the sky and the age-rating notice, which a tap or a short wait closes.</summary>
internal static class BootSceneBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Content.StyleSheet.Sky;
        camera.AddComponent<CameraAspectComponents>();

        var boot = new GameObject("BootStart").AddComponent<BootStart>();
        Services.Promo.MarloRec.Place();
        var (_, safe) = MainSceneHud.Canvas();
        // First child of the safe area, so the logo and the notice draw over it. It has the
        // camera's clear colour, which leaves no visible edge where the image ends.
        var sky = Stretch("Sky", safe);
        Image(sky, null, Content.StyleSheet.Sky);
        Logo(safe, Centre, new Vector2(0, 300));

        var panel = Stretch("cadpapanel", safe);
        // Fully transparent, yet a raycast target: a tap anywhere on the panel counts, not only
        // one on the card.
        var tap = Image(panel, null, new Color(0, 0, 0, 0f), raycast: true);
        var button = panel.gameObject.AddComponent<Button>();
        button.targetGraphic = tap;
        button.transition = SelectionTransition.None;
        button.onClick.AddListener(boot.Continue);
        var card = Rect("Card", panel, Centre, new Vector2(0, -170), new Vector2(640, 400));
        Image(card, "dialog_panel");
        Image(Rect("Badge", card, Centre, new Vector2(-210, 20), new Vector2(140, 171)), "cadpa_badge");
        Label(card, "Title", GameManager.Text("cadpa_title"), Centre, new Vector2(70, 120), new Vector2(400, 56), 32, DarkText);
        var text = Label(card, "Text", GameManager.Text("cadpa_text"), Centre, new Vector2(70, 10), new Vector2(400, 170), 24, DarkText);
        text.wrap = true;
        text.bestFit = true;
        Label(card, "Caption", GameManager.Text("tap_to_continue"), Centre, new Vector2(0, -150), new Vector2(560, 40), 22, Color.FromRgb(141, 110, 99));
        // Hidden only once it is filled; BootStart gets the reference to switch it on.
        panel.gameObject.SetActive(false);
        boot.cadpapanel = panel.gameObject;
    }

    /// <summary>The game's title as the opening and the boot scene show it: the painted board with the name on it.</summary>
    public static RectTransform Logo(Transform parent, Vector2 anchor, Vector2 position)
    {
        var logo = Rect("Logo", parent, anchor, position, new Vector2(560, 300));
        Image(logo, TutorialSprites.LogoSprite);
        var name = Label(logo, "Text", "Pasture", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(460, 120), 96, LightText, outline: true);
        name.outlineWidth = 4;
        name.fontStyle = FontStyle.Bold;
        return logo;
    }
}
