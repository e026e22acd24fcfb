/*
 * Creates the layer that holds the dialogs and, above it, one close button that the dialogs share.
 * Build returns both with the two dialogs made here, and MainSceneBuilder passes the container and
 * the button on to the other screen builders.
 */
using Pasture.UI.AppClose;
using Pasture.UI.DeviceTime;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.World.Scenes;

/// <summary>The "Modal" container with the dialogs this scene owns, and the shared close control above it.</summary>
internal static class MainSceneDialogs
{
    public static (GameObject Container, CloseButton Close, AppCloseModal AppClose, DeviceTimeWarningModal Warning) Build(Transform safe)
    {
        var container = Stretch("Modal", safe).gameObject;
        // Added after the container, so the close button draws over whichever dialog is open.
        var layer = Stretch("CloseLayer", safe);
        var closeRt = Rect("CloseButton", layer, Centre, Vector2.Zero, new Vector2(84, 84));
        var closeImage = Image(closeRt, "close_button", raycast: true);
        var close = closeRt.gameObject.AddComponent<CloseButton>();
        var closeClick = closeRt.gameObject.AddComponent<Button>();
        closeClick.targetGraphic = closeImage;
        closeClick.onClick.AddListener(close.CloseOnClick);
        // Starts hidden, as no dialog is open yet.
        closeRt.gameObject.SetActive(false);

        var appClose = AppCloseScreenBuilder.Build(container.transform, close);

        var warning = Dialog<DeviceTimeWarningModal>(container.transform, "DeviceTimeWarningModal", close, new Vector2(600, 420), out var wFrame);
        Title(wFrame).text = "!";
        // Left empty here, like the button's label: the modal holds both references and supplies
        // the words.
        warning._text = Label(wFrame, "Text", "", Centre, new Vector2(0, 20), new Vector2(520, 200), 26, DarkText);
        warning._text.wrap = true;
        warning._buttonText = ButtonLabel(Button(wFrame, "OkButton", "button_green", Centre, new Vector2(0, -130), new Vector2(240, 96), warning.OnClick));
        return (container, close, appClose, warning);
    }
}
