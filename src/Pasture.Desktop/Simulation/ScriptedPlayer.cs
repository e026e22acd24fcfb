using System.Reflection;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.UI.Achievements;
using Pasture.UI.Animal;
using Pasture.UI.DailyMission;
using Pasture.UI.Farm;
using Pasture.UI.Framework;
using Pasture.UI.Invention;
using Pasture.UI.Shop;
using Pasture.World;
using Pasture.World.Animals;

namespace Pasture.Desktop.Simulation;

/// <summary>
/// A player who acts only through the screens' buttons, between frames, as a finger would: closes the notices that
/// follow a purchase, collects energy, starts the fever, taps, and (unless idle) buys the best purchase on offer.
/// </summary>
internal sealed class ScriptedPlayer
{
    // How often the efficient and the tapping player look at the screen, in simulated seconds.
    private const float LookSeconds = 1f;

    /// <summary>The idle player comes back to the game this often, in simulated seconds...</summary>
    public const int IdleCycleSeconds = 30 * 60;

    /// <summary>...and stays this long; the rest of the time the game is in the background.</summary>
    public const int IdleStaySeconds = 60;

    // Time for the offered rewards to pop in and for one dialog after another during a stay.
    private const float IdleLookSeconds = 10;

    // Enough for a burst of cheap levels after a long wait, few enough that a look stays short.
    private const int MaxPurchasesPerLook = 25;

    private static readonly Currency[] Currencies = [Currency.Coins, Currency.Energy, Currency.Diamonds];

    // How long the player waits on a video before giving up on it with the cross.
    private const float AdWaitSeconds = 60;

    // Dialogs that hand out a reward: those the notification buttons open, the fever's result, the double-coin
    // offer and the confirmation of a shop offer.
    private static readonly HashSet<string> RewardDialogs = new(StringComparer.Ordinal)
    {
        DialogNames.LeaveModal, DialogNames.LoginBonusModal, DialogNames.PresentModal, DialogNames.AdModal, DialogNames.FeverResultModal,
        DialogNames.Coin2xModal, nameof(ShopConfirmModal),
    };

    // What only a video pays for: the double-coin hour and the shop's free offers.
    private static readonly string[] VideoOnly = [DialogNames.Coin2xModal, DialogNames.ShopModal];

    // The shop's offers a video pays for, each with the row of its card; coins and energy share the first tab.
    private static readonly (int Offer, string Row)[] ShopVideos =
    [
        (ShopOffer.CoinAd, "CoinRow"), (ShopOffer.EnergyAd, "EnergyRow"), (ShopOffer.DiamondAd, "DiamondRow"),
    ];

    private readonly PlayerKind _kind;
    private readonly double _tapsPerSecond;
    private readonly GameControls _controls;
    private double _tapsDue;
    private float _sinceLook;

    // The idle player's stay ends before its next look.
    private bool _leaving;

    // The reward dialog whose video is playing, and how long the player has waited on it.
    private GameObject? _adDialog;
    private float _adWaited;
    private int _adsBefore;

    // Set once a video never ended: from then on the player takes the plain offers and leaves what only a video pays for.
    private bool _noVideos;

    // Coins paid for purchases since the last TakeSpentCoins.
    private BigInteger _spentCoins;

    public ScriptedPlayer(PlayerKind kind, double tapsPerSecond, GameControls controls)
    {
        _kind = kind;
        _tapsPerSecond = kind == PlayerKind.Tapper ? tapsPerSecond : 0;
        _controls = controls;
        _sinceLook = LookInterval;
    }

    // The HUD buttons that offer a reward, with what shows the offer and the dialog each opens: the notification
    // buttons (offline earnings, the login bonus, the present, the movie bonus) show by themselves; the double-coin
    // button is always there and offers its hour when its ready pill shows.
    private static IEnumerable<(GameObject? Button, GameObject? Sign, string Dialog)> RewardButtons(UIManager ui) =>
    [
        (ui._timeButton, ui._timeButton, DialogNames.LeaveModal),
        (ui._loginBonusButton, ui._loginBonusButton, DialogNames.LoginBonusModal),
        (ui._presentButton, ui._presentButton, DialogNames.PresentModal),
        (ui._adButton, ui._adButton, DialogNames.AdModal),
        (ui._2xButton, ui._2xButton?.transform.Find("OkBg")?.gameObject, DialogNames.Coin2xModal),
    ];

    // Reward dialogs that turned out to have no offer to take; their buttons are not pressed again.
    private readonly HashSet<string> _untakable = new(StringComparer.Ordinal);

    public int Purchases { get; private set; }

    private float LookInterval => _kind == PlayerKind.Idle ? IdleLookSeconds : LookSeconds;

    /// <summary>
    /// Simulated second <paramref name="second"/> begins: whether the game is in front (only the idle player leaves
    /// it). In the last look of a stay the idle player only finishes what is open, so it leaves with the HUD free.
    /// </summary>
    public bool EnterSecond(int second)
    {
        if (_kind != PlayerKind.Idle) return true;
        var intoStay = second % IdleCycleSeconds;
        _leaving = intoStay + LookInterval >= IdleStaySeconds;
        return intoStay < IdleStaySeconds;
    }

    /// <summary>The coins paid for purchases since the last call, for the minute's line of the run.</summary>
    public BigInteger TakeSpentCoins()
    {
        var spent = _spentCoins;
        _spentCoins = 0;
        return spent;
    }

    /// <summary>What the player does before a frame of <paramref name="delta"/> seconds.</summary>
    public void BeforeFrame(float delta)
    {
        Tap(delta);
        _sinceLook += delta;
        if (_sinceLook < LookInterval) return;
        _sinceLook = 0;
        Look();
    }

    private void Tap(float delta)
    {
        if (_tapsPerSecond <= 0) return;
        if (!_controls.HudFree)
        {
            // A finger cannot tap through a dialog or a camera move; those taps are simply not made.
            _tapsDue = 0;
            return;
        }
        _tapsDue += _tapsPerSecond * delta;
        var tap = UIManager.Instance?._tapButton?.gameObject;
        for (; _tapsDue >= 1; _tapsDue--) GameControls.Press(tap);
    }

    private void Look()
    {
        if (GameControls.Blocked) return;
        if (_controls.TopDialog is { } dialog)
        {
            if (!WatchingAd(dialog)) Dismiss(dialog);
            return;
        }
        CollectEnergy();
        if (_leaving) return;
        if (TakeReward() || TakeShopVideo() || CollectList(DialogNames.DailyMissionModal) || CollectList(DialogNames.AchievementsModal)) return;
        if (_kind == PlayerKind.Idle) return;
        StartFever();
        foreach (var currency in Currencies)
        {
            Buy(currency);
            if (!_controls.HudFree) return;
        }
    }

    // While the video a reward dialog started plays, its offer's buttons are hidden and the player waits for the
    // reward, which closes the dialog. A video that failed gives the choices back; one that never ends is given up
    // on after a while. Either way the player takes the plain offers from then on.
    private bool WatchingAd(GameObject dialog)
    {
        if (dialog != _adDialog || OfferOf(dialog) is not { } offer)
        {
            _adDialog = null;
            return false;
        }
        _adWaited += LookInterval;
        var choicesBack = Shown(offer._adButton) || Shown(offer._plainButton);
        if (!choicesBack && _adWaited <= AdWaitSeconds) return true;
        _adDialog = null;
        // Choices back after a watched video are the dialog's own; back without one, or never, the video failed.
        if (choicesBack && DataManager.Instance.TotalAdNum > _adsBefore) return false;
        _noVideos = true;
        _untakable.UnionWith(VideoOnly);
        return false;
    }

    private static bool Shown(GameObject? part) => part is { activeInHierarchy: true };

    // A reward dialog is taken through its ad-or-ticket offer (the ad when one is ready, else the plain button) or
    // its one button; a notice has one button that takes what it announces; anything else is closed with the cross.
    private void Dismiss(GameObject dialog)
    {
        var ok = dialog.transform.Find("Frame/OkButton")?.gameObject;
        if (RewardDialogs.Contains(dialog.name))
        {
            var offer = OfferOf(dialog);
            if (!_noVideos && GameControls.Press(offer?._adButton))
            {
                (_adDialog, _adWaited, _adsBefore) = (dialog, 0, DataManager.Instance.TotalAdNum);
                return;
            }
            if (GameControls.Press(offer?._plainButton) || GameControls.Press(ok)) return;
            _untakable.Add(dialog.name);
        }
        else if (dialog.GetComponent<NoticeModal>() is not null && GameControls.Press(ok))
        {
            return;
        }
        _controls.CloseTop();
    }

    private static AdTicketOffer? OfferOf(GameObject dialog)
    {
        var modal = dialog.GetComponent<Modal>();
        if (modal is null) return null;
        foreach (var field in modal.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(AdTicketOffer)) return field.GetValue(modal) as AdTicketOffer;
        return null;
    }

    // A reward button opens its dialog; the next look deals with the dialog. Rewards whose screen the scene does not
    // have are left where they are.
    private bool TakeReward()
    {
        if (UIManager.Instance is not { } ui) return false;
        foreach (var (button, sign, dialog) in RewardButtons(ui))
            if (Shown(sign) && _controls.HasDialog(dialog) && !_untakable.Contains(dialog) && GameControls.Press(button))
                return true;
        return false;
    }

    // A shop offer a video pays for, once its cool-down is over: open the shop, go to the offer's tab and press its
    // card; the shop closes and hands over to the offer's confirmation, which the next look takes as a reward.
    private bool TakeShopVideo()
    {
        if (_untakable.Contains(DialogNames.ShopModal) || _controls.Dialog<ShopModal>(DialogNames.ShopModal) is not { } shop) return false;
        foreach (var (offer, row) in ShopVideos)
        {
            if (!ShopOffer.IsReady(offer)) continue;
            if (!GameControls.Press(UIManager.Instance?._shopButton) || !_controls.IsOpen(shop.gameObject)) return false;
            if (offer == ShopOffer.DiamondAd) GameControls.Press(shop.transform.Find("Frame/DiamondTab")?.gameObject);
            GameControls.Press(shop._details.Find(r => r.name == row)?.transform.Find("LeftButton")?.gameObject);
            if (_controls.IsOpen(shop.gameObject))
            {
                // The card did not take (no video to show): the shop is left alone from now on.
                _untakable.Add(DialogNames.ShopModal);
                _controls.CloseTop();
            }
            return true;
        }
        return false;
    }

    // The daily missions and achievements: when the HUD's badge says one is ready, open the list, press the
    // receive button of every row that can be collected, and close it again.
    private bool CollectList(string dialog)
    {
        var ui = UIManager.Instance;
        var data = DataManager.Instance;
        var daily = dialog == DialogNames.DailyMissionModal;
        var badge = daily ? ui?._dailyMissionBadge : ui?._ahievementBadge;
        if (badge is not { activeInHierarchy: true } || !GameControls.Press(daily ? ui!._dailyButton : ui!._achieveButton)) return false;
        var rows = daily ? _controls.Dialog<DailyMissionModal>(dialog)?._details : _controls.Dialog<AchievementsModal>(dialog)?._details;
        for (var no = 0; no < (rows?.Count ?? 0); no++)
            if (daily ? data.CanReceiveDailyMission(no) : data.CanReceiveAchivement(no))
                GameControls.Press(rows![no].transform.Find("ReceiveButton")?.gameObject);
        _controls.CloseTop();
        return true;
    }

    private static void CollectEnergy()
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        foreach (var marker in gm._freeAnimalsUI.Values)
        {
            var follow = marker.GetComponent<FreeAnimalFollowUI>();
            GameControls.Press(follow?.GetEnergyButton());
        }
    }

    private static void StartFever()
    {
        if (DataManager.Instance.IsReadyFeverTime()) GameControls.Press(UIManager.Instance?._feverButton);
    }

    private void Buy(Currency currency)
    {
        var data = DataManager.Instance;
        Modal? screen = null;
        for (var n = 0; n < MaxPurchasesPerLook; n++)
        {
            if (PurchasePlanner.Best(data, currency) is not { } best || !Affordable(data, best)) break;
            var wanted = ScreenFor(best.Kind);
            if (screen is not null && screen != wanted) break;
            if (screen is null)
            {
                if (wanted is null || !_controls.HudFree || !GameControls.Press(HudButtonFor(best.Kind))) break;
                screen = wanted;
            }
            if (!screen.gameObject.activeSelf) break;
            var coins = data.Coin;
            if (!GameControls.Press(RowButton(screen, best))) break;
            if (data.Coin < coins) _spentCoins += coins - data.Coin;
            Purchases++;
            // Openings, grade-ups and animals close the screen and hand over to a camera move.
            if (!screen.gameObject.activeSelf || GameControls.Blocked) return;
        }
        if (screen is { gameObject.activeSelf: true }) _controls.CloseTop();
    }

    private static bool Affordable(DataManager data, Purchase p) => p.Currency switch
    {
        Currency.Coins => p.Price <= data.Coin,
        Currency.Energy => p.Price <= data.Energy,
        _ => p.Price <= data.Diamond,
    };

    private Modal? ScreenFor(PurchaseKind kind) => kind switch
    {
        PurchaseKind.Animal => _controls.Dialog<AnimalModal>(DialogNames.AnimalModal),
        PurchaseKind.Invention => _controls.Dialog<InventionModal>(DialogNames.InventionModal),
        _ => _controls.Dialog<FarmModal>(DialogNames.FarmModal),
    };

    private static GameObject? HudButtonFor(PurchaseKind kind)
    {
        var ui = UIManager.Instance;
        return kind switch
        {
            PurchaseKind.Animal => ui?._freeAnimalButton,
            PurchaseKind.Invention => ui?._inventionButton,
            _ => ui?._baseFarmButton,
        };
    }

    private static GameObject? RowButton(Modal screen, Purchase p) => screen switch
    {
        FarmModal farm => farm._details[p.Index].transform.Find(p.Kind == PurchaseKind.FarmGrade ? "GradeUpButton" : "LvupButton")?.gameObject,
        AnimalModal animal => animal._details[p.Index].transform.Find("LvupButton")?.gameObject,
        InventionModal invention => invention._details[p.Index].transform.Find("LvupButton")?.gameObject,
        _ => null,
    };
}
