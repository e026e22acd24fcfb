/*
 * Tells a tracker which ad format a recorded show used.
 */
namespace Pasture.Services.Analytics;

public enum ADAnalyticsType
{
    BANNER = 0,
    INST = 1,
    VIDEO = 2,
}
