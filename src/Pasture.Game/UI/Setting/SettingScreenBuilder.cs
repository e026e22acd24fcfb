/*
 * Lays out the settings dialog in code and hands the parts that can change later to the
 * SettingModal that owns them. Build creates the modal and its frame first, because the parts are
 * placed as offsets within that frame and the buttons call methods on that modal. The private
 * helpers fix the height and size of a repeated kind of part and take only what differs, such as
 * its name and horizontal place. Section and SoundButton leave their labels empty, so the text has
 * to be set afterwards.
 */
using Pasture.UI.CloudSave;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Setting;

/// <summary>Builds the settings dialog: sound, graphics, language and other sections, wired to its cloud save screen.</summary>
public static class SettingScreenBuilder
{

    public static SettingModal Build(Transform container, CloseButton close, CloudSaveModal cloudSave)
    {
        var modal = Dialog<SettingModal>(container, "SettingModal", close, new Vector2(640, 1040), out var frame);
        modal._titleText = Title(frame);
        modal._cloudSaveModal = cloudSave;
        // The modal holds all four volume pictures and both language pictures, while the buttons
        // below are created with just one of them: step 3 for sound, off for language.
        modal._soundSprite0 = Sprite("setting_sound_0");
        modal._soundSprite1 = Sprite("setting_sound_1");
        modal._soundSprite2 = Sprite("setting_sound_2");
        modal._soundSprite3 = Sprite("setting_sound_3");
        modal._langSpriteOn = Sprite("setting_lang_on");
        modal._langSpriteOff = Sprite("setting_lang_off");

        modal._soundText = Section(frame, "SoundTitle", 380);
        modal._bgmImage = SoundButton(frame, "BgmButton", -130, modal.OnClickBgm, out modal._bgmText);
        modal._seImage = SoundButton(frame, "SeButton", 130, modal.OnClickSe, out modal._seText);

        var quality = Button(frame, "QualityButton", "setting_button_quality_on", Centre, new Vector2(0, 70), new Vector2(360, 96), modal.OnClickQuality);
        modal._qualityImage = quality.image;
        modal._qualityText = ButtonLabel(quality);

        modal._selectLangText = Section(frame, "LangTitle", -40);
        // Centres 200 apart and pills 186 wide leave gaps of 14. The row runs from -293 to 293 in
        // a dialog 640 wide, so a fourth pill of this size would not fit.
        modal._jaButton = LangButton(frame, "JaButton", -200, modal.OnClickJa, out modal._jaText);
        modal._enButton = LangButton(frame, "EnButton", 0, modal.OnClickEn, out modal._enText);
        modal._zhButton = LangButton(frame, "ZhButton", 200, modal.OnClickZhtw, out modal._zhText);

        modal._otherText = Section(frame, "OtherTitle", -236);
        modal._inquiryText = ButtonLabel(Button(frame, "InquiryButton", "button_orange", Centre, new Vector2(-140, -326), new Vector2(260, 92), modal.OnClickInquiry));
        modal._privacyText = ButtonLabel(Button(frame, "PrivacyButton", "button_orange", Centre, new Vector2(140, -326), new Vector2(260, 92), modal.OnClickPrivacy));
        modal._privacyText.bestFit = true;
        var cloud = Button(frame, "CloudSaveButton", "button_blue", Centre, new Vector2(0, -432), new Vector2(540, 96), modal.OpenCloseSave);
        // The quarter turn (pi / 2 about Z) is set on the icon's own transform, so the button and
        // its caption stay level.
        Icon(cloud.transform, "icon_arrow", 52, new Vector2(-200, 4)).transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        modal._cloudsaveText = ButtonLabel(cloud);
        return modal;
    }

    private static Text Section(RectTransform frame, string name, float y)
    {
        var plate = Rect(name, frame, Centre, new Vector2(0, y), new Vector2(560, 52));
        Image(plate, "setting_section");
        return Label(plate, "Text", "", Centre, new Vector2(0, 1), new Vector2(520, 44), 26, DarkText);
    }

    private static Image SoundButton(RectTransform frame, string name, float x, Action onClick, out Text label)
    {
        // The caption is a sibling of the button, not its child: the button's lower edge is at 262
        // - 64 = 198 and the caption's top at 172 + 20 = 192. Moving one means moving the other.
        var button = Button(frame, name, "setting_sound_3", Centre, new Vector2(x, 262), new Vector2(128, 128), onClick);
        label = Label(frame, name + "Text", "", Centre, new Vector2(x, 172), new Vector2(240, 40), 26, DarkText);
        label.bestFit = true;
        return button.image!;
    }

    private static Button LangButton(RectTransform frame, string name, float x, Action onClick, out Text label)
    {
        var button = Button(frame, name, "setting_lang_off", Centre, new Vector2(x, -128), new Vector2(186, 88), onClick);
        label = ButtonLabel(button);
        // These settings replace what ButtonLabel chose, so they must come after it.
        label.outlineColor = null;
        label.fontSize = 26;
        label.bestFit = true;
        return button;
    }
}
