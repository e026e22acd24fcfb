using Pasture.Engine.Core;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Raylib_cs;
using GameColor = Pasture.Engine.Core.Color;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// The 3D pass: the main camera (whose pose the camera brain has already blended), the scene's directional
/// light, and every visible model renderer merged into the world batch with its animator's motion.
/// </summary>
internal sealed class SceneRenderer(ModelCache models, WorldBatch batch)
{
    public static readonly GameColor Sky = GameColor.FromRgb(189, 228, 244);
    private readonly ParticleDrawer _particles = new();
    private readonly Dictionary<Renderer, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Slot> _spareSlots = [];
    private int _frame;

    /// <summary>What a renderer needs each frame that seldom changes, looked up again only when it might have.</summary>
    private sealed class Slot
    {
        public readonly LitColors Lit = new();
        public PreparedModel? Still;
        public MeshFilter? Filter;
        public Animator? Animator;
        public Pasture.Engine.Core.Transform? Parent;
        public ModelRecipe? Recipe;
        public (Vector3 Min, Vector3 Max) Bounds;
        public ModelMesh? Drawn;
        public int DrawnSlot = -1;
        public string? State;
        public Motion StateMotion;
        public int Refreshed = int.MinValue;

        /// <summary>Ready for another renderer; the arrays of its lit colours and kept work are kept for it.</summary>
        public void Clear()
        {
            Lit.Forget();
            (Filter, Animator, Parent, Recipe, Drawn, State) = (null, null, null, null, null, null);
            (DrawnSlot, Refreshed) = (-1, int.MinValue);
        }
    }

    // Components added after a renderer first shows are picked up within this many frames.
    private const int RefreshFrames = 30;

    /// <summary>Draws the world; models wholly behind one of <paramref name="occluders"/> are left out.</summary>
    public void Draw(UiOccluders? occluders = null)
    {
        var camera = Camera.main;
        if (camera is null || !camera.isActiveAndEnabled)
        {
            Raylib.ClearBackground(TextRenderer(Sky));
            batch.NothingDrawn();
            return;
        }
        var clear = camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor with { a = 1 } : Sky;
        Raylib.ClearBackground(TextRenderer(clear));
        if (EngineObject.FindObjectOfType<Light>() is { type: LightType.Directional } sun)
            batch.Light.ToLight = -Vector3.Normalize(new Vector3(sun.transform.forward.X, sun.transform.forward.Y, sun.transform.forward.Z));

        var t = camera.transform;
        var position = t.position;
        var view = new Camera3D
        {
            Position = Mirror(position),
            Target = Mirror(position + t.forward),
            Up = Mirror(t.up),
            FovY = camera.orthographic ? camera.orthographicSize * 2 : camera.fieldOfView,
            Projection = camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        var pixelsPerUnitAtOne = camera.orthographic
            ? Screen.height / (2f * camera.orthographicSize)
            : Screen.height / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        Raylib.BeginMode3D(view);
        batch.Begin(new Viewer(position, t.forward, camera.orthographic));
        _frame++;
        if (_frame % RefreshFrames == 0) RecycleSlots();
        // By index: a foreach over the rosters' interface would allocate an enumerator every frame.
        var renderers = Renderer.active;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.enabled) continue;
            if (!_slots.TryGetValue(renderer, out var slot))
                _slots.Add(renderer, slot = _spareSlots.TryPop(out var spare) ? spare : new Slot());
            var transform = renderer.transform;
            if (_frame - slot.Refreshed >= RefreshFrames || !ReferenceEquals(transform.parent, slot.Parent)
                || !EngineObject.IsAlive(slot.Filter) || (slot.Animator is not null && !EngineObject.IsAlive(slot.Animator)))
            {
                slot.Filter = renderer.GetComponent<MeshFilter>();
                slot.Animator = renderer.GetComponentInParent<Animator>();
                slot.Parent = transform.parent;
                slot.Refreshed = _frame;
            }
            if (slot.Filter?.recipe is not { } recipe) continue;
            if (!ReferenceEquals(recipe, slot.Recipe))
            {
                slot.Recipe = recipe;
                slot.Bounds = models.Bounds(recipe);
                slot.DrawnSlot = -1;
            }
            if (recipe.parts.Count == 0) continue;
            var (min, max) = slot.Bounds;
            var world = transform.localToWorldMatrix;
            var center = Vector3.Transform((min + max) / 2, world);
            var radius = (max - min).Length() * 0.5f * MaxScale(world);
            if (!camera.SeesSphere(center, radius)) continue;
            if (occluders is { Count: > 0 } && ScreenBounds(camera, center, radius) is { } onScreen && occluders.Hides(onScreen)) continue;
            var tint = renderer.sharedMaterial?.color ?? GameColor.white;
            var level = DetailFor(camera, position, center, radius, pixelsPerUnitAtOne);
            var drawnSlot = level * 2 + (tint.a >= 1 ? 1 : 0);
            if (drawnSlot != slot.DrawnSlot)
            {
                slot.Drawn = models.Get(recipe, level, opaque: tint.a >= 1);
                slot.DrawnSlot = drawnSlot;
            }
            var color = new Vector4(tint.r, tint.g, tint.b, tint.a);
            // Scenery with nothing to move it (fences, barns, trees) rests as built; its work is kept between frames.
            if (slot.Animator is null && recipe.rig == "static") batch.AddStill(slot.Drawn!, world, color, slot.Still ??= new PreparedModel());
            else batch.Add(slot.Drawn!, world, MotionOf(slot.Animator, slot), Engine.Timing.Time.time, color, slot.Lit);
        }
        var effects = ParticleEffect.enabledEffects;
        for (var e = 0; e < effects.Count; e++) _particles.Add(batch, effects[e]);
        batch.End();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Hands the slots of destroyed renderers to the next new ones: a sheep comes and goes every other frame at the
    /// busiest, and each would otherwise leave its slot and colour arrays to the collector.
    /// </summary>
    private void RecycleSlots()
    {
        foreach (var (renderer, slot) in _slots)
        {
            if (EngineObject.IsAlive(renderer)) continue;
            _slots.Remove(renderer);
            slot.Clear();
            _spareSlots.Push(slot);
        }
    }

    /// <summary>Draws <paramref name="recipe"/> small in front of a camera of its own, for the next clear to wipe: see <see cref="FrameRenderer"/>.</summary>
    public void WarmUp(ModelRecipe recipe)
    {
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = -Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective });
        batch.Begin();
        var world = Matrix4x4.CreateTranslation(0, 0, 20);
        batch.AddStill(models.Get(recipe, ModelMesh.Levels - 1, opaque: true), world, Vector4.One, new PreparedModel());
        batch.Add(models.Get(recipe, ModelMesh.Levels - 1), world, Motion.Idle, 0, new Vector4(1, 1, 1, 0.5f));
        batch.End();
        Raylib.EndMode3D();
    }

    /// <summary>The level of detail for the model's size on screen: its bounds' radius in pixels.</summary>
    private static int DetailFor(Camera camera, Vector3 eye, Vector3 center, float radius, float pixelsPerUnitAtOne)
    {
        var distance = camera.orthographic ? 1f : MathF.Max(0.1f, Vector3.Distance(eye, center));
        return ModelMesh.LevelFor(radius * pixelsPerUnitAtOne / distance);
    }

    /// <summary>
    /// Screen pixels (origin at the bottom left) that a sphere can cover: the projection of the box around it, so it
    /// never comes out smaller than the sphere; none when it reaches the camera's plane.
    /// </summary>
    internal static Rect? ScreenBounds(Camera camera, Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, camera.worldToCameraMatrix);
        var screen = camera.pixelRect;
        float halfH, x0, x1, y0, y1;
        if (camera.orthographic)
        {
            halfH = camera.orthographicSize;
            (x0, x1, y0, y1) = (p.X - radius, p.X + radius, p.Y - radius, p.Y + radius);
        }
        else
        {
            var near = p.Z - radius;
            if (near <= camera.nearClipPlane) return null;
            var far = p.Z + radius;
            halfH = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
            x0 = MathF.Min((p.X - radius) / near, (p.X - radius) / far);
            x1 = MathF.Max((p.X + radius) / near, (p.X + radius) / far);
            y0 = MathF.Min((p.Y - radius) / near, (p.Y - radius) / far);
            y1 = MathF.Max((p.Y + radius) / near, (p.Y + radius) / far);
        }
        var halfW = halfH * camera.aspect;
        float ToX(float x) => screen.x + (0.5f + x / (2f * halfW)) * screen.width;
        float ToY(float y) => screen.y + (0.5f + y / (2f * halfH)) * screen.height;
        return Rect.MinMax(ToX(x0), ToY(y0), ToX(x1), ToY(y1));
    }

    private static float MaxScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private static readonly (string Flag, Motion Motion)[] Flags =
    [
        ("IsRun", Motion.Run), ("IsWalk", Motion.Walk), ("isBarking", Motion.Bark), ("IsBark", Motion.Bark),
        ("IsEat", Motion.Eat), ("IsSleep", Motion.Sleep), ("IsSit", Motion.Sit), ("IsHappy", Motion.Happy),
        ("IsFly", Motion.Fly),
    ];

    private static readonly string[] StateWords = [.. Flags.Select(f => f.Flag[2..])];

    /// <summary>The motion the animator's flags call for, in this order of precedence; otherwise its playing state.</summary>
    public static Motion MotionOf(Animator? animator) => MotionOf(animator, null);

    private static Motion MotionOf(Animator? animator, Slot? slot)
    {
        if (animator is null) return Motion.Idle;
        foreach (var (flag, motion) in Flags)
            if (animator.GetBool(flag)) return motion;
        var state = animator.currentState;
        if (slot is null) return MotionOfState(state);
        // The state's name changes rarely; its reading is kept until it does.
        if (!ReferenceEquals(state, slot.State))
        {
            slot.State = state;
            slot.StateMotion = MotionOfState(state);
        }
        return slot.StateMotion;
    }

    private static Motion MotionOfState(string state)
    {
        if (state.Length == 0) return Motion.Idle;
        for (var i = 0; i < Flags.Length; i++)
            if (state.Contains(StateWords[i], StringComparison.OrdinalIgnoreCase)) return Flags[i].Motion;
        return state.Contains("attack", StringComparison.OrdinalIgnoreCase) ? Motion.Run : Motion.Idle;
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Raylib_cs.Color TextRenderer(GameColor c) => Text.TextRenderer.ToRay(c);
}
