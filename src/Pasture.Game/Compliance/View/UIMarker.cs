namespace Pasture.Compliance.View;

/// <summary>Marks a button whose caption code may change.</summary>
public sealed class UIMarker : Behaviour
{
    public Text? caption;

    public void setText(string t)
    {
        var label = caption ?? GetComponentInChildren<Text>(true);
        if (label != null) label.text = t;
    }
}
