/*
 * Supplies stateless float, angle and rotation helpers. Angles go in and out in degrees and are
 * converted to radians only around the System.Numerics and MathF calls. Clamp underlies the
 * interpolation and Repeat helpers, and ToEuler passes its results through Wrap to keep them from
 * 0 up to, but not including, 360.
 */
namespace Pasture.Engine.Core;

/// <summary>Float helpers in the engine's conventions (degrees for angles).</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    /// <summary>
    /// Lands exactly on the target once within reach: from 0 to 10 by 3 gives 3, from 9 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>
    /// The tolerance grows with the larger magnitude, about 0.001 near 1000; the Epsilon term keeps
    /// it above zero when both values are 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
    /// <summary>
    /// Floor makes negative input wrap upwards: Repeat(-1, 3) is -1 + 3 = 2.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // For t = 4 and length 3, this is 3 - |4 - 3| = 2, on the way back down.
        return length - MathF.Abs(t - length);
    }

    /// <summary>Rotation from Euler degrees, applied z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>Euler degrees (0..360) of a rotation, the inverse of <see cref="Euler(float,float,float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector convention: m.M32 is the y component of the rotated z axis.
        var sinX = -m.M32;
        float x, y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            x = MathF.Asin(Clamp(sinX, -1, 1));
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // With x at about ±90 degrees, y and z turn about the same axis, so z is fixed at 0
            // and y takes the whole turn.
            x = MathF.PI / 2 * MathF.Sign(sinX);
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    private static float Wrap(float deg)
    {
        // The remainder keeps its sign, so -90 becomes 270; values a hair below 360 become 0.
        deg %= 360f;
        if (deg < 0) deg += 360f;
        return deg >= 359.9999f ? 0f : deg;
    }
}
