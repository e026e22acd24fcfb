/*
 * Holds the measurements and colours from which Quadruped builds an animal. The defaults form a
 * complete medium-sized animal, so a species sets only what differs. An optional colour left null
 * falls back to a related one when the model is built: feet to legs, ears and muzzle to head, tail
 * to body.
 */
namespace Pasture.Content.Models;

public enum EarKind
{
    Pointy,
    Floppy,
    Long,
    Round,
    Flat,
}

/// <summary>The proportions and colours that tell one four-legged kind from another.</summary>
internal sealed record QuadrupedLook(Color Body, Color Head, Color Legs)
{
    public float Length { get; init; } = 1.0f;
    public float Width { get; init; } = 0.62f;
    public float Height { get; init; } = 0.58f;
    public float LegLength { get; init; } = 0.32f;
    public float LegThickness { get; init; } = 0.16f;
    public Vector3 HeadSize { get; init; } = new(0.5f, 0.46f, 0.46f);
    /// <summary>
    /// Measured up from the body's centre in model units, so it must be scaled along with the body.
    /// </summary>
    public float HeadUp { get; init; } = 0.26f;
    /// <summary>
    /// A fraction of Length, so it stays the same when the animal is scaled.
    /// </summary>
    public float HeadForward { get; init; } = 0.5f;
    public Color? Feet { get; init; }
    public EarKind Ears { get; init; } = EarKind.Pointy;
    public Vector3 EarSize { get; init; } = new(0.14f, 0.18f, 0.08f);
    public Color? EarColor { get; init; }
    public Color? EarInner { get; init; }
    public PrimitiveShape TailShape { get; init; } = PrimitiveShape.Sphere;
    public Vector3 TailSize { get; init; } = new(0.12f, 0.12f, 0.12f);
    public Vector3 TailTilt { get; init; }
    public Color? TailColor { get; init; }
    /// <summary>A muzzle in front of the face; zero size for flat faces.</summary>
    public Vector3 Muzzle { get; init; } = new(0.24f, 0.16f, 0.16f);
    public Color? MuzzleColor { get; init; }
    public Color Nose { get; init; } = Palette.Eye;
    public float EyeSize { get; init; } = 0.08f;
    public PrimitiveShape BodyShape { get; init; } = PrimitiveShape.Sphere;
    public string Rig { get; init; } = "quadruped";
}
