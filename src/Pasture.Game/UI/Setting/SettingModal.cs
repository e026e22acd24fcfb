/*
 * Each time the dialog is enabled it reads the stored settings and redraws its texts, language
 * pills and icons from them. The click handlers write a new value to DataManager first, then
 * update the icon and the audio or graphics system to match. A language change goes further: it
 * saves and reloads the scene. The cloud save entry closes this dialog and opens its own.
 */
using Pasture.UI.CloudSave;

namespace Pasture.UI.Setting;

/// <summary>Settings: music and effect volume steps, graphics quality, language, contact and privacy links, cloud save.</summary>
public sealed class SettingModal : Modal
{
    /// <summary>
    /// These numbers are what SetLang stores and what OnEnable compares with GetLang, so a changed
    /// value would no longer match a language chosen earlier.
    /// </summary>
    public const int LangJa = 22;
    public const int LangEn = 10;
    public const int LangZhTw = 41;

    public static readonly Color SelectedLangColor = Color.FromRgb(255, 250, 240, 255);

    public Text? _titleText;
    public Text? _selectLangText;
    public Text? _soundText;
    public Text? _otherText;
    public Text? _inquiryText;
    public Text? _privacyText;
    public Text? _bgmText;
    public Text? _seText;
    public Text? _qualityText;
    public Text? _jaText;
    public Text? _enText;
    public Text? _zhText;
    public Text? _reviewText;
    public Text? _cloudsaveText;

    public Image? _bgmImage;
    public Image? _seImage;
    public Image? _qualityImage;

    public Sprite? _soundSprite0;
    public Sprite? _soundSprite1;
    public Sprite? _soundSprite2;
    public Sprite? _soundSprite3;
    public Sprite? _langSpriteOff;
    public Sprite? _langSpriteOn;

    public Button? _jaButton;
    public Button? _enButton;
    public Button? _zhButton;

    /// <summary>The label colour of a language that is not chosen.</summary>
    public Color _langTextOff = Color.FromRgb(93, 64, 55);

    /// <summary>The outline that keeps the chosen language's light label readable on its pill.</summary>
    public Color _langOutlineOn = Color.FromRgb(62, 39, 35, 230);

    public CloudSaveModal? _cloudSaveModal;
    public SpriteAtlas? _atlas;

    /// <summary>
    /// Guards the part of OnEnable that is needed only the first time.
    /// </summary>
    private bool _setUp;

    public void Open()
    {
        AudioManager.PlaySe("click", -1);
        gameObject.SetActive(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_setUp)
        {
            _setUp = true;
            // Has to come before ShowQuality below, which leaves the icon as it is when there is
            // no atlas.
            _atlas ??= Resources.Load<SpriteAtlas>("SpriteAtlas");
            SetText(_titleText, "setting");
            SetText(_jaText, "lang_ja");
            SetText(_enText, "lang_en");
            SetText(_zhText, "lang_zhtw");
        }
        // The texts from here on are set again at each opening, unlike the title and language
        // names above.
        SetText(_cloudsaveText, "cloudsave");
        SetText(_reviewText, "review");
        SetText(_selectLangText, "select_language");
        SetText(_soundText, "sound_title");
        SetText(_otherText, "other_title");
        SetText(_inquiryText, "inquiry");
        SetText(_privacyText, "privacy_policy");
        SetText(_bgmText, "bgm");
        SetText(_seText, "se");

        // If the stored language is none of the three, no pill is marked.
        var lang = DataManager.Instance.GetLang();
        MarkLang(_jaButton, _jaText, lang == LangJa);
        MarkLang(_enButton, _enText, lang == LangEn);
        MarkLang(_zhButton, _zhText, lang == LangZhTw);

        // Any level other than 0 is shown as high quality.
        ShowQuality(DataManager.Instance.QualityLevel != 0);
        ChangeBgmImage();
        ChangeSeImage();
    }

    public void OnClickBgm()
    {
        var data = DataManager.Instance;
        // The new step is stored before the icon and the music volume are updated, because both
        // calls below take no level and depend on the stored one. A click at step 3 goes to 0.
        data.SetBgmVol(NextStep(data.GetBgmVol()));
        ChangeBgmImage();
        AudioManager.ChangeBgmVolume();
        AudioManager.PlaySe("click", -1);
    }

    public void OnClickSe()
    {
        var data = DataManager.Instance;
        data.SetSeVol(NextStep(data.GetSeVol()));
        ChangeSeImage();
        AudioManager.ChangeSeVolume();
        // Played after the volume change, so the click lets the player hear the new effect level.
        AudioManager.PlaySe("click", -1);
    }

    /// <summary>0, 1, 2, 3, then back to 0; anything unexpected starts again at 0.</summary>
    public static int NextStep(float step) => step switch
    {
        0 => 1,
        1 => 2,
        2 => 3,
        _ => 0,
    };

    public void ChangeBgmImage()
    {
        if (_bgmImage != null) _bgmImage.sprite = SoundSprite(DataManager.Instance.GetBgmVol());
    }

    public void ChangeSeImage()
    {
        if (_seImage != null) _seImage.sprite = SoundSprite(DataManager.Instance.GetSeVol());
    }

    public void OnClickQuality()
    {
        AudioManager.PlaySe("click", -1);
        var data = DataManager.Instance;
        // Stored level, engine level and frame rate change together: any level other than 0 drops
        // to 0 with 30 frames per second, and 0 rises to 1 with 60.
        if (data.QualityLevel != 0)
        {
            data.QualityLevel = 0;
            QualitySettings.SetQualityLevel(0, true);
            Application.targetFrameRate = 30;
            ShowQuality(false);
        }
        else
        {
            data.QualityLevel = 1;
            QualitySettings.SetQualityLevel(1, true);
            Application.targetFrameRate = 60;
            ShowQuality(true);
        }
    }

    public void OnClickJa()
    {
        // The language must be set before ReLoad, which saves it and builds the scene from it.
        DataManager.Instance.SetLang(LangJa);
        ReLoad();
    }

    public void OnClickEn()
    {
        DataManager.Instance.SetLang(LangEn);
        ReLoad();
    }

    public void OnClickZhtw()
    {
        DataManager.Instance.SetLang(LangZhTw);
        ReLoad();
    }

    /// <summary>Saves and loads the scene again, so every text is built in the new language.</summary>
    public void ReLoad()
    {
        AudioManager.PlaySe("click", -1);
        // Saved before the scene is loaded, so the new language is on record when the screens are
        // built again.
        DataManager.Instance.Save();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void OnClickInquiry() => BKCoreUtils.JoinQQGroup();

    public void OnClickPrivacy() => Application.OpenURL(GameSettings.Current.PrivacyPolicyUrl);

    public void OpenCloseSave()
    {
        // Closes the settings first so the two dialogs do not overlap. Without a cloud save dialog
        // it only closes.
        Close(true);
        _cloudSaveModal?.Open();
    }

    /// <summary>Rating happens through the review request the HUD offers.</summary>
    public void Review()
    {
    }

    /// <summary>
    /// The label follows the level even when the image or the atlas is missing; only the icon is
    /// skipped then.
    /// </summary>
    private void ShowQuality(bool high)
    {
        if (_qualityImage != null && _atlas is not null)
            _qualityImage.sprite = _atlas.GetSprite(high ? "setting_button_quality_on" : "setting_button_quality_off");
        SetText(_qualityText, high ? "highquality" : "lowquality");
    }

    /// <summary>
    /// Anything but 0, 1 or 2 gets the last sprite, whereas NextStep sends such a value to 0. A
    /// stored 2.5 would look like step 3, and the next click would turn it to 0.
    /// </summary>
    private Sprite? SoundSprite(float step) => step switch
    {
        0 => _soundSprite0,
        1 => _soundSprite1,
        2 => _soundSprite2,
        _ => _soundSprite3,
    };

    /// <summary>
    /// Button and label are handled separately, so either may be null. A language that is not
    /// chosen gets a null outline, which clears the one left from an earlier marking.
    /// </summary>
    private void MarkLang(Button? button, Text? label, bool on)
    {
        if (button?.image is { } image) image.sprite = on ? _langSpriteOn : _langSpriteOff;
        if (label == null) return;
        label.color = on ? SelectedLangColor : _langTextOff;
        label.outlineColor = on ? _langOutlineOn : null;
    }
}
