namespace Pasture.Engine.Audio;

/// <summary>
/// One request to the sound device. <paramref name="voice"/> names a playing sound (each play and each one-shot
/// gets its own); <paramref name="gain"/> is the final linear gain (source volume × mixer groups × listener).
/// </summary>
public readonly record struct AudioCommand(AudioCommandKind kind, int voice, AudioClip? clip, float gain, float pitch, bool loop, float startTime);
