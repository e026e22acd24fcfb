using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// A model recipe merged into one indexed triangle list in model space (left-handed, y up). Every vertex belongs to
/// one bone: the body, or a moving part (leg, head, tail, wing) with the joint it turns around.
/// </summary>
internal sealed class ModelMesh
{
    private ModelMesh(Vector3[] positions, Vector3[] normals, Vector3[] colors, byte[] boneOf, int[] indices, (BoneRole Role, Vector3 Pivot)[] bones)
    {
        Indices = indices;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        BoneOf = boneOf;
        Bones = bones;
        if (positions.Length == 0) return;
        BoundsMin = positions.Aggregate(Vector3.Min);
        BoundsMax = positions.Aggregate(Vector3.Max);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>Linear RGB of each vertex, from its part's colour.</summary>
    public Vector3[] Colors { get; }

    public byte[] BoneOf { get; }

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Indices { get; }

    public (BoneRole Role, Vector3 Pivot)[] Bones { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Merges the recipe at a level of detail: coarser levels use fewer facets and leave out parts too small to
    /// see at the distance they are drawn from (eye shines, nostrils).
    /// </summary>
    public static ModelMesh Build(ModelRecipe recipe, int level = 0)
    {
        var byName = new Dictionary<string, ModelPart>(StringComparer.Ordinal);
        foreach (var part in recipe.parts) byName.TryAdd(part.Name, part);
        var worldOf = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        Matrix4x4 PartMatrix(ModelPart part, int depth = 0)
        {
            if (worldOf.TryGetValue(part.Name, out var m)) return m;
            var local = Matrix4x4.CreateFromQuaternion(Mathf.Euler(part.RotationEuler)) * Matrix4x4.CreateTranslation(part.Position);
            // A missing or circular parent counts as the model root.
            if (part.Parent is { } p && depth < 32 && byName.TryGetValue(p, out var parent) && parent != part)
                local *= PartMatrix(parent, depth + 1);
            return worldOf[part.Name] = local;
        }

        var bones = new List<(BoneRole, Vector3)> { (BoneRole.Body, Vector3.Zero) };
        var boneOfPart = new Dictionary<string, byte>(StringComparer.Ordinal);
        byte BoneOfPart(ModelPart part, int depth = 0)
        {
            if (boneOfPart.TryGetValue(part.Name, out var b)) return b;
            var inherited = part.Parent is { } p && depth < 32 && byName.TryGetValue(p, out var parent) && parent != part ? BoneOfPart(parent, depth + 1) : (byte)0;
            if (inherited == 0 && RoleOf(part.Name, recipe.rig) is { } role && bones.Count < 255)
            {
                var m = PartMatrix(part);
                // Every moving part turns about its own origin: legs at the hip joint, heads, tails and wings where
                // they join the body.
                var pivot = Vector3.Transform(Vector3.Zero, m);
                bones.Add((role, pivot));
                inherited = (byte)(bones.Count - 1);
            }
            return boneOfPart[part.Name] = inherited;
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Vector3>();
        var boneOf = new List<byte>();
        var indices = new List<int>();
        var largest = recipe.parts.Count == 0 ? 0f : recipe.parts.Max(p => MathF.Max(p.Size.X, MathF.Max(p.Size.Y, p.Size.Z)));
        var smallest = level switch { 0 => 0f, 1 => largest * 0.04f, _ => largest * 0.09f };
        foreach (var part in recipe.parts)
        {
            // Bones are still made for a dropped part so every level has the same skeleton.
            if (MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z)) < smallest)
            {
                BoneOfPart(part);
                continue;
            }
            var m = PartMatrix(part);
            var bone = BoneOfPart(part);
            var size = part.Size;
            var color = new Vector3(part.Color.r, part.Color.g, part.Color.b);
            var inverseScale = new Vector3(SafeInverse(size.X), SafeInverse(size.Y), SafeInverse(size.Z));
            var shape = Primitives.Of(part.Shape, level);
            var first = positions.Count;
            foreach (var i in shape.Indices) indices.Add(first + i);
            foreach (var (p, n) in shape.Vertices)
            {
                positions.Add(Vector3.Transform(p * size, m));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(n * inverseScale, m)));
                colors.Add(color);
                boneOf.Add(bone);
            }
        }
        return new ModelMesh([.. positions], [.. normals], [.. colors], [.. boneOf], [.. indices], [.. bones]);
    }

    private static float SafeInverse(float v) => MathF.Abs(v) < 1e-6f ? 1e6f : 1f / v;

    private static BoneRole? RoleOf(string name, string rig)
    {
        if (rig == "static") return null;
        var n = name.ToLowerInvariant();
        var left = n.Contains("left") || n.EndsWith('l') || n.Contains("_l") || n.Contains("fl") || n.Contains("bl");
        var front = n.Contains("front") || n.Contains("fl") || n.Contains("fr") || n.Contains("_f");
        if (n.Contains("leg"))
            return (front, left) switch
            {
                (true, true) => BoneRole.FrontLeftLeg,
                (true, false) => BoneRole.FrontRightLeg,
                (false, true) => BoneRole.BackLeftLeg,
                _ => BoneRole.BackRightLeg,
            };
        if (n.Contains("head")) return BoneRole.Head;
        if (n.Contains("tail")) return BoneRole.Tail;
        if (n.Contains("wing")) return left ? BoneRole.LeftWing : BoneRole.RightWing;
        return null;
    }
}
