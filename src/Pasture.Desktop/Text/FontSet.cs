using Pasture.Engine.Core;

namespace Pasture.Desktop.Text;

/// <summary>
/// The faces texts are drawn with, in the order a character is looked up: the face of the game's language first,
/// then the others, so a Japanese name in an English screen still draws.
/// </summary>
internal sealed class FontSet
{
    private static readonly (string Lang, string Label, int Probe)[] CjkLanguages =
    [
        ("ja", "Japanese", 'あ'),
        ("zh-tw", "traditional Chinese", '國'),
        ("zh-cn", "simplified Chinese", '国'),
    ];

    public FontSet(IReadOnlyList<FontFace> faces) => Faces = faces;

    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>Finds the system's faces for <paramref name="language"/> ("ja", "en", "zh-TW").</summary>
    public static FontSet Load(string language, string? overrideFile)
    {
        var files = new Dictionary<string, FontFile>(StringComparer.Ordinal);
        var faces = new List<FontFace>();
        void Add(FontSource? source, string what, int probe = 0)
        {
            if (source is null) return;
            try
            {
                if (!files.TryGetValue(source.Path, out var file)) files[source.Path] = file = FontFile.Load(source.Path);
                var face = FontFace.Open(file, source.FaceName, source.Index);
                if (probe != 0 && face.GlyphIndex(probe) == 0) return;
                if (faces.Any(f => f.Path == face.Path && f.Name == face.Name)) return;
                faces.Add(face);
                Log.Info($"Fonts: {what}: {face.Name} ({face.Path})");
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Fonts: cannot read {source.Path}: {e.Message}");
            }
        }

        if (overrideFile is not null) Add(new FontSource(overrideFile), "--font");
        var own = language switch { "ja" => "ja", "zh-TW" => "zh-tw", _ => null };
        // In an English game the only Han text is the play-time kit's, which is simplified Chinese: its face goes
        // before the Japanese one, whose forms of the shared characters differ.
        var order = CjkLanguages.OrderBy(c => c.Lang == own ? 0 : own is null && c.Lang == "zh-cn" ? 1 : 2).ToArray();
        if (own is null) Add(FontLocator.Latin(), "Latin");
        foreach (var (lang, label, probe) in order)
        {
            var before = faces.Count;
            Add(FontLocator.Cjk(lang), label, probe);
            if (faces.Count == before && lang == own)
                Log.Warning($"Fonts: no {label} font found on this system; {label} text will show as boxes");
            if (lang == own) Add(FontLocator.Latin(), "Latin");
        }
        if (faces.Count == 0) Log.Warning("Fonts: no usable font found; every text will show as boxes");
        return new FontSet(faces);
    }
}
