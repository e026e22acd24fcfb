/*
 * Turns layer names into indexes and masks, where a layer's index is its bit position, and lets a
 * mask convert to and from int.
 */
namespace Pasture.Engine.Physics;

/// <summary>Layer names and masks. Only the built-in layers have names.</summary>
public struct LayerMask
{
    private static readonly string[] Names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    public int value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int bits) => new() { value = bits };

    public static int NameToLayer(string layerName) => Array.IndexOf(Names, layerName) is var i && i >= 0 && layerName.Length > 0 ? i : -1;

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";

    /// <summary>
    /// Names that NameToLayer does not know add nothing, so "Water" with an unknown name gives 1
    /// &lt;&lt; 4, which is 16.
    /// </summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
