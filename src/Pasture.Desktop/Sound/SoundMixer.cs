/*
 * Keeps the list of sounding voices and moves them through their clips, either by mixing samples
 * (Mix) or by time alone (Advance). Play hands out the Voice itself, so callers change its volume,
 * pitch or pause directly and the next pass picks that up. A voice that reaches its end is marked
 * as not playing and leaves the list when the pass is over.
 */
using Pasture.Engine.Audio;

namespace Pasture.Desktop.Sound;

/// <summary>
/// Mixes every playing clip into 16-bit stereo at the output rate, resampling by clip rate and pitch. Without a
/// sound device the same voices only advance in time, so what the game asks about playing stays true.
/// </summary>
internal sealed class SoundMixer(int outputRate = SoundMixer.DefaultRate)
{
    public const int DefaultRate = 44100;

    private readonly List<Voice> _voices = [];
    /// <summary>
    /// Scratch sums, kept between calls and only ever enlarged. Floats let several voices add up
    /// past the 16-bit range before the final clamp.
    /// </summary>
    private float[] _mix = [];

    public int OutputRate { get; } = outputRate;
    public float MasterVolume { get; set; } = 1f;
    public IReadOnlyList<Voice> Voices => _voices;

    public Voice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var voice = new Voice(clip) { Volume = volume, Pitch = pitch, Loop = loop };
        // An empty clip never enters the list, which keeps a zero sample count out of the loop
        // remainders below. The caller still gets a voice, already ended.
        if (clip.sampleCount > 0) _voices.Add(voice);
        else voice.Playing = false;
        return voice;
    }

    public void Stop(Voice voice)
    {
        voice.Playing = false;
        _voices.Remove(voice);
    }

    public void StopAll()
    {
        foreach (var v in _voices) v.Playing = false;
        _voices.Clear();
    }

    /// <summary>Fills <paramref name="output"/> (interleaved left/right) with the next frames of every voice.</summary>
    public void Mix(Span<short> output)
    {
        var frames = output.Length / 2;
        if (_mix.Length < output.Length) _mix = new float[output.Length];
        var mix = _mix.AsSpan(0, output.Length);
        // Voices add to what is there, so the last call's sums must go first.
        mix.Clear();
        foreach (var voice in _voices)
            if (!voice.Paused) MixVoice(voice, mix, frames);
        for (var i = 0; i < mix.Length; i++)
            output[i] = (short)Math.Clamp(mix[i] * MasterVolume, short.MinValue, short.MaxValue);
        // Removal waits until here because the list can't change while the loop above walks it.
        _voices.RemoveAll(v => !v.Playing);
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> without producing sound.</summary>
    public void Advance(double seconds)
    {
        foreach (var voice in _voices)
        {
            if (voice.Paused) continue;
            var clip = voice.Clip;
            voice.Position += seconds * clip.frequency * voice.Pitch;
            if (voice.Position < clip.sampleCount) continue;
            // The remainder keeps the overshoot: position 1030 in a clip of 1000 frames goes on
            // from 30.
            if (voice.Loop) voice.Position %= clip.sampleCount;
            else voice.Playing = false;
        }
        _voices.RemoveAll(v => !v.Playing);
    }

    private void MixVoice(Voice voice, Span<float> mix, int frames)
    {
        var clip = voice.Clip;
        var samples = clip.samples;
        var count = clip.sampleCount;
        var stereo = clip.channels == 2;
        // Clip frames to move per output frame: a 22050 Hz clip at 44100 Hz output and pitch 1
        // steps by 0.5. The floor of 0.01 keeps the position moving forward even at zero pitch.
        var step = (double)clip.frequency / OutputRate * Math.Max(0.01f, voice.Pitch);
        var pos = voice.Position;
        var gain = voice.Volume;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= count)
            {
                if (!voice.Loop)
                {
                    voice.Playing = false;
                    break;
                }
                pos %= count;
            }
            var i0 = (int)pos;
            // The last frame blends into the first when looping, otherwise into itself, so no read
            // passes the end.
            var i1 = i0 + 1 < count ? i0 + 1 : voice.Loop ? 0 : i0;
            var t = (float)(pos - i0);
            if (stereo)
            {
                mix[f * 2] += Lerp(samples[i0 * 2], samples[i1 * 2], t) * gain;
                mix[f * 2 + 1] += Lerp(samples[i0 * 2 + 1], samples[i1 * 2 + 1], t) * gain;
            }
            else
            {
                var s = Lerp(samples[i0], samples[i1], t) * gain;
                mix[f * 2] += s;
                mix[f * 2 + 1] += s;
            }
            pos += step;
        }
        // The fraction is kept too, so the next buffer continues exactly where this one ended.
        voice.Position = pos;
    }

    private static float Lerp(short a, short b, float t) => a + (b - a) * t;
}
