/*
 * Mixes a recipe's tones into one float buffer, adds the echo, then scales the whole to the
 * recipe's peak and converts it to samples. Each tone passes through oscillator, low-pass,
 * high-pass and envelope in AddTone. In a looped recipe, tone tails and echoes that pass the
 * buffer's end wrap to its start; otherwise they are cut. Scaling comes last because only the
 * finished mix shows how loud the sum is.
 */
namespace Pasture.Engine.Audio.Synth;

/// <summary>Renders sound recipes to 16-bit mono PCM. Noise is seeded from the recipe, so output is repeatable.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    public static short[] Render(SoundRecipe recipe)
    {
        // A recipe of length 0 still yields one frame.
        var frames = Math.Max(1, (int)MathF.Ceiling(recipe.Length * SampleRate));
        var loop = recipe.LoopSeconds is not null;
        var mix = new float[frames];
        // Noise depends on the recipe's name and the tone's index, so renaming a recipe or
        // reordering its tones changes how its noise sounds.
        var seed = Seed(recipe.Name);
        for (var i = 0; i < recipe.Tones.Count; i++) AddTone(mix, recipe.Tones[i], seed + (uint)i * 2654435761u, loop);
        if (recipe.EchoDelay > 0 && recipe.EchoFeedback > 0) Echo(mix, (int)(recipe.EchoDelay * SampleRate), recipe.EchoFeedback, loop);
        return ToPcm(mix, recipe.Peak);
    }

    public static AudioClip RenderClip(SoundRecipe recipe) => AudioClip.Create(recipe.Name, Render(recipe), 1, SampleRate);

    private static void AddTone(float[] mix, Tone t, uint seed, bool wrap)
    {
        var start = (int)(t.Start * SampleRate);
        var count = (int)((t.Duration + t.Envelope.Release) * SampleRate);
        // An end value of 0 or below, as by default, means no glide: the ratio is 1 and so is the
        // step. From 440 to 880 Hz the pitch passes about 622 Hz halfway.
        var endFreq = t.EndFrequency > 0 ? t.EndFrequency : t.Frequency;
        var endCut = t.LowPassEnd > 0 ? t.LowPassEnd : t.LowPass;
        // Glides are exponential, so they advance by a constant factor per sample instead of a power per sample.
        var freqStep = count > 0 ? MathF.Pow(endFreq / t.Frequency, 1f / count) : 1f;
        var cutStep = t.LowPass > 0 && count > 0 ? MathF.Pow(endCut / t.LowPass, 1f / count) : 1f;
        var freq = t.Frequency;
        var cut = t.LowPass;
        var alpha = LowPassAlpha(cut);
        var hpRc = t.HighPass > 0 ? 1 / (2 * MathF.PI * t.HighPass) : 0;
        var hpK = hpRc / (hpRc + 1f / SampleRate);
        double phase = 0;
        float low = 0, highIn = 0, highOut = 0;
        // The xorshift below would stay at 0 forever from a zero state; setting the low bit rules
        // that out.
        var noise = seed | 1;
        const float dt = 1f / SampleRate;
        for (var n = 0; n < count; n++)
        {
            var time = n * dt;
            var f = freq;
            // Vibrato bends a copy, so it doesn't build up in the gliding freq.
            if (t.Vibrato > 0) f *= MathF.Pow(2f, t.Vibrato * MathF.Sin(2 * MathF.PI * t.VibratoRate * time) / 12f);
            freq *= freqStep;
            // Summing the phase keeps the wave continuous while the frequency changes; multiplying
            // frequency by time would make it jump.
            phase += f * dt;
            var p = (float)(phase - Math.Floor(phase));
            float s;
            switch (t.Wave)
            {
                case Waveform.Sine: s = MathF.Sin(2 * MathF.PI * p); break;
                case Waveform.Square: s = p < t.Duty ? 0.7f : -0.7f; break;
                case Waveform.Triangle: s = 4 * MathF.Abs(p - 0.5f) - 1; break;
                case Waveform.Saw: s = 2 * p - 1; break;
                default:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    s = (noise / (float)uint.MaxValue) * 2 - 1;
                    break;
            }
            if (t.LowPass > 0)
            {
                if (cutStep != 1f)
                {
                    cut *= cutStep;
                    // Refreshing alpha every 32 samples saves an exponential per sample, while cut
                    // itself moves on each one.
                    if ((n & 31) == 0) alpha = LowPassAlpha(cut);
                }
                low += alpha * (s - low);
                s = low;
            }
            if (t.HighPass > 0)
            {
                var h = hpK * (highOut + s - highIn);
                highIn = s;
                highOut = h;
                s = h;
            }
            var level = t.Envelope.Level(time, t.Duration) * t.Volume;
            if (t.Tremolo > 0) level *= 1 - t.Tremolo * 0.5f * (1 + MathF.Sin(2 * MathF.PI * t.TremoloRate * time));
            var at = start + n;
            if (at >= mix.Length)
            {
                if (!wrap) break;
                at %= mix.Length;
            }
            mix[at] += s * level;
        }
    }

    private static float LowPassAlpha(float cut) => 1 - MathF.Exp(-2 * MathF.PI * cut / SampleRate);

    private static void Echo(float[] mix, int delay, float feedback, bool wrap)
    {
        if (delay <= 0) return;
        for (var i = 0; i < mix.Length; i++)
        {
            var from = i - delay;
            if (from < 0)
            {
                if (!wrap) continue;
                from += mix.Length;
            }
            // Reading the buffer while writing it makes echoes repeat: at feedback 0.5 a sound
            // comes back at 0.5, 0.25, 0.125 and so on.
            mix[i] += mix[from] * feedback;
        }
    }

    private static short[] ToPcm(float[] mix, float peak)
    {
        var max = 0f;
        foreach (var v in mix) max = MathF.Max(max, MathF.Abs(v));
        // A near-silent mix gets gain 0, which avoids dividing by zero or blowing up rounding
        // noise.
        var gain = max > 1e-6f ? peak / max : 0f;
        var pcm = new short[mix.Length];
        // The clamp makes a peak above 1 saturate instead of wrapping round in the cast.
        for (var i = 0; i < mix.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(mix[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
        return pcm;
    }

    // FNV-1a: string.GetHashCode changes between runs, and the same recipe must sound the same every time.
    private static uint Seed(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name) h = (h ^ ch) * 16777619u;
        return h;
    }
}
