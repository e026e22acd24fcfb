using System.Text.RegularExpressions;

namespace Pasture.Services.Promo;

/// <summary>Reads the publisher's cross-promotion list, from its JSON reply or from its older HTML form.</summary>
public static partial class MarloAdMsgParser
{
    public const string partten = "<a (?<link>.*?)>(?<imgur>.*?)</a>";
    public const string parttenLink = "href=\"(?<link>.*?)\"";
    public const string parttenImgur = "src=\"(?<imgur>.*?)\">";

    /// <summary>The list of a JSON reply; anything that does not start with "{" gives an empty list. Decode errors reach the caller.</summary>
    public static SimpleWebview.WebAdInfo ParseJson(string text) =>
        text.StartsWith('{') ? FrameworkUtils.JsonDeserialize<SimpleWebview.WebAdInfo>(text) ?? new SimpleWebview.WebAdInfo() : new SimpleWebview.WebAdInfo();

    /// <summary>The entries of the HTML list: every anchor with both a link and a picture, the picture on the publisher's site.</summary>
    public static SimpleWebview.WebAdInfo ParseHtml(string text)
    {
        var info = new SimpleWebview.WebAdInfo();
        var flat = text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
        var root = Uri.TryCreate(GameSettings.Current.PublisherHost, UriKind.Absolute, out var site) ? site.GetLeftPart(UriPartial.Authority) : "";
        foreach (Match anchor in Anchor().Matches(flat))
        {
            var link = Link().Match(anchor.Groups["link"].Value).Groups["link"].Value;
            var image = Imgur().Match(anchor.Groups["imgur"].Value).Groups["imgur"].Value;
            if (link.Length > 0 && image.Length > 0) info.Items.Add(new SimpleWebview.AdItem { Link = link, Image = root + image });
        }
        return info;
    }

    [GeneratedRegex(partten)]
    private static partial Regex Anchor();

    [GeneratedRegex(parttenLink)]
    private static partial Regex Link();

    [GeneratedRegex(parttenImgur)]
    private static partial Regex Imgur();
}
