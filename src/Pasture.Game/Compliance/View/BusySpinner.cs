namespace Pasture.Compliance.View;

/// <summary>A ring of fading dots turned one step every tenth of a real second, so it moves while the game is paused.</summary>
public sealed class BusySpinner : Behaviour
{
    public const int Steps = 8;

    protected override void Update()
    {
        var step = (int)(Time.unscaledTime * 10f) % Steps;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -step * MathF.Tau / Steps);
    }
}
