namespace Pasture.Engine.Audio.Synth;

/// <summary>
/// A sound as a mix of tones, normalised to <see cref="Peak"/>. With an echo, delayed copies fade in the tail;
/// with a loop length, everything past it wraps to the start so the clip loops without a seam.
/// </summary>
public sealed record SoundRecipe(string Name, IReadOnlyList<Tone> Tones)
{
    public float Peak { get; init; } = 0.8f;
    public float EchoDelay { get; init; }
    public float EchoFeedback { get; init; }
    public float? LoopSeconds { get; init; }

    public float Length
    {
        get
        {
            if (LoopSeconds is { } loop) return loop;
            var end = Tones.Count == 0 ? 0 : Tones.Max(t => t.End);
            return EchoDelay > 0 && EchoFeedback > 0 ? end + EchoDelay * 4 : end;
        }
    }
}
