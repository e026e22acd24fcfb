using Pasture.Engine.Audio;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;
using Pasture.Engine.Rendering.Art;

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

    public static void LoadAll()
    {
        if (_loaded) return;
        RegisterAtlas();
        RegisterModels();
        RegisterSounds();
        _loaded = true;
    }

    private static void RegisterAtlas()
    {
        lock (Gate)
        {
            if (_atlasLayout is null)
            {
                _atlasLayout = AtlasBuilder.Build(AtlasPath, SpriteRecipes.All());
                _atlasPixels = _atlasLayout.texture.pixels;
            }
        }
        var texture = new Texture2D(_atlasLayout.texture.width, _atlasLayout.texture.height) { name = AtlasPath };
        texture.SetPixels((byte[])_atlasPixels!.Clone(), texture.width, texture.height);
        texture.Apply();
        var sprites = _atlasLayout.names.Select(n => _atlasLayout.GetSprite(n)!).Select(s => new Engine.UI.Sprite(s.name, texture, s.rect, s.border));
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
        lock (Gate) _samples ??= SoundRecipes.RenderAll();
        foreach (var (name, pcm) in _samples)
            Resources.Register(SoundFolder + name, AudioClip.Create(name, (short[])pcm.Clone(), 1, Engine.Audio.Synth.Synthesizer.SampleRate));
    }

    [StaticReset]
    internal static void Reset() => _loaded = false;
}
