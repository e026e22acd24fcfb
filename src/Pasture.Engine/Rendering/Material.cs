namespace Pasture.Engine.Rendering;

/// <summary>How a surface is shaded: a colour and a shader name (the desktop knows "Standard", "Unlit" and "Toon").</summary>
public sealed class Material
{
    public Material(string shaderName = "Standard", Color? color = null)
    {
        shader = shaderName;
        this.color = color ?? Color.white;
    }

    public Material(Material other)
    {
        shader = other.shader;
        color = other.color;
        name = other.name;
        mainTexture = other.mainTexture;
        emission = other.emission;
    }

    public string name { get; set; } = "";
    public string shader { get; set; }
    public Color color { get; set; }
    public Color emission { get; set; } = Color.black;
    public Texture2D? mainTexture { get; set; }

    /// <summary>What a renderer without a material is drawn with.</summary>
    internal static Material Fallback { get; } = new();
}
