using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;
using Pasture.UI.Tutorial;
using Pasture.World;
using Pasture.World.Scenes;
using Pasture.World.Tutorial;

namespace Pasture.Game.Tests.Tutorial;

public class FirstRunTests
{
    [Fact]
    public void A_new_player_goes_from_the_launcher_through_the_whole_tutorial_and_is_saved_exactly_at_its_end()
    {
        using var run = new FirstRun();
        var scenes = new List<string>();
        run.Host.StepUntil(() =>
        {
            if (scenes.Count == 0 || scenes[^1] != run.SceneName) scenes.Add(run.SceneName);
            return run.SceneName == GameScenes.MainScene;
        }, 30f);
        Assert.Equal([GameScenes.StartScene, GameScenes.BootScene, GameScenes.OpeningScene, GameScenes.MainScene], scenes);

        var data = FirstRun.Data;
        // The opening's lead sheep and its stream of fifty count as taps.
        Assert.Equal((51, 51), (data.TotalTapNum, data.GetDailyMissionValue(1)));
        Assert.True(data.ShowOpening);
        Assert.Equal((0, 30), (QualitySettings.GetQualityLevel(), Application.targetFrameRate));
        Assert.Equal((0, 0), (data.GetTutorialState(), data.SheepNum));

        // The head-up display starts locked down to the farm button; the tutorial hands out the rest.
        run.Host.Step();
        string[] hidden = ["BottomButton/TapButton", "BottomButton/FreeAnimalButton", "BottomButton/InventionButton", "RightButton/SettingButton", "RightButton/ShopButton"];
        Assert.All(hidden, b => Assert.False(run.Host.Find("Canvas/SafeArea/" + b).activeSelf, b));
        Assert.True(run.Host.Find("Canvas/SafeArea/BottomButton/BaseFarmButton").activeSelf);

        var seen = new SortedSet<int>();
        var holeOffsets = new SortedDictionary<int, float>();
        var animalPlaces = new HashSet<Vector3>();
        BigInteger? coinsBeforeFirstLevel = null, energyBeforeGift = null, energyAfterGift = null;
        run.Play(() => data.IsTutorialEnd(), state =>
        {
            seen.Add(state);
            if (GameManager.Instance!._tutorialAnimal is { } animal) animalPlaces.Add(animal.transform.position);
            if (run.HoleOffset(state) is { } offset)
            {
                holeOffsets[state] = Math.Max(offset, holeOffsets.GetValueOrDefault(state));
                // The ring and the hand beside it stay on screen to the pixel, even round the buttons at the bottom edge.
                foreach (var part in new[] { "Canvas/SafeArea/TutorialMask/Ring", "Canvas/SafeArea/TutorialMask/Ring/FingerImage" })
                {
                    var r = ((RectTransform)run.Host.Find(part).transform).GetScreenRect();
                    Assert.True(r.xMin >= -1 && r.yMin >= -1 && r.xMax <= Screen.width + 1 && r.yMax <= Screen.height + 1, $"{part} {r} leaves the screen at state {state}");
                }
                // Round the farm button the ring keeps clear of the level-up card, which waits there unslid.
                if (state == 9)
                {
                    var ring = ((RectTransform)run.Host.Find("Canvas/SafeArea/TutorialMask/Ring").transform).GetScreenRect();
                    var card = ((RectTransform)run.Host.Find("Canvas/SafeArea/BaseFarmPanel/FarmBgImage").transform).GetScreenRect();
                    Assert.False(ring.Overlaps(card), $"the ring {ring} runs under the level-up card {card}");
                }
            }
            Assert.False(File.Exists(run.SavePath), $"saved during the tutorial at state {state}");
            // While the tutorial asks for the energy marker, the markers are above the bottom buttons (the large tap
            // button can stand over the tutorial animal's marker); before and after they stay under the HUD.
            if (state is 64 or 66 or 68)
            {
                var markers = run.Host.Find("Canvas/SafeArea/FreeAnimalUIBox").transform.GetSiblingIndex();
                var buttons = run.Host.Find("Canvas/SafeArea/BottomButton").transform.GetSiblingIndex();
                Assert.True(state == 66 ? markers > buttons : markers < buttons, $"energy markers at layer {markers}, bottom buttons at {buttons}, state {state}");
            }
            if (state == TutorialStep.FirstFarmOpen) coinsBeforeFirstLevel = data.Coin;
            if (state == 71) energyBeforeGift ??= data.Energy;
            if (state == TutorialStep.FarmListGradeUpOpen) energyAfterGift = data.Energy;
        });


        // The finish saves in the very frame the state reaches the end number.
        Assert.True(File.Exists(run.SavePath));
        Assert.Equal(Config.TUTORIAL_END_NUM, data.GetTutorialState());
        Assert.Contains(97, seen);
        Assert.DoesNotContain(98, seen);
        Assert.DoesNotContain(45, seen);

        // Wherever the tutorial waits for a press, the hole sits on the thing to press, to the pixel.
        Assert.Equal([9, 11, 23, 27, 29, 33, 35, 43, 52, 56, 58, 66, 74, 76], holeOffsets.Keys);
        Assert.All(holeOffsets, o => Assert.True(o.Value < 0.5f, $"hole {o.Value:0.0} px off its target at state {o.Key}"));

        // The first gift is what buys the first farm level; the energy gift adds 150.
        Assert.Equal(TutorialModal.CoinGift, coinsBeforeFirstLevel);
        Assert.Equal(energyBeforeGift + TutorialModal.EnergyGift, energyAfterGift);
        Assert.Equal((2, 2), (data.GetFarmLv(0), data.GetFarmGrade(0)));
        Assert.Equal(1, data.GetTotalFreeAnimalNum());
        Assert.Equal((TutorialEndModal.Diamonds, TutorialEndModal.Tickets), (data.Diamond, data.SkipTicket));
        Assert.True(data.Coin >= TutorialEndModal.Coins && data.Energy >= TutorialEndModal.Energy);

        // The animal bought in the tutorial stood still at the tutorial's spawn point until the finish, then roams.
        var spawn = GameManager.Instance!._tutorialSpawnPoint!.transform.position;
        Assert.Equal([spawn], animalPlaces);
        run.Host.Run(8f);
        Assert.NotEqual(spawn, GameManager.Instance._tutorialAnimal!.transform.position);
        Assert.All(hidden, b => Assert.True(run.Host.Find("Canvas/SafeArea/" + b).activeSelf, b));
    }
}
