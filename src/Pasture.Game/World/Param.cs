namespace Pasture.World;

/// <summary>One row of the text table: a key and its Japanese, English and traditional Chinese texts.</summary>
public sealed class Param
{
    public string key = "";
    public string ja = "";
    public string en = "";
    public string zhtw = "";
}
