using Raylib_cs;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Every model of a frame, transformed, culled and lit on the CPU (see <see cref="PreparedModel"/>) into a few large
/// indexed vertex buffers, one draw call each. On a software renderer a draw call per part costs far more than
/// moving the vertices ourselves.
/// </summary>
internal sealed unsafe class WorldBatch : IDisposable
{
    /// <summary>16-bit indices reach this many vertices.</summary>
    public const int ChunkVertices = 65535;
    public const int ChunkTriangles = 64000;

    /// <summary>
    /// Vertices a draw call aims at before the next chunk starts; a single bigger model still gets a draw of its own.
    /// Draws from a few thousand vertices up to a whole chunk timed the same on the software renderer.
    /// </summary>
    public const int DrawVertices = 8192;

    /// <summary>Below this many vertices a frame is prepared on this thread alone: handing out the work costs more.</summary>
    private const int ParallelVertices = 6000;

    /// <summary>Pool threads that prepare models beside this one.</summary>
    private static readonly int Helpers = Math.Clamp(Environment.ProcessorCount - 1, 1, 3);

    private readonly List<Mesh> _chunks = [];
    private readonly List<PreparedModel> _pool = [];
    private readonly List<PreparedModel> _items = [];
    private readonly PreparationQueue _queue = new();
    private int _pooled;
    private int _lastVertices;
    private Viewer? _viewer;
    private Material _material;
    private bool _materialLoaded;
    private float* _positions;
    private byte* _colors;
    private ushort* _indices;
    private int _count;
    private int _indexCount;
    private int _chunk;
    private bool _reportedTooBig;

    public Lighting Light { get; } = new();

    /// <summary>Triangles drawn this frame (for the frame statistics).</summary>
    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>A frame without a world: its statistics say so rather than repeat the last world's.</summary>
    public void NothingDrawn() => (Triangles, DrawCalls) = (0, 0);

    /// <summary>Starts a frame drawn with every triangle, back faces included.</summary>
    public void Begin() => Begin(null);

    /// <summary>
    /// Starts a frame seen from <paramref name="viewer"/>: triangles facing away from it are left out here, as the
    /// GPU would cull them anyway, so the software rasterizer never sees them.
    /// </summary>
    public void Begin(Viewer? viewer)
    {
        _viewer = viewer;
        _pooled = 0;
        _items.Clear();
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            // Colours arrive lit and the default texture is plain white, so the shader only passes colours through:
            // no texture coordinates to interpolate, no texture to sample.
            var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
            if (Raylib.IsShaderValid(shader)) _material.Shader = shader;
            _materialLoaded = true;
        }
        _chunk = 0;
        Triangles = 0;
        DrawCalls = 0;
        Bind();
        // A frame like the last busy one has its models prepared beside the scene walk that adds them.
        _queue.Begin(viewer, Light, _lastVertices >= ParallelVertices ? Helpers : 0);
    }

    /// <summary>
    /// Adds a model at <paramref name="world"/> (engine space). <paramref name="pose"/> gives each bone's model-space
    /// transform (identity for none); <paramref name="tint"/> multiplies the part colours.
    /// </summary>
    public void Add(ModelMesh mesh, Matrix4x4 world, ReadOnlySpan<Matrix4x4> pose, Vector4 tint, LitColors? lit = null)
    {
        if (Next(mesh) is not { } item) return;
        item.Set(mesh, world, pose, tint, lit);
        Take(item);
    }

    /// <summary>Adds a model in <paramref name="motion"/> at <paramref name="time"/>; its pose is worked out with the rest of its preparation.</summary>
    public void Add(ModelMesh mesh, Matrix4x4 world, Motion motion, float time, Vector4 tint, LitColors? lit = null)
    {
        if (Next(mesh) is not { } item) return;
        item.Set(mesh, world, motion, time, tint, lit);
        Take(item);
    }

    /// <summary>
    /// Adds a model that stands still in its rest pose, prepared into <paramref name="owner"/>, which keeps it: while
    /// the model, the camera and the light stay as they were, last frame's work is drawn again as it is.
    /// </summary>
    public void AddStill(ModelMesh mesh, Matrix4x4 world, Vector4 tint, PreparedModel owner)
    {
        if (TooBig(mesh)) return;
        owner.SetStill(mesh, world, tint);
        Take(owner);
    }

    private PreparedModel? Next(ModelMesh mesh)
    {
        if (TooBig(mesh)) return null;
        if (_pooled == _pool.Count) _pool.Add(new PreparedModel());
        return _pool[_pooled++];
    }

    /// <summary>A model set up for this frame: from here on a pool thread may prepare it.</summary>
    private void Take(PreparedModel item)
    {
        _items.Add(item);
        _queue.Add(item);
    }

    private bool TooBig(ModelMesh mesh)
    {
        if (mesh.VertexCount <= ChunkVertices && mesh.Indices.Length <= ChunkTriangles * 3) return false;
        if (!_reportedTooBig) Engine.Core.Log.Warning($"Drawing: a model of {mesh.VertexCount} vertices is too big to draw");
        _reportedTooBig = true;
        return true;
    }

    /// <summary>
    /// Prepares the rest of the frame's models (side by side when there are enough, each drawn batch going to the
    /// renderer as soon as its models are ready) and draws them; call between BeginMode3D and EndMode3D.
    /// </summary>
    public void End()
    {
        var count = _items.Count;
        var vertices = 0;
        for (var i = 0; i < count; i++) vertices += _items[i].Mesh!.VertexCount;
        _lastVertices = vertices;
        _queue.Finish(vertices >= ParallelVertices ? Helpers : 0);

        for (var i = 0; i < count; i++)
        {
            _queue.WaitFor(i);
            var item = _items[i];
            if (item.IndexCount == 0) continue;
            if ((_count > 0 && _count + item.VertexCount > DrawVertices) || _indexCount + item.IndexCount > ChunkTriangles * 3)
            {
                Flush();
                _chunk++;
                Bind();
            }
            fixed (Vector3* from = item.Positions) Buffer.MemoryCopy(from, _positions + _count * 3, (ChunkVertices - _count) * 12L, item.VertexCount * 12L);
            fixed (uint* from = item.Colors) Buffer.MemoryCopy(from, _colors + _count * 4, (ChunkVertices - _count) * 4L, item.VertexCount * 4L);
            var o = _indices + _indexCount;
            var indices = item.Indices;
            var baseIndex = _count;
            for (var k = 0; k < item.IndexCount; k++) o[k] = (ushort)(indices[k] + baseIndex);
            _count += item.VertexCount;
            _indexCount += item.IndexCount;
        }
        Flush();
        _items.Clear();
        _pooled = 0;
    }

    private void Bind()
    {
        if (_chunk == _chunks.Count) _chunks.Add(CreateChunk());
        var mesh = _chunks[_chunk];
        _positions = mesh.Vertices;
        _colors = mesh.Colors;
        _indices = mesh.Indices;
        _count = 0;
        _indexCount = 0;
    }

    private void Flush()
    {
        if (_indexCount == 0) return;
        var mesh = _chunks[_chunk];
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, _count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, mesh.Colors, _count * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, mesh.Indices, _indexCount * sizeof(ushort), 0);
        mesh.VertexCount = _count;
        mesh.TriangleCount = _indexCount / 3;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Triangles += _indexCount / 3;
        DrawCalls++;
        _count = 0;
        _indexCount = 0;
    }

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private static Mesh CreateChunk()
    {
        var mesh = new Mesh
        {
            VertexCount = ChunkVertices,
            TriangleCount = ChunkTriangles,
            Vertices = (float*)Raylib.MemAlloc((uint)(ChunkVertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(ChunkVertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(ChunkVertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(ChunkTriangles * 3 * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        // UnloadMesh frees the CPU arrays too (Raylib owns them after upload).
        foreach (var mesh in _chunks) Raylib.UnloadMesh(mesh);
        _chunks.Clear();
        if (_materialLoaded) Raylib.UnloadMaterial(_material);
        _materialLoaded = false;
    }
}

/// <summary>
/// One model's lit vertex colours from the frame before. Lighting depends only on the turn and scale of each bone,
/// not where it is, so the colours of a bone that only moved (or a model standing still) are kept as they were.
/// </summary>
internal sealed class LitColors
{
    private ModelMesh? _mesh;
    private Vector4 _tint;
    private Vector3 _toLight;
    private float _ambient, _diffuse, _sky;
    private Matrix4x4[] _bones = [];
    private bool[] _reuse = [];
    private int _boneCount;

    /// <summary>Each vertex's colour; the arrays only grow, so a model that changes its level of detail keeps them.</summary>
    public uint[] Colors { get; private set; } = [];

    /// <summary>Which vertices' colours were worked out; a vertex that faced away last frame has none yet.</summary>
    public bool[] Known { get; private set; } = [];

    /// <summary>Forgets the colours, for a model that is not the one they were worked out for.</summary>
    public void Forget() => _mesh = null;

    /// <summary>Which bones' colours still hold; remembers this frame's bones for the next.</summary>
    public ReadOnlySpan<bool> Prepare(ModelMesh mesh, ReadOnlySpan<Matrix4x4> bones, Vector4 tint, Lighting light)
    {
        var same = ReferenceEquals(mesh, _mesh) && tint == _tint && light.ToLight == _toLight && light.Ambient == _ambient
            && light.Diffuse == _diffuse && light.Sky == _sky && bones.Length == _boneCount;
        if (!same)
        {
            _mesh = mesh;
            _tint = tint;
            _toLight = light.ToLight;
            (_ambient, _diffuse, _sky) = (light.Ambient, light.Diffuse, light.Sky);
            var vertices = mesh.VertexCount;
            if (Colors.Length < vertices)
            {
                Colors = new uint[Math.Max(vertices, Colors.Length * 2)];
                Known = new bool[Colors.Length];
            }
            else Array.Clear(Known, 0, vertices);
            _boneCount = bones.Length;
            if (_bones.Length < bones.Length)
            {
                _bones = new Matrix4x4[bones.Length];
                _reuse = new bool[bones.Length];
            }
        }
        for (var b = 0; b < bones.Length; b++)
        {
            ref var was = ref _bones[b];
            var m = bones[b];
            _reuse[b] = same && m.M11 == was.M11 && m.M12 == was.M12 && m.M13 == was.M13 && m.M21 == was.M21 && m.M22 == was.M22
                && m.M23 == was.M23 && m.M31 == was.M31 && m.M32 == was.M32 && m.M33 == was.M33;
            was = m;
        }
        return _reuse.AsSpan(0, bones.Length);
    }
}

/// <summary>Where the camera is and which way it looks, in engine space.</summary>
internal readonly record struct Viewer(Vector3 Eye, Vector3 Forward, bool Orthographic);
