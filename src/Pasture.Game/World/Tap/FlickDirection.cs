/*
 * Names the outcomes that ScreenInput.Classify hands back as plain ints.
 */
namespace Pasture.World.Tap;

public enum FlickDirection
{
    NONE = 0,
    TAP = 1,
    UP = 2,
    RIGHT = 3,
    DOWN = 4,
    LEFT = 5,
}
