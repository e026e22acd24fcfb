using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.UI.AppClose;
using Pasture.UI.DeviceTime;
using Pasture.UI.Framework;
using static Pasture.World.Scenes.UiFactory;

namespace Pasture.World.Scenes;

/// <summary>The "Modal" container with the dialogs this scene owns, and the shared close control above it.</summary>
internal static class MainSceneDialogs
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Dim = new(0.1f, 0.07f, 0.05f, 0.55f);

    public static (GameObject Container, CloseButton Close, AppCloseModal AppClose, DeviceTimeWarningModal Warning) Build(Transform safe)
    {
        var container = Stretch("Modal", safe).gameObject;
        var layer = Stretch("CloseLayer", safe);
        var closeRt = Rect("CloseButton", layer, Centre, Vector2.Zero, new Vector2(84, 84));
        var closeImage = Image(closeRt, "close_button", raycast: true);
        var close = closeRt.gameObject.AddComponent<CloseButton>();
        var closeClick = closeRt.gameObject.AddComponent<Button>();
        closeClick.targetGraphic = closeImage;
        closeClick.onClick.AddListener(close.CloseOnClick);
        closeRt.gameObject.SetActive(false);

        var appClose = AppCloseScreenBuilder.Build(container.transform, close);

        var warning = Dialog<DeviceTimeWarningModal>(container.transform, "DeviceTimeWarningModal", close, new Vector2(600, 420), out var wFrame);
        Title(wFrame).text = "!";
        warning._text = Label(wFrame, "Text", "", Centre, new Vector2(0, 20), new Vector2(520, 200), 26, DarkText);
        warning._text.wrap = true;
        warning._buttonText = ButtonLabel(Button(wFrame, "OkButton", "button_green", Centre, new Vector2(0, -130), new Vector2(240, 96), warning.OnClick));
        return (container, close, appClose, warning);
    }

    internal static T Dialog<T>(Transform container, string name, CloseButton close, Vector2 size, out RectTransform frame) where T : Modal, new()
    {
        var root = Stretch(name, container);
        Image(root, null, Dim, raycast: true);
        frame = Rect("Frame", root, Centre, Vector2.Zero, size);
        var panel = Image(frame, "dialog_panel", raycast: true);
        var modal = root.gameObject.AddComponent<T>();
        modal._innerValue._frame = panel;
        modal._innerValue._closeButton = close;
        root.gameObject.SetActive(false);
        return modal;
    }

    internal static Text Title(RectTransform frame)
    {
        var ribbon = Rect("Title", frame, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(440, 88));
        Image(ribbon, "title_ribbon");
        var title = Label(ribbon, "Text", "", Centre, new Vector2(0, 4), new Vector2(360, 60), 32, LightText, outline: true);
        // Long names ("Cat joined the meadow!") shrink to stay on the ribbon.
        title.bestFit = true;
        return title;
    }

    internal static Text ButtonLabel(Button button) =>
        Label(button.transform, "Text", "", Centre, new Vector2(0, 4), button.GetComponent<Image>()!.rectTransform.sizeDelta - new Vector2(20, 20), 28, LightText, outline: true);
}
