using Pasture.Engine.Physics;

namespace Pasture.Engine.Rendering;

/// <summary>
/// Draws its object with one or more materials. <see cref="sharedMaterial"/> may be shared with other renderers;
/// reading <see cref="material"/> gives this renderer its own copy first, so changing its colour (a flash, a gold
/// coat) changes this object only.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly Roster<Renderer> Live = new(static r => r._liveSlot, static (r, slot) => r._liveSlot = slot);

    private Material?[] _materials = [null];
    private bool[] _owned = [false];
    private int _liveSlot = -1;

    /// <summary>
    /// The renderers on active objects, in the order they became active: what a draw pass goes through, instead of
    /// walking every object of the scene. Disabled renderers are among them.
    /// </summary>
    public static IReadOnlyList<Renderer> active => Live.Items;

    [StaticReset]
    internal static void Reset() => Live.Clear();

    internal override void OnOwnerActivationChanged()
    {
        if (!IsDestroyed && gameObject.activeInHierarchy) Live.Join(this);
        else Live.Leave(this);
    }

    internal override void OnComponentDestroyed() => Live.Leave(this);

    public bool enabled { get; set; } = true;

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            EnsureSlots(1);
            _materials[0] = value;
            _owned[0] = false;
        }
    }

    public Material?[] sharedMaterials
    {
        get => [.. _materials];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = [.. value];
            _owned = new bool[value.Length];
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one on first use.</summary>
    public Material material
    {
        get
        {
            EnsureSlots(1);
            return Own(0);
        }
        set
        {
            EnsureSlots(1);
            _materials[0] = value;
            _owned[0] = true;
        }
    }

    /// <summary>This renderer's own materials (copied on first use); assigning sets them as its own.</summary>
    public Material[] materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (var i = 0; i < result.Length; i++) result[i] = Own(i);
            return result;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = [.. value];
            _owned = Enumerable.Repeat(true, value.Length).ToArray();
        }
    }

    /// <summary>True when some enabled camera can see the object's bounds this frame.</summary>
    public bool isVisible
    {
        get
        {
            if (!enabled || IsDestroyed || !gameObject.activeInHierarchy) return false;
            var b = bounds;
            return Camera.AnySees(b.center, b.extents.Length());
        }
    }

    /// <summary>World-space box around the drawn model (a unit box when there is no recipe).</summary>
    public Bounds bounds
    {
        get
        {
            var recipe = GetComponent<MeshFilter>()?.recipe;
            var local = recipe is null ? new Bounds(default, new System.Numerics.Vector3(0.5f)) : MeshFilter.LocalBounds(recipe);
            var t = transform;
            var scale = System.Numerics.Vector3.Abs(t.lossyScale);
            var center = t.TransformPoint(local.center);
            var r = local.extents * scale;
            // A box turned any way stays inside the sphere around it.
            return new Bounds(center, new System.Numerics.Vector3(r.Length()));
        }
    }

    protected internal override void OnCloned()
    {
        // A copy starts with the original's materials as shared ones; its own copies are made on first use.
        _owned = new bool[_materials.Length];
    }

    private Material Own(int index)
    {
        if (!_owned[index])
        {
            _materials[index] = new Material(_materials[index] ?? Material.Fallback);
            _owned[index] = true;
        }
        return _materials[index]!;
    }

    private void EnsureSlots(int count)
    {
        if (_materials.Length >= count) return;
        Array.Resize(ref _materials, count);
        Array.Resize(ref _owned, count);
    }
}
