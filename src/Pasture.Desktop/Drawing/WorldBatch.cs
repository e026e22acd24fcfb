using System.Numerics;
using Raylib_cs;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Every model of a frame, transformed and lit on the CPU into a few large vertex buffers, one draw call each.
/// On a software renderer a draw call per part costs far more than moving the vertices ourselves.
/// </summary>
internal sealed unsafe class WorldBatch : IDisposable
{
    public const int ChunkVertices = 3 * 21000;

    private readonly List<Mesh> _chunks = [];
    private readonly Matrix4x4[] _bones = new Matrix4x4[256];
    private Material _material;
    private bool _materialLoaded;
    private float* _positions;
    private byte* _colors;
    private int _count;
    private int _chunk;

    public Lighting Light { get; } = new();

    /// <summary>Triangles drawn this frame (for the frame statistics).</summary>
    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    public void Begin()
    {
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        _count = 0;
        _chunk = 0;
        Triangles = 0;
        DrawCalls = 0;
        Bind();
    }

    /// <summary>
    /// Adds a model at <paramref name="world"/> (engine space). <paramref name="pose"/> gives each bone's model-space
    /// transform (identity for none); <paramref name="tint"/> multiplies the part colours.
    /// </summary>
    public void Add(ModelMesh mesh, Matrix4x4 world, ReadOnlySpan<Matrix4x4> pose, Vector4 tint)
    {
        var boneCount = mesh.Bones.Length;
        for (var b = 0; b < boneCount; b++) _bones[b] = (b < pose.Length ? pose[b] : Matrix4x4.Identity) * world;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var boneOf = mesh.BoneOf;
        var tintRgb = new Vector3(tint.X, tint.Y, tint.Z);
        var alpha = (byte)Math.Clamp(tint.W * 255f + 0.5f, 0, 255);
        for (var i = 0; i < positions.Length; i++)
        {
            if (_count == ChunkVertices)
            {
                Flush();
                _chunk++;
                Bind();
            }
            ref var m = ref _bones[boneOf[i]];
            var p = Vector3.Transform(positions[i], m);
            var n = Vector3.TransformNormal(normals[i], m);
            var len = n.Length();
            if (len > 1e-6f) n /= len;
            var c = colors[i] * tintRgb * Light.Shade(n);
            var v = _positions + _count * 3;
            // The engine's world is left-handed; Raylib's is right-handed: mirror z.
            v[0] = p.X;
            v[1] = p.Y;
            v[2] = -p.Z;
            var k = _colors + _count * 4;
            k[0] = ToByte(c.X);
            k[1] = ToByte(c.Y);
            k[2] = ToByte(c.Z);
            k[3] = alpha;
            _count++;
        }
    }

    /// <summary>Draws what is left; call between BeginMode3D and EndMode3D.</summary>
    public void End() => Flush();

    private void Bind()
    {
        if (_chunk == _chunks.Count) _chunks.Add(CreateChunk());
        var mesh = _chunks[_chunk];
        _positions = mesh.Vertices;
        _colors = mesh.Colors;
        _count = 0;
    }

    private void Flush()
    {
        if (_count == 0) return;
        var mesh = _chunks[_chunk];
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, _count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, _count * 4, 0);
        mesh.VertexCount = _count;
        mesh.TriangleCount = _count / 3;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Triangles += _count / 3;
        DrawCalls++;
        _count = 0;
    }

    private static Mesh CreateChunk()
    {
        var mesh = new Mesh
        {
            VertexCount = ChunkVertices,
            TriangleCount = ChunkVertices / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(ChunkVertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(ChunkVertices * 2 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(ChunkVertices * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(ChunkVertices * 4)),
        };
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    public void Dispose()
    {
        // UnloadMesh frees the CPU arrays too (Raylib owns them after upload).
        foreach (var mesh in _chunks) Raylib.UnloadMesh(mesh);
        _chunks.Clear();
        if (_materialLoaded) Raylib.UnloadMaterial(_material);
        _materialLoaded = false;
    }
}
