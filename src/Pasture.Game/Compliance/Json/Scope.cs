namespace Pasture.Compliance.Json;

/// <summary>What the stringer is in the middle of writing.</summary>
public enum Scope
{
    EMPTY_ARRAY = 0,
    NONEMPTY_ARRAY = 1,
    EMPTY_OBJECT = 2,
    DANGLING_KEY = 3,
    NONEMPTY_OBJECT = 4,
    NULL = 5,
}
