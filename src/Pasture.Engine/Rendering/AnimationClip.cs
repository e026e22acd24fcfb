namespace Pasture.Engine.Rendering;

/// <summary>
/// A named motion. The desktop poses a model by the motion word after the last '|' of the name
/// ("Arm_sheep|walk" is "walk"), or by the whole name when there is none.
/// </summary>
public sealed class AnimationClip(string name, float length = 1f, WrapMode wrapMode = WrapMode.Once)
{
    public string name { get; } = name;
    public float length { get; set; } = length;
    public WrapMode wrapMode { get; set; } = wrapMode;

    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public string motion => MotionOf(name);

    public static string MotionOf(string clipName)
    {
        var bar = clipName.LastIndexOf('|');
        return bar < 0 ? clipName : clipName[(bar + 1)..];
    }
}
