namespace Pasture.Desktop.Drawing;

/// <summary>How a part of a model moves when the animator says the animal walks, runs, eats or barks.</summary>
internal enum BoneRole
{
    Body,
    FrontLeftLeg,
    FrontRightLeg,
    BackLeftLeg,
    BackRightLeg,
    Head,
    Tail,
    LeftWing,
    RightWing,
}
