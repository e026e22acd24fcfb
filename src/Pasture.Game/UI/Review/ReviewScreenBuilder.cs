/*
 * Creates both review dialogs in the same container and ties them together. The texts stay empty
 * here, because each dialog fills its own from the text keys when it is enabled. Only the first
 * dialog is returned, as the second is reached through it.
 */
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Review;

/// <summary>Builds the review request and its feedback follow-up.</summary>
public static class ReviewScreenBuilder
{

    /// <summary>
    /// A null reviewButton is allowed: ReviewModal.Open then looks for the button on the UIManager.
    /// </summary>
    public static ReviewModal Build(Transform container, CloseButton close, GameObject? reviewButton)
    {
        var review = Dialog<ReviewModal>(container, "ReviewModal", close, new Vector2(620, 560), out var frame);
        review._titleText = Title(frame);
        review._reviewButton = reviewButton;
        Hearts(frame);
        review._detailText = Detail(frame);
        review._yesText = ButtonLabel(Button(frame, "YesButton", "button_green", Centre, new Vector2(-140, -190), new Vector2(240, 96), review.OnClickYes));
        review._noText = ButtonLabel(Button(frame, "NoButton", "button_orange", Centre, new Vector2(140, -190), new Vector2(240, 96), review.OnClickNo));

        var no = Dialog<ReviewNoModal>(container, "ReviewNoModal", close, new Vector2(620, 520), out var noFrame);
        no._titleText = Title(noFrame);
        Image(Rect("Letter", noFrame, Centre, new Vector2(0, 110), new Vector2(110, 110)), "icon_letter");
        no._detailText = Detail(noFrame);
        no._buttonText = ButtonLabel(Button(noFrame, "OkButton", "button_green", Centre, new Vector2(0, -170), new Vector2(300, 96), no.OnClick));
        no._modal = review;
        // Without this link a "no" would only close the request, since OpenNoModal does nothing
        // when the field is null.
        review._noModal = no;
        return review;
    }

    private static void Hearts(RectTransform frame)
    {
        // The hearts stand at x = -100, 0 and 100. The middle one (i = 1) is 100 wide and sits at
        // y = 130, the outer two are 76 wide at y = 112.
        for (var i = 0; i < 3; i++)
            Image(Rect("Heart" + i, frame, Centre, new Vector2(-100 + 100 * i, i == 1 ? 130 : 112), new Vector2(i == 1 ? 100 : 76, i == 1 ? 100 : 76)), "icon_heart");
    }

    private static Text Detail(RectTransform frame)
    {
        var text = Label(frame, "DetailText", "", Centre, new Vector2(0, -20), new Vector2(540, 160), 26, DarkText);
        text.wrap = true;
        return text;
    }
}
