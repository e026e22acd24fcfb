/*
 * Builds the share dialog first, because the viewfinder needs that dialog and its RawImage as
 * targets for the finished picture. The viewfinder itself is a full-size root that carries the
 * Finder component, with a movable frame below it that holds the hint and both buttons. Finder
 * moves and hides the frame while the root stays active, so its capture coroutine can run on. The
 * root starts inactive, and Finder.Open shows it.
 */
using Pasture.UI.Loading;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Screenshot;

/// <summary>Builds the viewfinder over the farm (below the dialogs) and the share dialog it hands its picture to.</summary>
public static class ScreenshotScreenBuilder
{

    public static Finder Build(Transform safe, Transform container, CloseButton close, Canvas canvas, LoadingModal loading, GameObject screenInput)
    {
        var share = Dialog<ShareModal>(container, "ShareModal", close, new Vector2(680, 680), out var shareFrame);
        share._titleText = Title(shareFrame);
        share._loading = loading;
        share._androidImage = Sprite("share_button_android");
        // The panel is 661 by 379, which leaves a rim of about 8 units round the photo.
        var photo = Rect("Photo", shareFrame, Centre, new Vector2(0, 70), new Vector2(Finder.WIDTH + 16, Finder.HEIGHT + 16));
        Image(photo, "dialog_panel_inner");
        var raw = Rect("RawImage", photo, Centre, Vector2.Zero, new Vector2(Finder.WIDTH - 1, Finder.HEIGHT - 1)).gameObject.AddComponent<RawImage>();
        // The photo is only for show and must not catch touches.
        raw.raycastTarget = false;
        share._hashText = Label(shareFrame, "HashTag", "", Centre, new Vector2(0, -150), new Vector2(600, 40), 24, DarkText);
        // Starts with the plain green sprite; ShareModal swaps in the Android one when it is first
        // enabled.
        var shareButton = Button(shareFrame, "ShareButton", "button_green", Centre, new Vector2(0, -240), new Vector2(320, 104), share.Share);
        share._shareButton = shareButton;
        share._shareText = ButtonLabel(shareButton);
        // Moved right and narrowed to leave room for the three linked dots drawn at the left end
        // of the share sprite.
        share._shareText.rectTransform.anchoredPosition = new Vector2(34, 4);
        share._shareText.rectTransform.sizeDelta = new Vector2(200, 80);

        var root = Stretch("Finder", safe);
        // Takes the dialog container's place among its siblings and pushes the container behind it
        // in the order, so the dialogs are drawn over the viewfinder.
        root.SetSiblingIndex(container.GetSiblingIndex());
        var finder = root.gameObject.AddComponent<Finder>();
        finder._canvas = canvas;
        finder._modal = share;
        finder._raw = raw;
        finder._loading = loading;
        finder._screenInput = screenInput;
        finder._logo = Sprite("finder_logo");
        finder._on = Sprite("finder_ui_on");
        finder._off = Sprite("finder_ui_off");

        var frame = Rect("Frame", root, Centre, Vector2.Zero, new Vector2(Finder.WIDTH, Finder.HEIGHT));
        // The frame has to take raycasts, as it is the surface the player drags and taps, while
        // the handlers sit on the root above it.
        finder._finder = Image(frame, "finder_frame", raycast: true);
        finder._hintText = Label(frame, "Hint", "", new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(420, 40), 24, LightText, outline: true);
        finder._hintText.bestFit = true;

        // The two buttons ride on the frame's top corners, so they never sit on the HUD's own buttons.
        var closeButton = SingleTouch(frame, "CloseButton", "close_button", new Vector2(1f, 1f), new Vector2(-36, 48), finder.CloseOnClick);
        finder._closeButton = closeButton.gameObject;
        var toggle = SingleTouch(frame, "UiButton", "finder_ui_on", new Vector2(0f, 1f), new Vector2(36, 48), finder.UiOnOff);
        finder._uiViewImage = toggle.image;
        // Comes last, once the fields are filled, and hides the viewfinder until it is opened.
        root.gameObject.SetActive(false);
        return finder;
    }

    private static SingleTouchButton SingleTouch(Transform parent, string name, string sprite, Vector2 anchor, Vector2 at, Action onClick)
    {
        var rt = Rect(name, parent, anchor, at, new Vector2(96, 96));
        var image = Image(rt, sprite, raycast: true);
        var button = rt.gameObject.AddComponent<SingleTouchButton>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }
}
