/*
 * Hands out the reward that ends the tutorial. Open fills the labels and shows the dialog, OnClick
 * gives the four amounts and closes it, and CloseCallBack then moves the tutorial on. Only OnClick
 * gives anything, so the dialog has to be closed through it.
 */
namespace Pasture.UI.Tutorial;

/// <summary>The reward at the end of the tutorial: coins, energy, diamonds and skip tickets.</summary>
public sealed class TutorialEndModal : Modal
{
    public const int Coins = 3000;
    public const int Energy = 300;
    public const int Diamonds = 300;
    public const int Tickets = 3;

    public Text? _detailText;
    public Text? _coinText;
    public Text? _energyText;
    public Text? _ticketText;
    public Text? _diamondText;
    public Text? _buttonText;

    public void Open()
    {
        if (_detailText != null) _detailText.text = GameManager.Text("tutorial_end_text");
        // The amounts are written out as text here, so a change to one of the constants has to be
        // repeated in its label.
        if (_coinText != null) _coinText.text = "3000";
        if (_energyText != null) _energyText.text = "300";
        if (_ticketText != null) _ticketText.text = "3";
        if (_diamondText != null) _diamondText.text = "300";
        if (_buttonText != null) _buttonText.text = GameManager.Text("receive");
        Activate();
    }

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        var hud = UIManager.Instance;
        // Each amount starts from its own label, or from the zero point when that label is
        // missing.
        hud?.ShowCoin(Coins, PositionOf(_coinText));
        hud?.ShowEnergy(Energy, PositionOf(_energyText));
        hud?.ShowDiamond(Diamonds, PositionOf(_diamondText));
        DataManager.Instance.SkipTicket += Tickets;
        Close(true);
    }

    private static System.Numerics.Vector3 PositionOf(Text? text) => text != null ? text.transform.position : System.Numerics.Vector3.Zero;

    public override void CloseCallBack() => DataManager.Instance.AddTutorialState();
}
