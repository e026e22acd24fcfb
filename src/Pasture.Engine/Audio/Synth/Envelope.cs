namespace Pasture.Engine.Audio.Synth;

/// <summary>ADSR in seconds (sustain is a level 0..1); the release runs after the tone's held duration.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.18f, 0.0f, 0.05f);
    public static readonly Envelope Blip = new(0.002f, 0.05f, 0.0f, 0.02f);
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.8f, 0.08f);
    public static readonly Envelope Pad = new(0.3f, 0.4f, 0.7f, 0.6f);
    public static readonly Envelope Bell = new(0.002f, 0.6f, 0.0f, 0.3f);

    /// <summary>The level at <paramref name="t"/> seconds after the start of a tone held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        var r = t - held;
        return r >= Release ? 0 : Holding(held) * (1 - r / MathF.Max(Release, 1e-4f));
    }

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        var d = t - Attack;
        return d < Decay ? 1 - (1 - Sustain) * (d / Decay) : Sustain;
    }
}
