/*
 * Creates the quit dialog with its title, a yes button wired to AppQuit and a no button wired to
 * CloseOnClick, and returns the modal for the caller to open. The labels get their words in the
 * modal's OnEnable.
 */
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.AppClose;

/// <summary>Builds the quit confirmation the back key opens: three sheep stamps over yes and no.</summary>
public static class AppCloseScreenBuilder
{

    public static AppCloseModal Build(Transform container, CloseButton close)
    {
        var appClose = Dialog<AppCloseModal>(container, "AppCloseModal", close, new Vector2(580, 360), out var frame);
        appClose._titleText = Title(frame);
        appClose._okText = ButtonLabel(Button(frame, "OkButton", "button_green", Centre, new Vector2(-130, -96), new Vector2(220, 96), appClose.AppQuit));
        appClose._noText = ButtonLabel(Button(frame, "NoButton", "button_orange", Centre, new Vector2(130, -96), new Vector2(220, 96), appClose.CloseOnClick));
        // The stamps land at x = -110, 0 and 110, centred on the panel with a gap of 26 between
        // the 84-wide images.
        for (var i = 0; i < 3; i++)
            appClose._stamps.Add(Image(Rect($"Stamp{i}", frame, Centre, new Vector2(-110 + 110 * i, 30), new Vector2(84, 84)), "icon_sheep_face"));
        return appClose;
    }
}
