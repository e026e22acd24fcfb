namespace Pasture.Content;

/// <summary>
/// The named clips a model plays and the motion the animator gives each: "walk", "run" (a faster, longer stride),
/// "attack" (a head-down charge), "bark" (head jerks with an open muzzle), "idle".
/// </summary>
public static class AnimationClips
{
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> ByModel { get; } =
        new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal)
        {
            [ModelRecipes.SheepModel] = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["Arm_sheep|walk"] = "walk",
                ["Arm_sheep|attack_2"] = "attack",
                ["Arm_sheep|run"] = "run",
            },
            [ModelRecipes.SheepdogModel] = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["isBarking"] = "bark",
                ["IsIdle"] = "idle",
            },
        };

    /// <summary>The motion for a clip or animator flag of a model, or null when the model does not have it.</summary>
    public static string? MotionOf(string model, string clip) =>
        ByModel.TryGetValue(model, out var clips) && clips.TryGetValue(clip, out var motion) ? motion : null;
}
