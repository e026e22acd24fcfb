/*
 * Tests reading files in place from a zip package, without unpacking it. The constructor builds a
 * small package, points Application.dataPath at it and initialises StreamingAssetStream, whose
 * static index the lookup, read and listing tests then use. The tests of damaged, Zip64 and random
 * packages bypass that state and pass bytes straight to PackageDirectoryReader.Read. The helpers
 * at the end damage a valid package at known offsets of the zip format.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Storage;

namespace Pasture.Game.Tests.Storage;

public sealed class PackageReaderTests : IDisposable
{
    private const string ConfigText = "{\"ShowMarloAd\":false}";
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The entries are chosen for the tests: a.txt mixes line endings, readme.md starts with a byte
    /// order mark, and three entries must stay invisible: packed.json because it is compressed,
    /// level0 because it lies under bin, and outside.txt because it is not under assets. The path
    /// must be set before Initialize, which reads it.
    /// </summary>
    public PackageReaderTests()
    {
        var bytes = new ZipFixture()
            .Add("assets/Config.json", ConfigText)
            .Add("assets/sub/a.txt", "line one\r\nline two\n")
            .Add("assets/sub/deep/b.txt", "b")
            .Add("assets/readme.md", "\uFEFFhello")
            .Add("assets/packed.json", new string('x', 500), deflate: true)
            .Add("assets/bin/Data/level0", "engine data")
            .Add("res/outside.txt", "not an asset")
            .Build();
        Application.dataPath = Path.Combine(_host.DataDir, "game.apk");
        File.WriteAllBytes(Application.dataPath, bytes);
        StreamingAssetStream.Initialize();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Case, quotes, backslashes, doubled slashes and dot segments are evened out before the
    /// lookup. In "./sub//deep/../../CONFIG.JSON" the two ".." cancel deep and sub, which leaves
    /// /CONFIG.JSON. A directory such as "sub" is not a file.
    /// </summary>
    [Theory]
    [InlineData("config.json", true)]
    [InlineData("/Config.json", true)]
    [InlineData("sub/../Config.json", true)]
    [InlineData("./sub//deep/../../CONFIG.JSON", true)]
    [InlineData("\"Config.json\"", true)]
    [InlineData("sub\\a.txt", true)]
    [InlineData("packed.json", false)]
    [InlineData("bin/Data/level0", false)]
    [InlineData("outside.txt", false)]
    [InlineData("res/outside.txt", false)]
    [InlineData("sub", false)]
    public void Finds_stored_assets_by_any_spelling_of_their_path(string path, bool exists) =>
        Assert.Equal(exists, StreamingAssetStream.FileExists(path));

    [Fact]
    public void Reads_a_file_from_its_bytes_in_the_package()
    {
        Assert.Equal(ConfigText, StreamingAssetStream.ReadAllText("Config.json"));
        Assert.Equal(Encoding.UTF8.GetBytes(ConfigText), StreamingAssetStream.ReadAllBytes("/config.json"));
        // One line ends in CRLF and the other in LF; neither ending may remain in the result.
        Assert.Equal(["line one", "line two"], StreamingAssetStream.ReadAllLines("sub/a.txt"));
        // The byte order mark stored in front of the text is not part of what is returned.
        Assert.Equal("hello", StreamingAssetStream.ReadAllText("readme.md"));

        Assert.True(ApkImpl.TryGetInfo("Config.json", out var info));
        Assert.Equal(Application.dataPath, info.readPath);
        Assert.Equal(Crc32.HashToUInt32(Encoding.UTF8.GetBytes(ConfigText)), info.crc32);
        var package = File.ReadAllBytes(Application.dataPath);
        // Cutting size bytes at offset out of the package gives the text itself, which works
        // because indexed files are stored uncompressed.
        Assert.Equal(ConfigText, Encoding.UTF8.GetString(package, (int)info.offset, (int)info.size));
    }

    [Fact]
    public void An_open_file_is_a_read_only_window_on_its_bytes()
    {
        using var stream = StreamingAssetStream.OpenRead("Config.json");
        Assert.Equal(ConfigText.Length, stream.Length);
        // Three bytes before the end, a read of ten returns just the three that are left and the
        // next returns 0, although the package has more bytes after this file.
        stream.Seek(-3, SeekOrigin.End);
        var tail = new byte[10];
        Assert.Equal(3, stream.Read(tail));
        Assert.Equal("se}", Encoding.ASCII.GetString(tail, 0, 3));
        Assert.Equal(0, stream.Read(tail));
        Assert.Throws<NotSupportedException>(() => stream.Write([1], 0, 1));
        Assert.Throws<NotSupportedException>(() => stream.SetLength(1));
    }

    /// <summary>
    /// Results start with the directory as the caller spelled it, so "SUB" gives "SUB/a.txt", and a
    /// trailing slash is not doubled. A null pattern matches like "*", and case is ignored. In the
    /// first row packed.json would match too, but it is compressed and therefore not indexed.
    /// </summary>
    [Theory]
    [InlineData("/", "*.json", SearchOption.TopDirectoryOnly, "/Config.json")]
    [InlineData("/", "README.MD", SearchOption.TopDirectoryOnly, "/readme.md")]
    [InlineData("sub", null, SearchOption.TopDirectoryOnly, "sub/a.txt")]
    [InlineData("sub/", "*", SearchOption.AllDirectories, "sub/a.txt|sub/deep/b.txt")]
    [InlineData("SUB", "?.txt", SearchOption.AllDirectories, "SUB/a.txt|SUB/deep/b.txt")]
    [InlineData("sub", "*.md", SearchOption.AllDirectories, "")]
    public void Lists_files_of_a_directory(string dir, string? pattern, SearchOption option, string expected) =>
        Assert.Equal(expected.Length == 0 ? [] : expected.Split('|'), StreamingAssetStream.GetFiles(dir, pattern!, option));

    /// <summary>
    /// Whole path segments count, so "su" is not found through "sub". "bin" does hold a file, but
    /// one that is not indexed.
    /// </summary>
    [Theory]
    [InlineData("sub", true)]
    [InlineData("/sub/deep/", true)]
    [InlineData("su", false)]
    [InlineData("bin", false)]
    public void A_directory_exists_when_a_stored_file_lies_below_it(string dir, bool exists) =>
        Assert.Equal(exists, StreamingAssetStream.DirectoryExists(dir));

    [Fact]
    public void Bad_paths_fail_with_their_errors()
    {
        Assert.Throws<ArgumentNullException>(() => StreamingAssetStream.FileExists(null!));
        // ArgumentException appends the parameter name in brackets to its message, so the text is
        // cut at " (" before comparing.
        Assert.Equal("Empty path", Assert.Throws<ArgumentException>(() => StreamingAssetStream.ReadAllText("")).Message.Split(" (")[0]);
        Assert.Equal("File not found", Assert.Throws<FileNotFoundException>(() => StreamingAssetStream.ReadAllBytes("nope.json")).Message);
        Assert.Throws<ArgumentException>(() => StreamingAssetStream.FileExists("a:b"));
        // Here ".." climbs above the package root and throws, unlike "sub/../Config.json", which
        // stays inside.
        Assert.Throws<ArgumentException>(() => StreamingAssetStream.FileExists("../Config.json"));
        Assert.Throws<DirectoryNotFoundException>(() => StreamingAssetStream.GetFiles("nowhere"));
        Assert.Throws<ArgumentNullException>(() => StreamingAssetStream.GetFiles(null!));
    }

    /// <summary>
    /// The result starts with a slash, and the flag adds one at the end, though an empty path gives
    /// a single "/" either way. In "a/./b/../c" the dot vanishes and ".." removes b; three dots are
    /// an ordinary name.
    /// </summary>
    [Theory]
    [InlineData("a/b", false, "/a/b")]
    [InlineData("\\a\\\\b\\", true, "/a/b/")]
    [InlineData("a/./b/../c", false, "/a/c")]
    [InlineData("...", false, "/...")]
    [InlineData("", false, "/")]
    [InlineData("", true, "/")]
    [InlineData("\"q\"", false, "/q")]
    public void Normalises_relative_paths(string input, bool trailing, string expected) =>
        Assert.Equal(expected, PathUtil.NormalizeRelativePath(input, trailing));

    /// <summary>
    /// Packages are given as functions, so each is built when its case runs. The end record has 22
    /// bytes when it carries no comment, so cutting 22 removes it. Its directory offset is at byte
    /// 16, which is 6 from the end, hence ^6. Position 0 is the signature of the first local
    /// header.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> BadPackages => new()
    {
        { "shorter than an end record", () => new byte[10], PackageIndexException.SignatureConstant },
        { "no end record", () => Valid()[..^22], PackageIndexException.SignatureConstant },
        { "truncated inside the directory", () => TruncateDirectory(Valid()), PackageIndexException.CentralDirectoryInvalid },
        { "directory beyond the end", () => Patch(Valid(), ^6, 0x7FFFFFF0), PackageIndexException.FieldTooBigOffsetToCD },
        { "fewer entries than claimed", () => new ZipFixture { ClaimedEntries = 3 }.Add("assets/a", "a").Build(), PackageIndexException.NumberOfEntriesMismatch },
        { "bad local header signature", () => Patch(Valid(), 0, 0x12345678), PackageIndexException.LocalFileHeaderCorrupt },
        { "split archive", () => new ZipFixture { MultiDisk = true }.Add("assets/a", "a").Build(), PackageIndexException.SplitSpanned },
        { "split Zip64 archive", () => new ZipFixture { Zip64 = true, MultiDisk = true }.Add("assets/a", "a").Build(), PackageIndexException.SplitSpanned },
        { "Zip64 record misplaced", () => MisplaceZip64Record(), PackageIndexException.Zip64EOCDNotWhereExpected },
        { "paths differing in case", () => new ZipFixture().Add("assets/Config.json", "1").Add("assets/x", "x").Add("assets/config.JSON", "2").Build(), "Paths duplicate! assets/config.JSON" },
    };

    [Theory]
    [MemberData(nameof(BadPackages))]
    public void Damaged_packages_fail_with_a_named_error(string why, Func<byte[]> package, string message)
    {
        var e = Assert.Throws<PackageIndexException>(() => PackageDirectoryReader.Read(new MemoryStream(package())));
        // Assert.True is used so that a failure names the damaged case along with the message
        // received.
        Assert.True(e.Message == message, $"{why}: got '{e.Message}'");
    }

    [Fact]
    public void Reads_Zip64_records_and_extra_fields()
    {
        var index = PackageDirectoryReader.Read(new MemoryStream(new ZipFixture { Zip64 = true }.Add("assets/one.txt", "one").Add("assets/two.txt", "two!").Build()));
        // Indexed paths lose "assets" and keep the leading slash.
        Assert.Equal(["/one.txt", "/two.txt"], index.Paths);
        // The sizes are the lengths of "one" and "two!".
        Assert.Equal([3L, 4L], index.Parts.Select(p => p.size));
    }

    [Fact]
    public void A_failed_index_leaves_the_reader_uninitialised()
    {
        // Drops the index built by the constructor, so isInitialized can show whether the failed
        // attempt left anything behind.
        StreamingAssetStream.Reset();
        File.WriteAllBytes(Application.dataPath, new byte[64]);
        Assert.Throws<PackageIndexException>(StreamingAssetStream.Initialize);
        Assert.False(StreamingAssetStream.isInitialized);
        Application.dataPath = Path.Combine(_host.DataDir, "missing.apk");
        Assert.Throws<FileNotFoundException>(StreamingAssetStream.Initialize);
    }

    [Fact]
    public void Random_and_mangled_bytes_only_ever_raise_index_errors()
    {
        // The fixed seed makes the rounds the same in each run, so a failure can be repeated.
        var random = GameRandom.Seeded(20240611);
        var valid = Valid();
        var outcomes = new HashSet<string>();
        // Even rounds use random bytes, odd ones a damaged copy of a valid package. Only
        // PackageIndexException is caught, so any other exception fails the test.
        for (var round = 0; round < 400; round++)
        {
            byte[] bytes;
            if (round % 2 == 0)
            {
                bytes = new byte[random.Next(0, 300)];
                random.NextBytes(bytes);
                // Plant an end record now and then so the deeper paths are reached too.
                if (bytes.Length >= 22 && round % 4 == 0) BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 22), 0x06054B50);
            }
            else
            {
                // Copied because the same valid array serves the later rounds as well.
                bytes = (byte[])valid.Clone();
                for (var flips = random.Next(1, 4); flips > 0; flips--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                // Reached in odd rounds that divide by three, such as 3, 9 and 15, where the
                // damaged copy is cut short as well.
                if (round % 3 == 0) bytes = bytes[..random.Next(bytes.Length)];
            }
            try
            {
                PackageDirectoryReader.Read(new MemoryStream(bytes));
                outcomes.Add("ok");
            }
            catch (PackageIndexException e)
            {
                // This message ends with the path concerned, so it is reduced to one word;
                // otherwise different paths would count as different outcomes.
                outcomes.Add(e.Message.StartsWith(PackageIndexException.PathsDuplicate, StringComparison.Ordinal) ? "duplicate" : e.Message);
            }
        }
        Assert.Contains("ok", outcomes);
        Assert.Contains(PackageIndexException.SignatureConstant, outcomes);
        // Four different outcomes show that the input got past the first check; on failure the set
        // is printed.
        Assert.True(outcomes.Count >= 4, string.Join(", ", outcomes));
    }

    [Fact]
    public void Indexing_reads_no_byte_of_any_file_data()
    {
        var fixture = new ZipFixture();
        // Sizes run from 1000 to 1049 bytes, 51,225 in total, so file data makes up most of the
        // package and reading it would break the limit below.
        for (var i = 0; i < 50; i++) fixture.Add($"assets/f{i:D2}.bin", new byte[1000 + i]);
        var bytes = fixture.Build();
        var index = PackageDirectoryReader.Read(new MemoryStream(bytes));
        // The first, plain read supplies the offsets; the second runs over a stream that is given
        // those byte ranges, with each end exclusive.
        var guarded = new GuardedStream(bytes, index.Parts.Select(p => (p.offset, p.offset + p.size)).ToArray());
        Assert.Equal(index.Paths, PackageDirectoryReader.Read(guarded).Paths);
        Assert.True(guarded.BytesRead < bytes.Length / 10, $"read {guarded.BytesRead} of {bytes.Length}");
    }

    /// <summary>
    /// Builds a new array per call, so callers may damage it. TruncateDirectory depends on
    /// assets/a.txt being the first entry.
    /// </summary>
    private static byte[] Valid() => new ZipFixture().Add("assets/a.txt", "alpha").Add("assets/b/c.txt", "charlie").Build();

    /// <summary>
    /// Overwrites four bytes, little-endian as zip fields are, in the array it was given and
    /// returns that array.
    /// </summary>
    private static byte[] Patch(byte[] bytes, Index at, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at.GetOffset(bytes.Length)), value);
        return bytes;
    }

    // Keeps the end record but makes the last directory header claim a name longer than the file.
    private static byte[] TruncateDirectory(byte[] bytes)
    {
        // Reads the directory's start from the end record, six bytes before the end of the
        // package.
        var directoryAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 6));
        // A directory header has 46 fixed bytes followed by the name, here 12, so the second
        // starts 58 bytes after the first.
        var secondHeader = directoryAt + 46 + "assets/a.txt".Length;
        // The name length is at byte 28 of the header; 65,535 reaches far beyond this small
        // package.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(secondHeader + 28), 0xFFFF);
        return bytes;
    }

    private static byte[] MisplaceZip64Record()
    {
        var bytes = new ZipFixture { Zip64 = true }.Add("assets/a", "a").Build();
        // The locator's record offset sits 12 bytes before the locator's end, which precedes the end record.
        var locatorOffsetAt = bytes.Length - 22 - 20 + 8;
        // The locator has 20 bytes with the record's offset at byte 8, so the field starts 34
        // bytes before the end. Offset 3 falls inside the first local header, where no Zip64
        // record begins.
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(locatorOffsetAt), 3);
        return bytes;
    }
}
