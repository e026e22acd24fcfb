/*
 * Holds the placement CameraBrain shows and blends; t arrives already eased, so the mixing here
 * adds no easing.
 */
namespace Pasture.Engine.Rendering;

internal readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraState Blend(CameraState from, CameraState to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t), Mathf.LerpUnclamped(from.FieldOfView, to.FieldOfView, t));
}
