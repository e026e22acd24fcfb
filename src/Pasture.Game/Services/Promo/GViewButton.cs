/*
 * Shows a downloaded picture at a fixed width and opens its link on a click. HttpFetch starts the
 * download, and its callback activates the object and calls SetWebData, which sizes the image and
 * stores the link for OnPointerClick. IsClickable must be set as well, or a click is only logged.
 */
using System.Globalization;
using Pasture.Services.Ads;

namespace Pasture.Services.Promo;

/// <summary>One picture of the cross-promotion panel; a click opens its link when the scheme is one the panel allows.</summary>
public sealed class GViewButton : Behaviour, IPointerClickHandler
{
    public const int BaseWidth = 800;
    /// <summary>
    /// Seconds that must pass between two accepted clicks.
    /// </summary>
    public static readonly float invertTime = 0.5f;
    public static readonly string[] AllowedSchemes = ["http://", "https://", "market://", "itms-apps://", "itms://", "weixin://"];

    public RawImage? webTexture;
    public string pUrl = "";
    public string textureUrl = "";
    public bool IsClickable;

    /// <summary>
    /// Negative infinity lets the first click through even at time zero.
    /// </summary>
    private float _lastTime = float.NegativeInfinity;

    public void HttpFetch(SimpleWebview.AdItem entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        textureUrl = entry.Image;
        // Copied now, so the callback uses the link as it was when the download began.
        var link = entry.Link;
        // A picture that cannot be fetched leaves its entry hidden.
        MarloAdAdc.HTTPFetchTexture(gameObject, entry.Image, (owner, texture) =>
        {
            // The object may have been destroyed while the picture was loading.
            if (!IsAlive(owner)) return;
            owner.SetActive(true);
            SetWebData(texture, link);
        }, null);
    }

    public void SetWebData(Texture2D texture, string url)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (webTexture != null)
        {
            // Keeps the aspect ratio in whole numbers: 400 by 300 gives 300 * 800 / 400 = 600.
            // Dividing first would give 0, and a zero width is caught before it can divide.
            var height = texture.width == 0 ? 0 : texture.height * BaseWidth / texture.width;
            webTexture.rectTransform.sizeDelta = new System.Numerics.Vector2(BaseWidth, height);
            if (transform is RectTransform rt) rt.sizeDelta = new System.Numerics.Vector2(BaseWidth, height);
            webTexture.texture = texture;
            webTexture.enabled = true;
        }
        pUrl = url ?? "";
    }

    public static bool IsAllowedLink(string url) =>
        AllowedSchemes.Any(s => url.ToLowerInvariant().StartsWith(s, StringComparison.Ordinal));

    /// <summary>Opens a link from a remote list with the system, only when its scheme is one the panel allows.</summary>
    public static void OpenListedLink(string url)
    {
        if (IsAllowedLink(url)) Application.OpenURL(url);
        else Log.Warning("[GViewButton] link refused, its scheme is not one the panel opens");
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // After a click at 10.0 s, one at 10.3 is dropped without restarting the wait, and one at
        // 10.5 counts. An accepted click starts the wait even when it opens nothing.
        if (Time.time - _lastTime < invertTime) return;
        _lastTime = Time.time;
        if (!string.IsNullOrEmpty(pUrl) && IsClickable)
        {
            if (IsAllowedLink(pUrl)) SimpleWebview.openHPLink(pUrl);
            else Log.Warning("[GViewButton] link refused, its scheme is not one the panel opens");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Open http Url OnPointerClick, args:pUrl->{0}, IsClickable->{1}", pUrl, IsClickable));
    }
}
