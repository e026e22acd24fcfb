/*
 * Splits a grant into shares and sends one icon per share to the header. FlyIcons books the whole
 * amount in _inFlight, and each landing moves its share from there into the balance through
 * Credit. LandFlyingIcons cuts this short by crediting whatever is left, and the generation
 * counter stops coroutines that were still launching icons.
 */
using System.Collections;

namespace Pasture.UI.Framework;

// Rewards fly to the header as up to eleven icons, each crediting its share when it lands.
public sealed partial class UIManager
{
    /// <summary>
    /// Diamond is the fallback branch in FlyIcons and Credit, so a currency added here would be
    /// treated as diamonds until both switches name it.
    /// </summary>
    internal enum Currency
    {
        Coin,
        Energy,
        Diamond,
    }

    private const int MaxIcons = 10;

    // What is granted but still in the air, so a save taken now (quitting, leaving the app) still holds it.
    private readonly Dictionary<Currency, BigInteger> _inFlight = [];
    /// <summary>
    /// Icons now in the air, kept so that LandFlyingIcons can remove them.
    /// </summary>
    private readonly HashSet<GameObject> _flyingIcons = [];
    /// <summary>
    /// Raised by each early landing; a coroutine that started under an older number must launch
    /// nothing more.
    /// </summary>
    private int _flightGeneration;

    /// <summary>The amounts the icons of one grant carry: 1 to 10 as ones, more as ten tenths and the rest.</summary>
    internal static IEnumerable<BigInteger> IconShares(BigInteger addNum, bool diamond)
    {
        BigInteger max = MaxIcons;
        // Both branches cap the count at the smaller of addNum and ten, so no share of a small
        // grant rounds down to zero.
        if (diamond) max = BigInteger.Min(addNum, MaxIcons);
        else if (addNum < 11) max = addNum;
        var remaining = addNum;
        // The inclusive bound leaves one extra pass for the remainder: 25 gives ten shares of 2
        // and a last one of 5, while 30 ends after ten shares of 3.
        for (BigInteger i = 0; i <= max; i++)
        {
            var tenth = max.IsZero ? BigInteger.Zero : addNum / max;
            var share = i != max && addNum >= max && remaining > tenth ? tenth : remaining;
            remaining -= share;
            yield return share;
            if (remaining.IsZero) yield break;
        }
    }

    private IEnumerator FlyIcons(Currency currency, BigInteger addNum, Vector3 startPos)
    {
        var (template, x0, p1, sound) = currency switch
        {
            Currency.Coin => ("UiPrefab/CoinImage", -265f, new Vector3(-112, 20, 0), "coin"),
            Currency.Energy => ("UiPrefab/EnergyImage", -300f, new Vector3(-175, 20, 0), "energy"),
            _ => ("UiPrefab/DiamondImage", 15f, new Vector3(165, 20, 0), "diamond"),
        };
        var start = startPos + new Vector3(0, 10, 0);
        var generation = _flightGeneration;
        // The full amount is booked before the first icon, so an early landing also credits shares
        // that have no icon yet.
        _inFlight[currency] = _inFlight.GetValueOrDefault(currency) + addNum;
        foreach (var share in IconShares(addNum, currency == Currency.Diamond))
        {
            // LandFlyingIcons has already credited the rest; going on would pay it twice.
            if (generation != _flightGeneration) yield break;
            var icon = SpawnIcon(template, start);
            _flyingIcons.Add(icon);
            var r = GameRandom.Shared.Next(0, 10);
            var p0 = new Vector3(30 * r + x0, -250, 0);
            var amount = share;
            var tween = icon.transform.TweenPath([p0, p1], 0.5f, local: true, resolution: 10).SetEase(Ease.InOutQuad);
            tween.OnComplete(() =>
            {
                AudioManager.PlaySe(sound, -1);
                // The share leaves _inFlight as it enters the balance, so it is counted in one
                // place.
                _inFlight[currency] -= amount;
                Credit(currency, amount);
                _flyingIcons.Remove(icon);
                Destroy(icon);
            });
            yield return new Engine.Timing.WaitForSeconds(0.04f);
        }
    }

    /// <summary>Credits at once everything still flying to the header (the icons vanish), before a save.</summary>
    public void LandFlyingIcons()
    {
        _flightGeneration++;
        foreach (var icon in _flyingIcons)
        {
            // Killing the tween keeps its landing callback from crediting the same share again.
            Tweens.Kill(icon.transform);
            Destroy(icon);
        }
        _flyingIcons.Clear();
        foreach (var (currency, amount) in _inFlight.ToArray())
            if (!amount.IsZero) Credit(currency, amount);
        _inFlight.Clear();
    }

    private void Credit(Currency currency, BigInteger amount)
    {
        // Vector3.Zero makes the Show methods book directly; a real position would launch new
        // icons. The cast to int throws if the amount does not fit.
        switch (currency)
        {
            case Currency.Coin: ShowCoin(amount, Vector3.Zero); break;
            case Currency.Energy: ShowEnergy(amount, Vector3.Zero); break;
            default: ShowDiamond((int)amount, Vector3.Zero); break;
        }
    }

    private GameObject SpawnIcon(string template, Vector3 start)
    {
        var prefab = Resources.Load<GameObject>(template) ?? throw new InvalidOperationException("no icon template " + template);
        var icon = Instantiate(prefab, start, Quaternion.Identity);
        if (_uiPanel != null) icon.transform.SetParent(_uiPanel, true);
        // SetParent keeps the world transform, which can alter the local scale under a scaled
        // canvas; this undoes it.
        icon.transform.localScale = Vector3.One;
        return icon;
    }
}
