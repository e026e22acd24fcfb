/*
 * Carries out sound commands on the mixer in the order they are given. The game knows a voice only
 * by number; a dictionary ties that number to the mixer's Voice from its Play command on, and
 * later commands for a number that is not there do nothing. DrainQueue takes its commands from the
 * engine's queue, while Apply accepts any span of them.
 */
using Pasture.Engine.Audio;

namespace Pasture.Desktop.Sound;

/// <summary>Turns the game's sound requests (the engine's audio queue) into mixer voices.</summary>
internal sealed class AudioCommandPlayer(SoundMixer mixer)
{
    private readonly Dictionary<int, Voice> _voices = [];

    /// <summary>Opens the engine's queue so sources start posting to it.</summary>
    public static void OpenQueue() => AudioQueue.Open();

    public void DrainQueue() => Apply(AudioQueue.Drain());

    public void Apply(ReadOnlySpan<AudioCommand> commands)
    {
        foreach (var c in commands)
        {
            switch (c.kind)
            {
                // A Play without a clip matches no case and is skipped.
                case AudioCommandKind.Play when c.clip is not null:
                    var voice = mixer.Play(c.clip, c.gain, c.pitch, c.loop);
                    // Seconds become sample frames: 0.5 s into a 44100 Hz clip is position 22050.
                    // The clamp keeps the start within the clip.
                    voice.Position = Math.Clamp(c.startTime, 0f, c.clip.length) * c.clip.frequency;
                    _voices[c.voice] = voice;
                    break;
                case AudioCommandKind.Stop:
                    if (_voices.Remove(c.voice, out var stopped)) mixer.Stop(stopped);
                    break;
                case AudioCommandKind.Pause:
                    if (_voices.TryGetValue(c.voice, out var paused)) paused.Paused = true;
                    break;
                case AudioCommandKind.Resume:
                    if (_voices.TryGetValue(c.voice, out var resumed)) resumed.Paused = false;
                    break;
                case AudioCommandKind.SetGain:
                    if (_voices.TryGetValue(c.voice, out var louder)) louder.Volume = c.gain;
                    break;
                case AudioCommandKind.SetPitch:
                    if (_voices.TryGetValue(c.voice, out var higher)) higher.Pitch = c.pitch;
                    break;
                case AudioCommandKind.PauseAll:
                    foreach (var v in _voices.Values) v.Paused = true;
                    break;
                case AudioCommandKind.ResumeAll:
                    foreach (var v in _voices.Values) v.Paused = false;
                    break;
            }
        }
        // The mixer drops ended voices from its own list but not from this one, so they are swept
        // out here once more than 64 entries are held. Paused voices still count as playing and
        // stay. ToArray gives the loop a copy, apart from the dictionary being changed.
        if (_voices.Count > 64)
            foreach (var (id, v) in _voices.ToArray())
                if (!v.Playing) _voices.Remove(id);
    }
}
