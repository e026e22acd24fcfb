namespace Pasture.World;

/// <summary>The game's text table: every visible text by key, in Japanese, English or traditional Chinese.</summary>
public sealed class Localize
{
    private const int Japanese = 22;
    private const int TraditionalChinese = 41;

    public List<Param> _param = [];
    private readonly Dictionary<string, Param> _hash = new(StringComparer.Ordinal);

    /// <summary>The table shipped with the game.</summary>
    public static Localize LoadBuiltIn() => new() { _param = LocalizeCsvImporter.Load() };

    public bool HasKey(string key)
    {
        EnsureHash();
        return _hash.ContainsKey(key);
    }

    /// <summary>The text of <paramref name="key"/> in the player's language; the language is read on every call.</summary>
    public string GetString(string key)
    {
        EnsureHash();
        switch (DataManager.Instance.GetLang())
        {
            case Japanese:
                if (!_hash.ContainsKey(key)) Log.Info("key " + key);
                return _hash[key].ja;
            case TraditionalChinese:
                return _hash[key].zhtw;
            default:
                return _hash[key].en;
        }
    }

    private void EnsureHash()
    {
        if (_hash.Count > 0) return;
        foreach (var p in _param)
        {
            p.ja = p.ja.Replace("\\n", Environment.NewLine, StringComparison.Ordinal);
            p.en = p.en.Replace("\\n", Environment.NewLine, StringComparison.Ordinal);
            p.zhtw = p.zhtw.Replace("\\n", Environment.NewLine, StringComparison.Ordinal);
            // A duplicate key is a broken table: fail loudly here rather than show the wrong text.
            _hash.Add(p.key, p);
        }
    }
}
