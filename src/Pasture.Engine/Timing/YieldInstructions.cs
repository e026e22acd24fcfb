namespace Pasture.Engine.Timing;

/// <summary>Resumes a routine after the given seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes a routine after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes a routine after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A wait the routine runner polls once a frame.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
