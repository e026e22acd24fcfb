/*
 * Times the building of a package index from a zip file on disk. The setup writes the file and
 * indexes it once as a check, the benchmark indexes it again on each call, and the cleanup deletes
 * it.
 */
using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Pasture.Engine.Core;
using Pasture.Storage;

namespace Pasture.Bench;

/// <summary>Indexing an installed package of 10,000 stored assets (2 KB each), as the ad configuration does at start.</summary>
[MemoryDiagnoser]
public class PackageBenchmarks
{
    private const int Entries = 10_000;
    private string _package = "";

    [GlobalSetup]
    public void Setup()
    {
        _package = Path.Combine(Path.GetTempPath(), "pasture-bench-" + Guid.NewGuid().ToString("N") + ".apk");
        var body = new byte[2048];
        GameRandom.Seeded(7).NextBytes(body);
        // The archive must be disposed before indexing, since the zip directory is written at that
        // point.
        using (var zip = new ZipArchive(File.Create(_package), ZipArchiveMode.Create))
        {
            for (var i = 0; i < Entries; i++)
            {
                // Entry 1234 becomes assets/data/34/file01234.bytes, which spreads the entries
                // over 100 folders.
                var entry = zip.CreateEntry($"assets/data/{i % 100:D2}/file{i:D5}.bytes", CompressionLevel.NoCompression);
                using var stream = entry.Open();
                stream.Write(body);
            }
        }
        var indexed = Index().Paths.Length;
        if (indexed != Entries) throw new InvalidOperationException($"indexed {indexed} of {Entries} entries; the writer did not store them");
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_package);

    [Benchmark]
    public PackageIndex Index() => ApkImpl.GetStreamingAssetsInfoFromJar(_package);
}
