/*
 * Drives the tutorial's gift messages, consent notices and tap practice in a real main scene.
 * Midway starts the scene at a chosen tutorial state; each test then clicks through the same
 * object paths a player would use and compares the state and the balances. Scene changes need
 * frames to take effect, so each check follows a step or a short run.
 */
using Pasture.Engine.Core;
using Pasture.Game.Tests.World;
using Pasture.UI.Tutorial;
using Pasture.World.Tap;
using Pasture.World.Tutorial;

namespace Pasture.Game.Tests.Tutorial;

public class TutorialDialogTests
{
    private const string Modal = "Canvas/SafeArea/Modal/";

    /// <summary>The main scene in the middle of the tutorial, its opening iris already open.</summary>
    private static MainSceneHost Midway(int state)
    {
        var scene = new MainSceneHost(d => d.SetTutorialState(state));
        scene.Host.Run(3.2f);
        scene.Host.Find("Canvas/SafeArea/OpMask").SetActive(false);
        return scene;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_message_pays_its_gift_once_when_closed_and_moves_the_tutorial_on(bool energy)
    {
        // State 71 leads to the energy gift of 150 and ends at 74; state 6 leads to the coin gift
        // of 50 and ends at 9.
        using var scene = Midway(energy ? 71 : 6);
        var data = MainSceneHost.Data;
        scene.Host.Step();
        var modal = scene.Host.Find(Modal + "TutorialModal").GetComponent<TutorialModal>()!;
        Assert.True(modal.gameObject.activeSelf);
        Assert.Equal(energy ? "150" : "50", modal._priceText!.text);
        Assert.Equal(energy, modal._priceText.color == TutorialModal.EnergyPriceColor);

        scene.Host.Run(1f);
        scene.Host.Click(Modal + "TutorialModal/Frame/OkButton");
        scene.Host.Run(1.5f);
        // Closed, the state moves on and the next step (a highlight) follows in the next frame.
        Assert.Equal(energy ? 74 : 9, data.GetTutorialState());
        // The totals are absolute: the gift is the whole balance, and the other currency is still
        // zero.
        Assert.Equal(energy ? (0, 150) : (50, 0), ((int)data.Coin, (int)data.Energy));
        Assert.False(modal._giftImage!.activeSelf);

        // Opened again without a new gift (under the highlight now, so closed by its handler), it pays nothing.
        modal.Open("t", "x", "next");
        scene.Host.Run(1f);
        modal.OnClick();
        scene.Host.Run(1.5f);
        Assert.False(modal.gameObject.activeSelf);
        Assert.Equal(energy ? (0, 150) : (50, 0), ((int)data.Coin, (int)data.Energy));
    }

    [Theory]
    [InlineData("PushConfirmModal", "Notifications")]
    [InlineData("AdTrackingConfirmModal", "About ads")]
    public void A_consent_notice_swaps_to_its_closing_button_and_moves_the_tutorial_on_when_closed(string name, string title)
    {
        using var scene = Midway(45);
        var data = MainSceneHost.Data;
        var modal = scene.Host.Find(Modal + name).GetComponent<ConsentModal>()!;
        modal.Open();
        scene.Host.Run(0.5f);
        Assert.Equal(title, modal._text!.text);
        Assert.Equal((true, false), (modal._okButton!.activeSelf, modal._closeButton!.activeSelf));

        scene.Host.Click(Modal + name + "/Frame/OkButton");
        // The first button only swaps the two buttons, so the state is still 45. Closing with the
        // second adds one, giving 46.
        Assert.Equal((false, true, 45), (modal._okButton.activeSelf, modal._closeButton.activeSelf, data.GetTutorialState()));
        scene.Host.Click(Modal + name + "/Frame/NextButton");
        scene.Host.Run(0.5f);
        Assert.Equal((false, 46), (modal.gameObject.activeSelf, data.GetTutorialState()));
    }

    [Fact]
    public void At_the_five_sheep_step_five_arrivals_are_counted_and_the_sixth_moves_on_to_the_next_message()
    {
        using var scene = Midway(42);
        var data = MainSceneHost.Data;
        scene.Hud.SetActiveTapButton();
        scene.Host.Step();
        // The scene starts at 42; showing the tap button and one step bring it to the practice
        // state, 43 in the list below.
        Assert.Equal(TutorialStep.TapPractice, data.GetTutorialState());
        var counted = new List<(int Taps, int State)>();
        for (var sheep = 0; sheep < 6; sheep++)
        {
            scene.Host.Click("Canvas/SafeArea/BottomButton/TapButton");
            // Waits until the tapped sheep has left the scene before the next tap. The limit of
            // 600 frames ends the wait if one never leaves.
            for (var f = 0; f < 600 && EngineObject.FindObjectOfType<TapSheep>() is not null; f++) scene.Host.Step();
            // The state is capped at TapPracticeDone because the tutorial may already have run on.
            // The sixth tap leaves the count at 5 and takes the state from 43 to 48.
            counted.Add((scene.Director.TutorialTapNum, Math.Min(data.GetTutorialState(), TutorialStep.TapPracticeDone)));
        }
        Assert.Equal([(1, 43), (2, 43), (3, 43), (4, 43), (5, 43), (5, 48)], counted);
    }
}
