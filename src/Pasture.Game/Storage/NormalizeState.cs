/*
 * Tracks what the current path segment holds while a path is normalized.
 */
namespace Pasture.Storage;

public enum NormalizeState
{
    PrevSlash = 0,
    PrevDot = 1,
    PrevDoubleDot = 2,
    NothingSpecial = 3,
}
