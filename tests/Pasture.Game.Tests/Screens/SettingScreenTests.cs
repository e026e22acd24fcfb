/*
 * Drives the settings dialog the way a player does, by clicks on a hosted main scene, and checks
 * what each press leaves behind in saved data, audio mixer, engine quality, texts and opened
 * pages. OpenSettings is the shared way in; only the NextStep theory runs without a scene. Each
 * scene test builds its own MainSceneHost, optionally seeding the data first, and disposes it at
 * the end. State is read back through statics such as DataManager.Instance, which is fetched again
 * after a press because a language change rebuilds the scene.
 */
using Pasture.Data;
using Pasture.Engine.Platform;
using Pasture.Game.Tests.World;
using Pasture.Services.Native.StandIns;
using Pasture.UI.CloudSave;
using Pasture.UI.Setting;
using Pasture.World;

namespace Pasture.Game.Tests.Screens;

public class SettingScreenTests
{
    private const string Frame = "Canvas/SafeArea/Modal/SettingModal/Frame/";

    /// <summary>
    /// Runs past the camera intro, presses the button and gives the dialog 0.3 seconds to open. The
    /// language test calls it again after each reload, because the new scene plays its own intro
    /// and holds a new SettingModal.
    /// </summary>
    private static SettingModal OpenSettings(MainSceneHost scene)
    {
        scene.Host.Run(3.5f);
        scene.Host.Click("Canvas/SafeArea/RightButton/SettingButton");
        scene.Host.Run(0.3f);
        var modal = scene.Host.Find("Canvas/SafeArea/Modal/SettingModal").GetComponent<SettingModal>()!;
        Assert.True(modal.gameObject.activeSelf);
        return modal;
    }

    [Theory]
    [InlineData("BgmButton", "BGMVol")]
    [InlineData("SeButton", "SEVol")]
    public void Each_press_steps_the_volume_round_and_the_mixer_takes_it_at_once(string button, string parameter)
    {
        using var scene = new MainSceneHost();
        var modal = OpenSettings(scene);
        var image = scene.Host.Find(Frame + button).GetComponent<Engine.UI.Image>()!;
        // The starting icon is the one for step 3, so the first press below has to wrap round to
        // 0.
        Assert.Same(modal._soundSprite3, image.sprite);

        var heard = new List<(float Step, float Decibels)>();
        // Four presses go once round: 3 to 0, then 1, 2 and back to 3.
        for (var press = 0; press < 4; press++)
        {
            scene.Host.Click(Frame + button);
            var data = DataManager.Instance;
            var step = button == "BgmButton" ? data.GetBgmVol() : data.GetSeVol();
            // No frame is stepped between the click and this read, so the mixer has to be set
            // inside the click handler itself.
            Assert.True(AudioManager.Instance!._audioMixer.GetFloat(parameter, out var db));
            heard.Add((step, db));
            Assert.Same(step switch { 0 => modal._soundSprite0, 1 => modal._soundSprite1, 2 => modal._soundSprite2, _ => modal._soundSprite3 }, image.sprite);
        }
        Assert.Equal([0f, 1f, 2f, 3f], heard.Select(h => h.Step));
        Assert.Equal(heard.Select(h => AudioManager.StepToDecibels(h.Step)), heard.Select(h => h.Decibels));
        // The line above compares the mixer with the conversion's own result; this one checks
        // separately that a higher step is louder.
        Assert.True(heard[0].Decibels < heard[1].Decibels && heard[1].Decibels < heard[3].Decibels);
    }

    /// <summary>
    /// The three inputs lie above the steps, below them and between two of them. NextStep is
    /// static, so no scene is needed.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(-1f)]
    [InlineData(2.5f)]
    public void A_stored_volume_that_is_no_step_starts_the_round_again_at_zero(float stored) =>
        Assert.Equal(0, SettingModal.NextStep(stored));

    [Fact]
    public void Quality_switches_between_high_at_60_and_low_at_30_frames_a_second()
    {
        // The level is seeded as high, so the first press must go down to low and the second must
        // come back.
        using var scene = new MainSceneHost(d => d.QualityLevel = 1);
        var modal = OpenSettings(scene);
        Assert.Equal("setting_button_quality_on", modal._qualityImage!.sprite!.name);
        Assert.Equal(scene.Director.GetString("highquality"), modal._qualityText!.text);

        scene.Host.Click(Frame + "QualityButton");
        // Saved level, engine quality level and frame cap have to move together: 0 goes with 30
        // frames, 1 with 60.
        Assert.Equal((0, 0, 30), (DataManager.Instance.QualityLevel, QualitySettings.GetQualityLevel(), Application.targetFrameRate));
        Assert.Equal("setting_button_quality_off", modal._qualityImage.sprite!.name);
        Assert.Equal(scene.Director.GetString("lowquality"), modal._qualityText.text);

        scene.Host.Click(Frame + "QualityButton");
        Assert.Equal((1, 1, 60), (DataManager.Instance.QualityLevel, QualitySettings.GetQualityLevel(), Application.targetFrameRate));
        Assert.Equal("setting_button_quality_on", modal._qualityImage.sprite!.name);
        Assert.Equal(scene.Director.GetString("highquality"), modal._qualityText.text);
    }

    [Fact]
    public void Choosing_a_language_saves_it_and_the_reloaded_scene_builds_every_text_in_it()
    {
        using var scene = new MainSceneHost(d => d.SetLang(SettingModal.LangEn));
        var before = OpenSettings(scene);
        // Kept so that the reload can be proved: GameManager.Instance must be a different object
        // afterwards.
        var director = scene.Director;
        Assert.Equal("Settings", before._titleText!.text);
        Assert.Same(before._langSpriteOn, before._enButton!.image!.sprite);

        scene.Host.Click(Frame + "JaButton");
        scene.Host.Step(2);

        Assert.NotSame(director, GameManager.Instance);
        // The variable still holds its reference, so this comparison is true only because a
        // destroyed component compares equal to null. A plain reference check would fail here.
        Assert.True(before == null);
        Assert.Equal(SettingModal.LangJa, DataManager.Instance.GetLang());
        // Decoding the file from disk shows that the choice was written out and is not just held
        // in memory.
        Assert.Equal(SettingModal.LangJa, DataBank.Decode<DataManager>(File.ReadAllBytes(DataBank.SaveFilePath(DataManager.SaveKey))).GetLang());

        var after = OpenSettings(scene);
        Assert.Equal("設定", after._titleText!.text);
        Assert.Equal("言語", after._selectLangText!.text);
        Assert.Equal("効果音", after._seText!.text);
        Assert.Same(after._langSpriteOn, after._jaButton!.image!.sprite);
        Assert.Same(after._langSpriteOff, after._enButton!.image!.sprite);
        Assert.Equal(SettingModal.SelectedLangColor, after._jaText!.color);
        Assert.Equal("日本語", after._jaText.text);

        scene.Host.Click(Frame + "ZhButton");
        scene.Host.Step(2);
        // The title reads the same in Japanese and Traditional Chinese, so it can't tell the two
        // apart. The saved code and the language heading, 語言 against 言語, do that.
        Assert.Equal("設定", OpenSettings(scene)._titleText!.text);
        Assert.Equal(SettingModal.LangZhTw, DataManager.Instance.GetLang());
        Assert.Equal("語言", scene.Host.Find(Frame + "LangTitle/Text").GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void Contact_and_privacy_open_their_pages_and_cloud_save_replaces_the_settings()
    {
        using var scene = new MainSceneHost();
        NativeStandIns.Register();
        OpenSettings(scene);
        scene.Host.Click(Frame + "InquiryButton");
        scene.Host.Click(Frame + "PrivacyButton");
        // The whole list is compared, so exactly these two pages must open, in the order of the
        // clicks.
        Assert.Equal([GameSettings.Current.InquiryUrl, GameSettings.Current.PrivacyPolicyUrl], scene.Host.Fakes.UrlOpener.Opened);

        scene.Host.Click(Frame + "CloudSaveButton");
        scene.Host.Run(0.5f);
        Assert.False(scene.Host.Find("Canvas/SafeArea/Modal/SettingModal").activeSelf);
        Assert.True(scene.Host.Find("Canvas/SafeArea/Modal/CloudSaveModal").GetComponent<CloudSaveModal>()!.gameObject.activeSelf);
    }
}
