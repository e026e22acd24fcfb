namespace Pasture.Desktop.Drawing;

/// <summary>What an animated model is doing, as read from its animator's flags.</summary>
internal enum Motion
{
    Idle,
    Walk,
    Run,
    Eat,
    Bark,
    Fly,
    Sit,
    Sleep,
    Happy,
}
