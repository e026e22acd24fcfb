namespace Pasture.Engine.Audio;

public enum AudioCommandKind
{
    /// <summary>Start <c>clip</c> on a new voice at <c>startTime</c> seconds into it.</summary>
    Play,
    Stop,
    Pause,
    Resume,
    SetGain,
    SetPitch,
    PauseAll,
    ResumeAll,
}
