/*
 * Reads the package made by the build, not a fixture, and checks which paths it serves.
 */
using System.Text.Json;
using Pasture.Engine.Hosting;
using Pasture.Storage;

namespace Pasture.Game.Tests.Storage;

public sealed class BuiltPackageTests
{
    [Theory]
    [InlineData("GameConf.json", true)]
    [InlineData("TDConf.json", true)]
    [InlineData("docs/licenses.txt", false)]
    [InlineData("bin/Data/settings.txt", false)]
    public void The_build_ships_a_package_serving_its_stored_assets(string path, bool served)
    {
        using var host = new HeadlessHost();
        StreamingAssetStream.Initialize();
        Assert.Equal(served, StreamingAssetStream.FileExists(path));
        // Parsing proves that the stored bytes are whole, since a wrong offset or size would
        // rarely give a JSON object.
        if (served) Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(StreamingAssetStream.ReadAllText(path)).RootElement.ValueKind);
    }
}
