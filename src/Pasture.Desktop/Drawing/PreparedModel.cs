namespace Pasture.Desktop.Drawing;

/// <summary>
/// One model of a frame, placed, culled and lit on the CPU: the vertices its visible triangles use (positions
/// already in Raylib's right-handed space, colours packed RGBA) and those triangles as indices into them. Each is
/// worked out on its own, so a frame's models can be prepared side by side on several threads.
/// </summary>
internal sealed class PreparedModel
{
    private Matrix4x4[] _bones = new Matrix4x4[8];
    private bool _posed;
    private bool _still;
    private bool _stillUnchanged;
    private (Viewer? Viewer, Vector3 ToLight, float Ambient, float Diffuse, float Sky) _preparedFor;
    private Motion _motion;
    private float _time;
    private Matrix4x4 _placement;
    private Vector3[] _world = [];
    private int[] _slotOf = [];
    private int[] _used = [];

    /// <summary>The preparation queue's frame this model was last prepared in (see <see cref="PreparationQueue"/>).</summary>
    internal long PreparedIn;

    public ModelMesh? Mesh { get; private set; }
    public Vector4 Tint { get; private set; }
    public LitColors? Lit { get; private set; }

    public Vector3[] Positions { get; private set; } = [];
    public uint[] Colors { get; private set; } = [];
    public ushort[] Indices { get; private set; } = [];
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Takes the model for this frame, posed by hand; <see cref="Prepare"/> does the work later.</summary>
    public void Set(ModelMesh mesh, Matrix4x4 world, ReadOnlySpan<Matrix4x4> pose, Vector4 tint, LitColors? lit)
    {
        Take(mesh, tint, lit);
        (_posed, _still) = (false, false);
        for (var b = 0; b < mesh.Bones.Length; b++) _bones[b] = (b < pose.Length ? pose[b] : Matrix4x4.Identity) * world;
    }

    /// <summary>Takes the model for this frame in a motion; the pose is worked out in <see cref="Prepare"/> too.</summary>
    public void Set(ModelMesh mesh, Matrix4x4 world, Motion motion, float time, Vector4 tint, LitColors? lit)
    {
        Take(mesh, tint, lit);
        (_posed, _still, _motion, _time, _placement) = (true, false, motion, time, world);
    }

    /// <summary>Takes a model in its rest pose that is kept from frame to frame; unchanged, it is not prepared again.</summary>
    public void SetStill(ModelMesh mesh, Matrix4x4 world, Vector4 tint)
    {
        _stillUnchanged = _still && ReferenceEquals(mesh, Mesh) && world == _placement && tint == Tint;
        if (_stillUnchanged) return;
        Take(mesh, tint, null);
        (_posed, _still, _placement) = (false, true, world);
        for (var b = 0; b < mesh.Bones.Length; b++) _bones[b] = world;
    }

    private void Take(ModelMesh mesh, Vector4 tint, LitColors? lit)
    {
        Mesh = mesh;
        Tint = tint;
        Lit = lit;
        var boneCount = mesh.Bones.Length;
        if (_bones.Length < boneCount) _bones = new Matrix4x4[Math.Max(boneCount, _bones.Length * 2)];
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Places, culls and lights the model; without a <paramref name="viewer"/> every face is kept.</summary>
    public void Prepare(Viewer? viewer, Lighting light)
    {
        var seen = (viewer, light.ToLight, light.Ambient, light.Diffuse, light.Sky);
        if (_still && _stillUnchanged && seen == _preparedFor) return;
        _preparedFor = seen;
        var mesh = Mesh!;
        var vertexCount = mesh.VertexCount;
        var indices = mesh.Indices;
        if (_world.Length < vertexCount)
        {
            var size = Math.Max(vertexCount, _world.Length * 2);
            _world = new Vector3[size];
            _slotOf = new int[size];
            _used = new int[size];
            Positions = new Vector3[size];
            Colors = new uint[size];
        }
        if (Indices.Length < indices.Length) Indices = new ushort[Math.Max(indices.Length, Indices.Length * 2)];

        var bones = _bones;
        if (_posed)
        {
            var boneCount = mesh.Bones.Length;
            Pose.Compute(mesh, _motion, _time, bones.AsSpan(0, boneCount));
            for (var b = 0; b < boneCount; b++) bones[b] *= _placement;
        }
        var boneOf = mesh.BoneOf;
        var positions = mesh.Positions;
        var world = _world;
        for (var i = 0; i < vertexCount; i++) world[i] = Vector3.Transform(positions[i], bones[boneOf[i]]);

        // Only the corners of triangles that face the viewer are lit and sent: about half of each model faces away,
        // and the software renderer transforms every vertex it is given.
        var slotOf = _slotOf;
        var used = _used;
        Array.Fill(slotOf, -1, 0, vertexCount);
        var usedCount = 0;
        var output = Indices;
        var written = 0;
        var cull = viewer.HasValue;
        var view = viewer.GetValueOrDefault();
        var toViewer = -view.Forward;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
            if (cull)
            {
                // Front faces wind clockwise seen from outside, so their cross product points away from the viewer.
                // The test is on the placed triangle, as the GPU's is, so mirrored models come out as they did before.
                var a = world[ia];
                var facing = Vector3.Dot(Vector3.Cross(world[ib] - a, world[ic] - a), view.Orthographic ? toViewer : view.Eye - a);
                if (facing >= 0) continue;
            }
            output[written] = Slot(ia, slotOf, used, ref usedCount);
            output[written + 1] = Slot(ib, slotOf, used, ref usedCount);
            output[written + 2] = Slot(ic, slotOf, used, ref usedCount);
            written += 3;
        }
        IndexCount = written;
        VertexCount = usedCount;
        if (written == 0) return;

        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var tint = Tint;
        var tintRgb = new Vector3(tint.X, tint.Y, tint.Z) * 255f;
        var alpha = (uint)Math.Clamp(tint.W * 255f + 0.5f, 0, 255) << 24;
        var toLight = light.ToLight;
        var ambient = light.Ambient;
        var diffuse = light.Diffuse;
        var sky = light.Sky;
        var lit = Lit;
        var reuse = lit is null ? default : lit.Prepare(mesh, bones.AsSpan(0, mesh.Bones.Length), tint, light);
        var cached = lit?.Colors;
        var known = lit?.Known;
        var outPositions = Positions;
        var outColors = Colors;
        for (var s = 0; s < usedCount; s++)
        {
            var i = used[s];
            var p = world[i];
            // The engine's world is left-handed; Raylib's is right-handed: mirror z.
            outPositions[s] = new Vector3(p.X, p.Y, -p.Z);
            var bone = boneOf[i];
            if (known is not null && known[i] && reuse[bone])
            {
                outColors[s] = cached![i];
                continue;
            }
            var n = Vector3.TransformNormal(normals[i], bones[bone]);
            var len = n.Length();
            if (len > 1e-6f) n /= len;
            var wrap = (Vector3.Dot(n, toLight) + 0.35f) / 1.35f;
            var shade = ambient + diffuse * MathF.Max(0f, wrap) + sky * n.Y;
            var c = Vector3.Clamp(colors[i] * tintRgb * shade + new Vector3(0.5f), Vector3.Zero, new Vector3(255f));
            // Bytes in memory R, G, B, A, as the colour buffer wants them.
            var packed = (uint)(byte)c.X | (uint)(byte)c.Y << 8 | (uint)(byte)c.Z << 16 | alpha;
            outColors[s] = packed;
            if (known is not null)
            {
                cached![i] = packed;
                known[i] = true;
            }
        }
    }

    private static ushort Slot(int vertex, int[] slotOf, int[] used, ref int usedCount)
    {
        var slot = slotOf[vertex];
        if (slot < 0)
        {
            slotOf[vertex] = slot = usedCount;
            used[usedCount++] = vertex;
        }
        return (ushort)slot;
    }
}
