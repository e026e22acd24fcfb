/*
 * Holds constants only: five layer numbers, 0 to 4, and an event count.
 */
namespace Pasture.Services.Native;

public static class TEventLayer
{
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT = 0,
        UI_EVT = 1,
        AUDIO_EVT = 2,
        GAMEPLAY_EVT = 3,
        BRACKWELL_INTERNAL = 4,
    }
}
