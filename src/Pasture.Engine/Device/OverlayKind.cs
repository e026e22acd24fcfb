namespace Pasture.Engine.Device;

public enum OverlayKind
{
    /// <summary>A short line that fades by itself.</summary>
    Toast,

    /// <summary>A dialog with a title, a text and an OK button; stays until clicked.</summary>
    Alert,
}
