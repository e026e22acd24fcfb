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
    private ModelMesh(Vector3[] positions, Vector3[] normals, Vector3[] colors, byte[] boneOf, int[] indices, (BoneRole Role, Vector3 Pivot)[] bones, Vector3 min, Vector3 max)
    {
        Indices = indices;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        BoneOf = boneOf;
        Bones = bones;
        BoundsMin = min;
        BoundsMax = max;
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
    /// see at the distance they are drawn from (eye shines, nostrils). An <paramref name="opaque"/> mesh also leaves
    /// out triangles buried inside another part that moves with them (wool puffs inside the fleece, a leg's top
    /// inside the body): they can never be seen unless the model is see-through.
    /// </summary>
    public static ModelMesh Build(ModelRecipe recipe, int level = 0, bool opaque = false)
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
        var solids = new List<(Matrix4x4 ToUnit, IndexedShape Shape, byte Bone, int FirstIndex, int IndexCount)>();
        var largest = recipe.parts.Count == 0 ? 0f : recipe.parts.Max(p => MathF.Max(p.Size.X, MathF.Max(p.Size.Y, p.Size.Z)));
        var smallest = level switch { 0 => 0f, 1 => largest * 0.04f, _ => largest * 0.09f };
        foreach (var part in recipe.parts)
        {
            var extent = MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z));
            // Bones are still made for a dropped part so every level has the same skeleton.
            if (extent < smallest)
            {
                BoneOfPart(part);
                continue;
            }
            var m = PartMatrix(part);
            var bone = BoneOfPart(part);
            var size = part.Size;
            var color = new Vector3(part.Color.r, part.Color.g, part.Color.b);
            var inverseScale = new Vector3(SafeInverse(size.X), SafeInverse(size.Y), SafeInverse(size.Z));
            var shape = Primitives.Of(part.Shape, PartLevel(level, largest > 0 ? extent / largest : 1f));
            var first = positions.Count;
            if (Matrix4x4.Invert(Matrix4x4.CreateScale(size) * m, out var toUnit) && MathF.Min(size.X, MathF.Min(size.Y, size.Z)) > 1e-4f)
                solids.Add((toUnit, shape, bone, indices.Count, shape.Indices.Length));
            foreach (var i in shape.Indices) indices.Add(first + i);
            foreach (var (p, n) in shape.Vertices)
            {
                positions.Add(Vector3.Transform(p * size, m));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(n * inverseScale, m)));
                colors.Add(color);
                boneOf.Add(bone);
            }
        }
        var min = positions.Count == 0 ? Vector3.Zero : positions.Aggregate(Vector3.Min);
        var max = positions.Count == 0 ? Vector3.Zero : positions.Aggregate(Vector3.Max);
        if (!opaque || solids.Count < 2)
            return new ModelMesh([.. positions], [.. normals], [.. colors], [.. boneOf], [.. indices], [.. bones], min, max);

        var kept = DropBuried(positions, indices, solids);
        // Vertices no kept triangle uses are left out too; the bounds stay those of the whole model.
        var remap = new int[positions.Count];
        Array.Fill(remap, -1);
        var p2 = new List<Vector3>();
        var n2 = new List<Vector3>();
        var c2 = new List<Vector3>();
        var b2 = new List<byte>();
        var i2 = new int[kept.Count];
        for (var i = 0; i < kept.Count; i++)
        {
            var v = kept[i];
            if (remap[v] < 0)
            {
                remap[v] = p2.Count;
                p2.Add(positions[v]);
                n2.Add(normals[v]);
                c2.Add(colors[v]);
                b2.Add(boneOf[v]);
            }
            i2[i] = remap[v];
        }
        return new ModelMesh([.. p2], [.. n2], [.. c2], [.. b2], i2, [.. bones], min, max);
    }

    /// <summary>
    /// The triangles not wholly inside another part on the same bone. Every primitive is convex, so a triangle whose
    /// corners all lie inside one is hidden by its surface from any eye outside it. The test is against the faceted
    /// solid as drawn, not the ideal shape.
    /// </summary>
    private static List<int> DropBuried(List<Vector3> positions, List<int> indices, List<(Matrix4x4 ToUnit, IndexedShape Shape, byte Bone, int FirstIndex, int IndexCount)> solids)
    {
        var kept = new List<int>(indices.Count);
        for (var s = 0; s < solids.Count; s++)
        {
            var (_, _, bone, first, count) = solids[s];
            for (var t = first; t < first + count; t += 3)
            {
                Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
                var buried = false;
                for (var q = 0; q < solids.Count && !buried; q++)
                {
                    if (q == s || solids[q].Bone != bone) continue;
                    var (toUnit, shape, _, _, _) = solids[q];
                    var planes = PlanesOf(shape);
                    buried = Inside(Vector3.Transform(a, toUnit), planes) && Inside(Vector3.Transform(b, toUnit), planes)
                        && Inside(Vector3.Transform(c, toUnit), planes);
                }
                if (buried) continue;
                kept.Add(indices[t]);
                kept.Add(indices[t + 1]);
                kept.Add(indices[t + 2]);
            }
        }
        return kept;
    }

    private static bool Inside(Vector3 p, (Vector3 Normal, float Offset)[] planes)
    {
        // Every unit primitive fits the box from -0.5 to 0.5.
        if (MathF.Abs(p.X) > 0.5f || MathF.Abs(p.Y) > 0.5f || MathF.Abs(p.Z) > 0.5f) return false;
        foreach (var (n, d) in planes)
            if (Vector3.Dot(n, p) > d - 1e-3f) return false;
        return true;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IndexedShape, (Vector3, float)[]> Planes = [];

    /// <summary>The outward face planes of a unit primitive (it is convex and centred on the origin).</summary>
    private static (Vector3 Normal, float Offset)[] PlanesOf(IndexedShape shape) => Planes.GetValue(shape, static shape =>
    {
        var planes = new List<(Vector3, float)>();
        var v = shape.Vertices;
        for (var i = 0; i + 2 < shape.Indices.Length; i += 3)
        {
            var a = v[shape.Indices[i]].Position;
            var n = Vector3.Cross(v[shape.Indices[i + 1]].Position - a, v[shape.Indices[i + 2]].Position - a);
            if (n.Length() < 1e-8f) continue;
            n = Vector3.Normalize(n);
            var d = Vector3.Dot(n, a);
            if (d < 0) (n, d) = (-n, -d);
            if (!planes.Any(p => Vector3.Distance(p.Item1, n) < 1e-4f && MathF.Abs(p.Item2 - d) < 1e-4f)) planes.Add((n, d));
        }
        return [.. planes];
    });

    /// <summary>Levels a model is merged at; coarser ones only coarsen its small parts further.</summary>
    public const int Levels = 4;

    /// <summary>
    /// The facets a part gets at a model level. The body and the big parts (wool, head) make the outline the eye
    /// reads; parts under a third of the largest (legs, ears, muzzles) get a level coarser once the model is no
    /// longer close, and tiny ones (eyes, noses) coarser still.
    /// </summary>
    private static int PartLevel(int level, float share) => level switch
    {
        <= 0 => 0,
        1 => share < 0.3f ? 2 : 1,
        2 => share < 0.12f ? 3 : 2,
        _ => share < 0.3f ? 3 : 2,
    };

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
