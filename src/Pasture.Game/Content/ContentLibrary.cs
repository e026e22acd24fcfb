using Pasture.Engine.Audio;

namespace Pasture.Content;

/// <summary>
/// Paints the sprite atlas, registers the model recipes and synthesizes the sounds, once per process state.
/// Atlas: "SpriteAtlas" (a <see cref="SpriteAtlas"/>) and each sprite at "SpriteAtlas/" + name.
/// Models: <see cref="ModelLibrary"/> and <see cref="Resources"/> under their resource paths. Sounds: "Sounds/" + name.
/// </summary>
public static class ContentLibrary
{
    public const string AtlasPath = "SpriteAtlas";
    public const string SoundFolder = "Sounds/";

    private static bool _loaded;

    // The painted pixels and samples are pure functions of the recipes, so they are made once per process and
    // copied into fresh assets after every reset; a reset must not cost a repaint.
    private static byte[]? _atlasPixels;
    private static SpriteAtlas? _atlasLayout;
    private static Dictionary<string, short[]>? _samples;
    private static readonly Lock Gate = new();

    public static bool loaded => _loaded;

    /// <summary>
    /// Where the painted atlas and the sounds are kept between runs (see <see cref="ContentCache"/>); null paints and
    /// synthesizes afresh in every process, as tests do.
    /// </summary>
    public static string? CacheFolder { get; set; }

    /// <summary>The cache file being written after a fresh paint, if any (a caller may wait for it before exiting).</summary>
    public static Task? CacheWrite { get; private set; }

    /// <summary>
    /// Paints the atlas and renders the sounds, or reads them from the cache: the slow part of loading, safe to run on
    /// a worker thread while the window opens. <see cref="LoadAll"/> waits for it or does it itself.
    /// </summary>
    public static void Prepare()
    {
        lock (Gate)
        {
            if (_atlasLayout is not null && _samples is not null) return;
            var sprites = SpriteRecipes.All();
            var sounds = SoundRecipes.All();
            var folder = CacheFolder;
            var key = folder is null ? null : ContentCache.Key(sprites, sounds);
            var baked = key is null ? null : ContentCache.TryRead(folder!, key);
            if (baked is not null && (baked.Sounds.Count != sounds.Count || !sounds.All(r => baked.Sounds.ContainsKey(r.Name)))) baked = null;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // The sounds are rendered beside the painting rather than after it: neither waits for the other.
            var rendering = baked is null ? Task.Run(SoundRecipes.RenderAll) : null;
            var atlas = AtlasBuilder.Build(AtlasPath, sprites, baked?.AtlasPixels);
            var samples = rendering is null ? new Dictionary<string, short[]>(baked!.Sounds, StringComparer.Ordinal) : rendering.GetAwaiter().GetResult();
            (_atlasLayout, _atlasPixels, _samples) = (atlas, atlas.texture.pixels, samples);
            // The builder paints when the stored pixels are not of the size the recipes pack to.
            var fromCache = baked is not null && ReferenceEquals(atlas.texture.pixels, baked.AtlasPixels);
            if (key is null) return;
            Log.Info(fromCache ? $"Content: read from the cache {ContentCache.FileName(key)}" : $"Content: painted and synthesized in {watch.ElapsedMilliseconds} ms");
            if (fromCache) return;
            var fresh = new BakedContent(atlas.texture.width, atlas.texture.height, atlas.texture.pixels, samples);
            CacheWrite = Task.Run(() => WriteCache(folder!, key, fresh));
        }
    }

    private static void WriteCache(string folder, string key, BakedContent content)
    {
        try
        {
            ContentCache.Write(folder, key, content);
            Log.Info($"Content cache: wrote {ContentCache.FileName(key)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content cache: cannot write to {folder}: {e.Message}");
        }
    }

    public static void LoadAll()
    {
        if (_loaded) return;
        Prepare();
        RegisterAtlas();
        RegisterModels();
        RegisterSounds();
        _loaded = true;
    }

    private static void RegisterAtlas()
    {
        var texture = new Texture2D(_atlasLayout!.texture.width, _atlasLayout.texture.height, (byte[])_atlasPixels!.Clone()) { name = AtlasPath };
        texture.Apply();
        var sprites = _atlasLayout!.names.Select(n => _atlasLayout.GetSprite(n)!).Select(s => new Engine.UI.Sprite(s.name, texture, s.rect, s.border));
        var atlas = new SpriteAtlas(texture, sprites);
        Resources.Register(AtlasPath, atlas);
        foreach (var name in atlas.names) Resources.Register(AtlasPath + "/" + name, atlas.GetSprite(name)!);
    }

    private static void RegisterModels()
    {
        foreach (var recipe in ModelRecipes.All())
        {
            ModelLibrary.Register(recipe);
            Resources.Register(recipe.name, recipe);
        }
    }

    private static void RegisterSounds()
    {
        foreach (var (name, pcm) in _samples!)
            Resources.Register(SoundFolder + name, AudioClip.Create(name, (short[])pcm.Clone(), 1, Engine.Audio.Synth.Synthesizer.SampleRate));
    }

    [StaticReset]
    internal static void Reset()
    {
        _loaded = false;
        CacheFolder = null;
    }
}
