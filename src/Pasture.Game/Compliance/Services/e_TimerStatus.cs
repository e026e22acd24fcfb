/*
 * States of a timer, with fixed numbers for each value.
 */
namespace Pasture.Compliance.Services;

public enum e_TimerStatus
{
    Stop = 0,
    Start = 1,
    Paused = 2,
}
