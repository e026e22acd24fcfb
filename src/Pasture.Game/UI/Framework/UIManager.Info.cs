/*
 * Refreshes the badges and brings up notification buttons that have become due. Start schedules
 * ShowInfoButton once a second; Due queues a button in _infoButtons, and the closing loop slides
 * in those still inactive. A button's index in that list is its slot, so DeleteInfoButton moves
 * the others up when one leaves. Badges follow their condition both ways, whereas a queued button
 * stays until it is deleted, even if its condition lapses.
 */
namespace Pasture.UI.Framework;

// Badges and the notification buttons that pop in down the left edge.
public sealed partial class UIManager
{
    private const float InfoX = 50f;
    private const float InfoTop = -50f;
    private const float InfoStep = 80f;
    /// <summary>
    /// Height far below the slots, where buttons wait before sliding in.
    /// </summary>
    private const float InfoParked = -1500f;

    public void ShowInfoButton()
    {
        var data = DataManager.Instance;
        if (!data.IsTutorialEnd()) return;

        var daily = false;
        for (var i = 0; i < Config.DAILY_MISSION_SIZE; i++) daily |= data.CanReceiveDailyMission(i);
        _dailyMissionBadge?.SetActive(daily);
        var achievement = false;
        for (var i = 0; i < data.GetAchivementSize(); i++) achievement |= data.CanReceiveAchivement(i);
        _ahievementBadge?.SetActive(achievement);
        // Needs fewer than ten animals per model in total and strictly more coins than the price.
        _freeAnimalNewButton?.SetActive(
            data.GetTotalFreeAnimalNum() < 10 * Config.FREE_ANIMAL_MODEL_NAME.Count && data.Coin > data.GetFreeAnimalPrice());
        ShowTenraAd();

        var now = SystemClock.UnixSeconds;
        Due(_adButton, _randomMovieBonusStartTime < now && RewardedVideo.IsLoaded());
        Due(_presentButton, _randomBonusStartTime < now);
        Due(_loginBonusButton, data.CanReceiveLoginBonus());
        // Skipped while the button is up, so CachedLeaveTime keeps the value from when it
        // appeared.
        if (_timeButton != null && !_timeButton.activeSelf)
        {
            var leave = data.GetLeaveTime();
            if (leave > 60)
            {
                data.CachedLeaveTime = leave;
                Due(_timeButton, true);
            }
        }
        Due(_reviewButton, !data.ReviewFlg && data.GetTotalFarmLv() > 50);

        var delay = 0f;
        for (var k = 0; k < _infoButtons.Count; k++)
        {
            var button = _infoButtons[k];
            // An active button has already been given its place and must not replay its entrance.
            if (button.activeSelf) continue;
            button.SetActive(true);
            var rt = (RectTransform)button.transform;
            // Slot 2, for example, starts at -1500 - 160 = -1660 and rises to -50 - 160 = -210.
            rt.anchoredPosition = new Vector2(InfoX, InfoParked - InfoStep * k);
            Tweens.Sequence()
                .AppendInterval(delay)
                .Append(rt.TweenAnchorPos(new Vector2(InfoX, InfoTop - InfoStep * k), 1f).SetEase(Ease.OutBack))
                .AppendCallback(() => AudioManager.PlaySe("present_letter_move", -1))
                .SetTarget(rt);
            // Grows only for buttons shown in this pass, so several arriving together follow each
            // other by a tenth of a second.
            delay += 0.1f;
        }
    }

    private void Due(GameObject? button, bool condition)
    {
        // The list check prevents a button from taking two slots.
        if (button == null || button.activeSelf || !condition || _infoButtons.Contains(button)) return;
        _infoButtons.Add(button);
    }

    public void DeleteInfoButton(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _infoButtons.Remove(button);
        // Due accepts inactive buttons only, so without this the button could never return.
        button.SetActive(false);
        if (button.transform is RectTransform parked)
        {
            Tweens.Kill(parked);
            parked.anchoredPosition = new Vector2(InfoX, InfoParked);
        }
        for (var k = 0; k < _infoButtons.Count; k++)
        {
            var rt = (RectTransform)_infoButtons[k].transform;
            // Ends a running entrance or shift first, so two tweens do not pull the button to
            // different slots. With slot 0 gone, the next button goes from -130 to -50.
            Tweens.Kill(rt);
            rt.TweenAnchorPos(new Vector2(InfoX, InfoTop - InfoStep * k), 0.3f).SetEase(Ease.OutBack);
        }
    }

    public void ResetRandomBonus()
    {
        // The later start time, one to three minutes ahead, keeps the next pass of ShowInfoButton
        // from queueing the button again at once.
        _randomBonusStartTime = SystemClock.UnixSeconds + GameRandom.Shared.Next(60, 180);
        if (_presentButton != null) DeleteInfoButton(_presentButton);
    }

    public void ResetRandomMovieBonus()
    {
        // Same scheme with a wait of three to ten minutes.
        _randomMovieBonusStartTime = SystemClock.UnixSeconds + GameRandom.Shared.Next(180, 600);
        if (_adButton != null) DeleteInfoButton(_adButton);
    }
}
