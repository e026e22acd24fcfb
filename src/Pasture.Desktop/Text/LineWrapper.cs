namespace Pasture.Desktop.Text;

/// <summary>
/// Greedy line breaking for the desktop's own overlays: at spaces where there are any, else between any two
/// characters (Japanese and Chinese have no spaces); explicit line breaks are kept.
/// </summary>
internal static class LineWrapper
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var rest = paragraph;
            while (rest.Length > 0 && measure(rest) > maxWidth)
            {
                var fit = 1;
                while (fit < rest.Length && measure(rest[..(fit + 1)]) <= maxWidth) fit++;
                var space = rest.LastIndexOf(' ', Math.Min(fit, rest.Length - 1));
                var cut = space > 0 ? space : fit;
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..].TrimStart();
            }
            lines.Add(rest);
        }
        return lines;
    }
}
