namespace Pasture.Compliance.Utils;

/// <summary>Four separate key spaces, each in insertion order.</summary>
public sealed class SharedPreferencesSaveFileModel
{
    public StringItem[] StringData = [];
    public IntItem[] IntData = [];
    public FloatItem[] FloatData = [];
    public BoolItem[] BoolData = [];
}
