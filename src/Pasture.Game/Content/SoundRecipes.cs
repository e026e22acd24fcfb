using Pasture.Content.Sounds;
using Pasture.Engine.Audio.Synth;

namespace Pasture.Content;

/// <summary>Every effect and music loop of the game, by the resource name it is loaded with under "Sounds/".</summary>
public static class SoundRecipes
{
    public static IReadOnlyList<string> MusicNames { get; } = ["main", "fever", "op"];

    public static IReadOnlyList<SoundRecipe> Effects() => [.. UiSounds.All(), .. AnimalSounds.All(), .. RewardSounds.All()];

    public static IReadOnlyList<SoundRecipe> Music() => [MusicLoops.Main().ToRecipe(), MusicLoops.Fever().ToRecipe(), MusicLoops.Opening().ToRecipe()];

    public static IReadOnlyList<SoundRecipe> All() => [.. Effects(), .. Music()];

    /// <summary>Renders every recipe; the recipes are independent, so they render side by side.</summary>
    public static Dictionary<string, short[]> RenderAll()
    {
        var recipes = All();
        var pcm = new short[recipes.Count][];
        Parallel.For(0, recipes.Count, i => pcm[i] = Synthesizer.Render(recipes[i]));
        return recipes.Select((r, i) => (r.Name, pcm[i])).ToDictionary(x => x.Name, x => x.Item2, StringComparer.Ordinal);
    }
}
