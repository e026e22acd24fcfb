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
    /// Merges the recipe at a level of detail (see <see cref="LevelPixels"/>): every part, the body as much as an
    /// ear, gets the fewest facets that keep its outline within <see cref="FacetError"/> pixels of the true shape at
    /// the biggest the level is drawn, and parts too small to see then (eye shines, nostrils) are left out. An
    /// <paramref name="opaque"/> mesh also leaves out triangles buried inside another part that moves with them (wool
    /// puffs inside the fleece, a leg's top inside the body): they can never be seen unless the model is see-through.
    /// </summary>
    public static ModelMesh Build(ModelRecipe recipe, int level = 0, bool opaque = false)
    {
        var byName = new Dictionary<string, ModelPart>(StringComparer.Ordinal);
        foreach (var part in recipe.parts) byName.TryAdd(part.Name, part);
        var place = Placer(byName);

        var bones = new List<(BoneRole, Vector3)> { (BoneRole.Body, Vector3.Zero) };
        var boneOfPart = new Dictionary<string, byte>(StringComparer.Ordinal);
        byte BoneOfPart(ModelPart part, int depth = 0)
        {
            if (boneOfPart.TryGetValue(part.Name, out var b)) return b;
            var inherited = part.Parent is { } p && depth < 32 && byName.TryGetValue(p, out var parent) && parent != part ? BoneOfPart(parent, depth + 1) : (byte)0;
            if (inherited == 0 && RoleOf(part.Name, recipe.rig) is { } role && bones.Count < 255)
            {
                var m = place(part);
                // Every moving part turns about its own origin: legs at the hip joint, heads, tails and wings where
                // they join the body.
                var pivot = Vector3.Transform(Vector3.Zero, m);
                bones.Add((role, pivot));
                inherited = (byte)(bones.Count - 1);
            }
            return boneOfPart[part.Name] = inherited;
        }

        // Working lists are kept per thread between builds: only the finished mesh's arrays are new.
        var scratch = t_scratch ??= new Scratch();
        scratch.Clear();
        var (positions, normals, colors, boneOf, indices, solids) = (scratch.Positions, scratch.Normals, scratch.Colors, scratch.BoneOf, scratch.Indices, scratch.Solids);
        level = Math.Clamp(level, 0, Levels - 1);
        var (min, max) = Bounds(recipe, place);
        // Pixels a model unit spans at the biggest this level is drawn.
        var pixelsPerUnit = LevelPixels[level] / MathF.Max(1e-6f, (max - min).Length() * 0.5f);
        foreach (var part in recipe.parts)
        {
            var radius = MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z)) * 0.5f * pixelsPerUnit;
            // Bones are still made for a dropped part so every level has the same skeleton.
            if (radius * 2 < SmallestPixels)
            {
                BoneOfPart(part);
                continue;
            }
            var m = place(part);
            var bone = BoneOfPart(part);
            var size = part.Size;
            var color = new Vector3(part.Color.r, part.Color.g, part.Color.b);
            var inverseScale = new Vector3(SafeInverse(size.X), SafeInverse(size.Y), SafeInverse(size.Z));
            var shape = Primitives.Of(part.Shape, Primitives.CoarsestWithin(CurveRadius(part.Shape, part.Size) * pixelsPerUnit, FacetError));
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
        if (!opaque || solids.Count < 2)
            return new ModelMesh([.. positions], [.. normals], [.. colors], [.. boneOf], [.. indices], [.. bones], min, max);

        var kept = DropBuried(positions, indices, solids, scratch.Kept);
        // Vertices no kept triangle uses are left out too; the bounds stay those of the whole, finest model.
        var remap = scratch.Remap(positions.Count);
        var (p2, n2, c2, b2) = (scratch.KeptPositions, scratch.KeptNormals, scratch.KeptColors, scratch.KeptBoneOf);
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
    private static List<int> DropBuried(List<Vector3> positions, List<int> indices, List<(Matrix4x4 ToUnit, IndexedShape Shape, byte Bone, int FirstIndex, int IndexCount)> solids, List<int> kept)
    {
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

    [ThreadStatic] private static Scratch? t_scratch;

    private sealed class Scratch
    {
        public readonly List<Vector3> Positions = [], Normals = [], Colors = [], KeptPositions = [], KeptNormals = [], KeptColors = [];
        public readonly List<byte> BoneOf = [], KeptBoneOf = [];
        public readonly List<int> Indices = [], Kept = [];
        public readonly List<(Matrix4x4 ToUnit, IndexedShape Shape, byte Bone, int FirstIndex, int IndexCount)> Solids = [];
        private int[] _remap = [];

        public void Clear()
        {
            Positions.Clear(); Normals.Clear(); Colors.Clear(); BoneOf.Clear(); Indices.Clear(); Solids.Clear();
            KeptPositions.Clear(); KeptNormals.Clear(); KeptColors.Clear(); KeptBoneOf.Clear(); Kept.Clear();
        }

        /// <summary>A map from every vertex to none yet (-1).</summary>
        public int[] Remap(int count)
        {
            if (_remap.Length < count) _remap = new int[Math.Max(count, _remap.Length * 2)];
            Array.Fill(_remap, -1, 0, count);
            return _remap;
        }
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

    /// <summary>
    /// The biggest a model of each level is drawn: the radius of its bounds on screen, in pixels. A model goes to the
    /// next level once it is no bigger than that level's figure; the first level is the finest, for any size.
    /// </summary>
    public static readonly float[] LevelPixels = [float.PositiveInfinity, 160, 112, 80, 56, 40, 28, 20, 14];

    public static int Levels => LevelPixels.Length;

    /// <summary>How far, in pixels, a part's faceted outline may stray from its true shape.</summary>
    public const float FacetError = 2.5f;

    /// <summary>Parts narrower than this on screen are left out.</summary>
    public const float SmallestPixels = 1.5f;

    /// <summary>The level for a model whose bounds are <paramref name="pixels"/> in radius on screen.</summary>
    public static int LevelFor(float pixels)
    {
        var level = 0;
        while (level + 1 < Levels && pixels <= LevelPixels[level + 1]) level++;
        return level;
    }

    /// <summary>The bounds of the model at its finest, which every level shares (culling and the levels rely on them).</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(ModelRecipe recipe)
    {
        var byName = new Dictionary<string, ModelPart>(StringComparer.Ordinal);
        foreach (var part in recipe.parts) byName.TryAdd(part.Name, part);
        return Bounds(recipe, Placer(byName));
    }

    private static (Vector3 Min, Vector3 Max) Bounds(ModelRecipe recipe, Func<ModelPart, Matrix4x4> partMatrix)
    {
        if (recipe.parts.Count == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in recipe.parts)
        {
            var m = partMatrix(part);
            foreach (var (p, _) in Primitives.Of(part.Shape).Vertices)
            {
                var at = Vector3.Transform(p * part.Size, m);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
        }
        return (min, max);
    }

    /// <summary>Each part's placement in the model, its parents' included; a missing or circular parent counts as the model root.</summary>
    private static Func<ModelPart, Matrix4x4> Placer(Dictionary<string, ModelPart> byName)
    {
        var worldOf = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        Matrix4x4 Place(ModelPart part, int depth)
        {
            if (worldOf.TryGetValue(part.Name, out var m)) return m;
            var local = Matrix4x4.CreateFromQuaternion(Mathf.Euler(part.RotationEuler)) * Matrix4x4.CreateTranslation(part.Position);
            if (part.Parent is { } p && depth < 32 && byName.TryGetValue(p, out var parent) && parent != part) local *= Place(parent, depth + 1);
            return worldOf[part.Name] = local;
        }
        return part => Place(part, 0);
    }

    /// <summary>
    /// The radius of the curves a part's facets stand in for: a cylinder or cone is round only across, however long
    /// it is, and a capsule's caps are as tall as a quarter of it; a ball is as round as its widest.
    /// </summary>
    internal static float CurveRadius(PrimitiveShape shape, Vector3 size) => shape switch
    {
        PrimitiveShape.Cylinder or PrimitiveShape.Cone => MathF.Max(size.X, size.Z) * 0.5f,
        PrimitiveShape.Capsule => MathF.Max(MathF.Max(size.X, size.Z) * 0.5f, size.Y * 0.25f),
        _ => MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f,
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
