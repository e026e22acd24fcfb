/*
 * Assembles the main scene in one pass and stores the results in the fields of GameManager and
 * UIManager, which the rest of the game reads. The world comes first, then the canvas and HUD,
 * then the dialogs, and last the parts that need all of these. Later steps read fields that
 * earlier ones filled, and the order in which children are added to the safe area decides what is
 * drawn on top. Both make the sequence of calls part of the behaviour, so a call can't be moved
 * freely.
 */
using Pasture.UI.SaveNotice;
using Pasture.UI.Animal;
using Pasture.UI.CloudSave;
using Pasture.UI.Farm;
using Pasture.UI.Tutorial;
using Pasture.UI.Invention;
using Pasture.UI.Loading;
using Pasture.UI.Review;
using Pasture.UI.Screenshot;
using Pasture.UI.Setting;

namespace Pasture.World.Scenes;

/// <summary>Builds "MainScene": the director and its helpers, the farm world, the HUD and the dialogs, all wired.</summary>
public static class MainSceneBuilder
{
    /// <summary>Highest free-animal deploy limit: the base 50 plus both invention bonuses.</summary>
    public const int RoamingStartPoints = Config.FREE_ANIMAL_DEPLOY_MAX_NUM + 20 + 30 + 8;

    public static void Build()
    {
        ContentLibrary.LoadAll();
        var director = new GameObject("GameManager");
        var gm = director.AddComponent<GameManager>();
        Services.Promo.MarloRec.Place();
        gm._adManager = new GameObject(nameof(Services.Ads.AdManager));
        // Switched off before the component is added, so AdManager is attached to an inactive
        // object; gm keeps the reference needed to activate it.
        gm._adManager.SetActive(false);
        gm._adManager.AddComponent<Services.Ads.AdManager>();
        new GameObject(nameof(Services.Promo.TenraAdManager)).AddComponent<Services.Promo.TenraAdManager>();
        AudioManager.Create(new GameObject("AudioManager"));
        new GameObject("DeviceTimeChecker").AddComponent<DeviceTimeChecker>();
        // Still an empty object here: MainScenePlay.Build adds the ScreenInput component through
        // gm._screenInput, while the close button and the screenshot screen receive the same
        // object.
        var input = new GameObject("ScreenInput");
        gm._screenInput = input;

        MainSceneWorld.Light();
        MainSceneWorld.Ground();
        // The meadow must be entry 0 and farm n entry n + 1, because MainSceneWorld.Cameras and
        // the level child names count the same way.
        gm._backGrounds.Add(MainSceneWorld.Meadow());
        for (var farm = 0; farm < Config.FARM_ANIMAL_MODEL_NAME.Count; farm++) gm._backGrounds.Add(MainSceneWorld.Farm(farm));
        for (var farm = 0; farm < WorldLayout.FarmSpots.Length; farm++)
            for (var spot = 0; spot < 10; spot++)
            {
                // Spots are ground points, so their Y becomes the world's z, and the height comes
                // from the farm. Spot 7 of farm 2 is stored under "2_7". Each farm's row needs at
                // least ten spots.
                var xz = WorldLayout.FarmSpots[farm][spot];
                gm._farmPos[$"{farm}_{spot}"] = new Vector3(xz.X, WorldLayout.FarmY[farm], xz.Y);
            }
        // Holds one entry more than the roaming count, since entry 0 is the purchase point, which
        // also serves as the tutorial's spawn point.
        gm._startPositions = MainSceneWorld.StartPositions(RoamingStartPoints);
        gm._tutorialSpawnPoint = gm._startPositions[0];
        gm._freeAnimalBox = new GameObject("FreeAnimalBox").transform;
        var tapField = MainSceneWorld.TapField();
        // Needs the complete background list, because it makes one farm camera per entry.
        var (_, player, start, farms, tap) = MainSceneWorld.Cameras(gm._backGrounds);
        gm._playerVCamera = player;
        gm._startVCamera = start;
        gm._farmVCamera = farms;
        gm._tapCamera = tap;

        var (canvas, safe) = MainSceneHud.Canvas();
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        var markers = Stretch("FreeAnimalUIBox", safe);
        gm._freeAnimalUIBox = markers;
        MainSceneHud.Build(ui, safe);
        ui._animalBox = gm._freeAnimalBox.gameObject;

        var warnButton = Button(safe, "DeviceTimeWarningButton", "notification_button", new Vector2(0, 1), new Vector2(50, -170), new Vector2(72, 72), gm.OnClickDeviceTimeWarning);
        Label(warnButton.transform, "Text", "!", Centre, Vector2.Zero, new Vector2(60, 60), 40, BadgeRed);
        warnButton.gameObject.SetActive(false);
        gm._deviceTimeWarningButton = warnButton.gameObject;

        // Invisible but a raycast target over the whole safe area. It lies above the HUD built so
        // far and below the dialogs, which are added after it.
        var blocker = Stretch("UIDisable", safe);
        Image(blocker, null, new Color(0, 0, 0, 0), raycast: true);
        gm._uiDisable = blocker.gameObject.AddComponent<UiDisable>();

        // The screens below share this container and close button, and several also take the
        // warning dialog, so this call has to precede them.
        var (container, close, appClose, warning) = MainSceneDialogs.Build(safe);
        close._screenInput = input;
        gm._modalContainer = container;
        gm._appCloseModal = appClose;
        gm._deviceTimeWarningModal = warning;
        FarmScreenBuilder.Build(gm, container.transform, close);
        AnimalScreenBuilder.Build(container.transform, close);
        InventionScreenBuilder.Build(container.transform, close);
        Services.Promo.TenraAdModalBuilder.Build(container.transform, close);
        // Made before the screenshot screen, which takes it as an argument, just as the setting
        // screen takes cloudSave.
        var loading = LoadingScreenBuilder.Build(safe);
        var cloudSave = CloudSaveScreenBuilder.Build(container.transform, close, warning);
        SettingScreenBuilder.Build(container.transform, close, cloudSave);
        ReviewScreenBuilder.Build(container.transform, close, ui._reviewButton);
        ScreenshotScreenBuilder.Build(safe, container.transform, close, canvas.GetComponent<Canvas>()!, loading, input);
        SaveNoticeScreenBuilder.Build(container.transform, close);
        FarmShortcut.Build(ui, safe);
        // Energy markers belong to the world: every part of the HUD is drawn over them and takes the taps there.
        markers.SetAsFirstSibling();
        // Relies on the tap and fever buttons from MainSceneHud.Build and on
        // gm._deviceTimeWarningModal, which are all set by now.
        MainScenePlay.Build(gm, ui, safe, tapField);
        UI.Boost.BoostScreenBuilder.Build(container.transform, close, ui, warning);
        UI.Offline.OfflineScreenBuilder.Build(container.transform, close, ui, warning);
        UI.LoginBonus.LoginBonusScreenBuilder.Build(container.transform, close, ui, warning);
        UI.DailyMission.DailyMissionScreenBuilder.Build(container.transform, close, warning);
        UI.Achievements.AchievementsScreenBuilder.Build(container.transform, close);
        UI.Shop.ShopScreenBuilder.Build(container.transform, close, ui, warning);
        TutorialScreenBuilder.Build(gm, ui, safe, container.transform, close);
        // Has to stay the final step: a child added to the safe area afterwards would draw over
        // the loading screen.
        loading.transform.SetAsLastSibling();
    }
}
