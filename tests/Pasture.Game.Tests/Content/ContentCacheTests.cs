/*
 * Checks that baked art and sound survive a round trip through the cache file, and that a file
 * which is damaged, too large or made for another key is refused with null. Write and TryRead
 * share a folder and a key; the key is worked out from the recipes, so a changed recipe leads to
 * another file. Each test works in a temporary folder of its own, deleted afterwards.
 */
using System.Globalization;
using Pasture.Content;
using Pasture.Engine.Audio.Synth;
using Pasture.Engine.Rendering.Art;

namespace Pasture.Game.Tests.Content;

public sealed class ContentCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pasture-cache-" + Guid.NewGuid().ToString("N"));

    private static readonly SpriteRecipe[] Sprites = [new("dot", 8, 4, _ => { }), new("bar", 16, 2, _ => { })];
    private static readonly SoundRecipe[] Sounds = [Sound("pop", 440), Sound("ding", 880)];

    public ContentCacheTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static SoundRecipe Sound(string name, float frequency) =>
        new(name, [new Tone(Waveform.Sine, 0, 0.1f, frequency, new Envelope(0.01f, 0.02f, 0.5f, 0.05f))]);

    /// <summary>
    /// A 4 by 2 atlas at 4 bytes a pixel, 32 bytes in all; steps of 7 reach 217, so no value wraps
    /// or repeats. The sounds cover both ends of the short range and an empty clip. Each call
    /// builds an equal but separate object.
    /// </summary>
    private static BakedContent Sample()
    {
        var pixels = new byte[4 * 2 * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        return new BakedContent(4, 2, pixels, new Dictionary<string, short[]> { ["pop"] = [1, -2, short.MaxValue], ["ding"] = [short.MinValue], ["hush"] = [] });
    }

    [Fact]
    public void What_is_written_reads_back_the_same_and_replaces_other_builds()
    {
        var key = ContentCache.Key(Sprites, Sounds);
        // Writing must delete this file, which carries a cache name, and leave the text file
        // alone.
        File.WriteAllText(Path.Combine(_folder, ContentCache.FileName("an-older-build")), "old");
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "not ours");

        ContentCache.Write(_folder, key, Sample());
        var read = ContentCache.TryRead(_folder, key);

        Assert.NotNull(read);
        Assert.Equal((4, 2), (read.AtlasWidth, read.AtlasHeight));
        Assert.Equal(Sample().AtlasPixels, read.AtlasPixels);
        Assert.Equal(["ding", "hush", "pop"], read.Sounds.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, pcm) in Sample().Sounds) Assert.Equal(pcm, read.Sounds[name]);
        Assert.Equal([ContentCache.FileName(key), "notes.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    public static TheoryData<string> Damage => ["flip a pixel byte", "flip a header byte", "cut the end", "empty", "only the checksum"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_not_used(string damage)
    {
        const string key = "k1";
        ContentCache.Write(_folder, key, Sample());
        var path = Path.Combine(_folder, ContentCache.FileName(key));
        var bytes = File.ReadAllBytes(path);
        bytes = damage switch
        {
            "flip a pixel byte" => Flip(bytes, bytes.Length - 8 - 20),
            "flip a header byte" => Flip(bytes, 5),
            "cut the end" => bytes[..^3],
            "empty" => [],
            _ => bytes[^8..],
        };
        File.WriteAllBytes(path, bytes);

        Assert.Null(ContentCache.TryRead(_folder, key));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x10;
        return bytes;
    }

    [Fact]
    public void A_file_of_another_key_or_over_the_size_cap_is_not_used()
    {
        ContentCache.Write(_folder, "k1", Sample());
        // The copy is intact and has the right name for k2, so only the key stored inside can give
        // it away.
        File.Copy(Path.Combine(_folder, ContentCache.FileName("k1")), Path.Combine(_folder, ContentCache.FileName("k2")));
        Assert.Null(ContentCache.TryRead(_folder, "k2"));
        Assert.Null(ContentCache.TryRead(_folder, "never-written"));

        // One byte over the cap. The block closes the file before TryRead opens it.
        using (var big = File.Create(Path.Combine(_folder, ContentCache.FileName("big")))) big.SetLength(ContentCache.MaxBytes + 1);
        Assert.Null(ContentCache.TryRead(_folder, "big"));
    }

    [Fact]
    public void The_key_follows_the_recipes_and_not_the_culture()
    {
        var key = ContentCache.Key(Sprites, Sounds);
        // New arrays with the same recipes: the key depends on content, not on identity. Each
        // later line changes a single property.
        Assert.Equal(key, ContentCache.Key([.. Sprites], [.. Sounds]));
        Assert.NotEqual(key, ContentCache.Key([Sprites[0], Sprites[1] with { Width = 17 }], Sounds));
        Assert.NotEqual(key, ContentCache.Key([Sprites[0], Sprites[1] with { Name = "bars" }], Sounds));
        Assert.NotEqual(key, ContentCache.Key(Sprites, [Sounds[0], Sound("ding", 881)]));
        Assert.NotEqual(key, ContentCache.Key(Sprites, [Sounds[0], Sounds[1] with { LoopSeconds = 2 }]));

        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.1 as 0,1, so a key built from numbers in the current culture would
            // differ here. The key must also leave the caller's culture as it was.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(key, ContentCache.Key(Sprites, Sounds));
            Assert.Same(CultureInfo.GetCultureInfo("de-DE"), CultureInfo.CurrentCulture);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
