namespace Pasture.Services.Native.StandIns;

/// <summary>How the simulated store ends the next purchases.</summary>
public enum StoreOutcome
{
    Pay,
    Cancel,
    Fail,
}
