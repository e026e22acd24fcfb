/*
 * Builds a ZIP archive in memory from entries queued with Add, which returns the same instance so
 * that calls can be chained. Build writes each local header and body straight to the output while
 * it collects the matching directory records in a second stream, then appends that directory, the
 * optional Zip64 records and the end record. The order matters, because a directory record needs
 * its entry's offset and the end records need the directory's offset and length. The init-only
 * switches alter the directory and end records, while local headers and bodies stay the same.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Pasture.Game.Tests.Storage;

/// <summary>Writes ZIP bytes field by field, so tests can build archives no ordinary writer would.</summary>
internal sealed class ZipFixture
{
    /// <summary>
    /// Insertion order becomes the order of both the bodies and the directory. Names are not
    /// checked, so a duplicate is written as given.
    /// </summary>
    private readonly List<(string Name, byte[] Data, bool Deflate)> _entries = [];

    /// <summary>Write a Zip64 end record and locator, with the 32-bit fields saturated.</summary>
    public bool Zip64 { get; init; }

    /// <summary>Claims the directory lives on another disk.</summary>
    public bool MultiDisk { get; init; }

    /// <summary>Entry count written to the end record when set, instead of the real one.</summary>
    public int? ClaimedEntries { get; init; }

    /// <summary>
    /// Written as ASCII after the end record, so a character outside ASCII comes out as '?'.
    /// </summary>
    public string Comment { get; init; } = "";

    public ZipFixture Add(string name, string text, bool deflate = false) => Add(name, Encoding.UTF8.GetBytes(text), deflate);

    public ZipFixture Add(string name, byte[] data, bool deflate = false)
    {
        _entries.Add((name, data, deflate));
        return this;
    }

    public byte[] Build()
    {
        using var output = new MemoryStream();
        var central = new MemoryStream();
        foreach (var (name, data, deflate) in _entries)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            // The compressed size comes from body, but the CRC and the uncompressed size come from
            // the original data. For a stored entry both sizes are equal.
            var body = deflate ? Deflate(data) : data;
            var crc = Crc32.HashToUInt32(data);
            // Taken before the local header is written, because the directory record must point at
            // the header's first byte.
            var localAt = output.Position;
            Write32(output, 0x04034B50);
            Write16(output, 20); Write16(output, 0); Write16(output, deflate ? (ushort)8 : (ushort)0);
            Write16(output, 0); Write16(output, 0);
            Write32(output, crc); Write32(output, (uint)body.Length); Write32(output, (uint)data.Length);
            Write16(output, (ushort)nameBytes.Length); Write16(output, 0);
            output.Write(nameBytes);
            output.Write(body);

            Write32(central, 0x02014B50);
            Write16(central, 45); Write16(central, 20); Write16(central, 0); Write16(central, deflate ? (ushort)8 : (ushort)0);
            Write16(central, 0); Write16(central, 0);
            Write32(central, crc);
            // The Zip64 extra field takes 28 bytes: a 2-byte id, a 2-byte length of 24 and three
            // 8-byte values in fixed order (uncompressed size, compressed size, header offset).
            // Readers turn to it because the 32-bit fields hold 0xFFFFFFFF.
            var extra = Zip64 ? new byte[28] : [];
            if (Zip64)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(extra, 1);
                BinaryPrimitives.WriteUInt16LittleEndian(extra.AsSpan(2), 24);
                BinaryPrimitives.WriteUInt64LittleEndian(extra.AsSpan(4), (ulong)data.Length);
                BinaryPrimitives.WriteUInt64LittleEndian(extra.AsSpan(12), (ulong)body.Length);
                BinaryPrimitives.WriteUInt64LittleEndian(extra.AsSpan(20), (ulong)localAt);
            }
            Write32(central, Zip64 ? 0xFFFFFFFF : (uint)body.Length);
            Write32(central, Zip64 ? 0xFFFFFFFF : (uint)data.Length);
            Write16(central, (ushort)nameBytes.Length); Write16(central, (ushort)extra.Length); Write16(central, 0);
            Write16(central, 0); Write16(central, 0); Write32(central, 0);
            Write32(central, Zip64 ? 0xFFFFFFFF : (uint)localAt);
            central.Write(nameBytes);
            central.Write(extra);
        }
        var directoryAt = output.Position;
        // CopyTo starts at the current position, which is the end after writing, so without this
        // rewind no directory would be copied.
        central.Position = 0;
        central.CopyTo(output);
        var count = ClaimedEntries ?? _entries.Count;
        if (Zip64)
        {
            var recordAt = output.Position;
            Write32(output, 0x06064B50);
            // The 44 counts the bytes after this field: the 56-byte record less its 4-byte
            // signature and the 8-byte size itself.
            Write64(output, 44); Write16(output, 45); Write16(output, 45);
            Write32(output, 0); Write32(output, MultiDisk ? 1u : 0u);
            Write64(output, (ulong)count); Write64(output, (ulong)count);
            Write64(output, (ulong)central.Length); Write64(output, (ulong)directoryAt);
            Write32(output, 0x07064B50);
            Write32(output, 0); Write64(output, (ulong)recordAt); Write32(output, 1);
        }
        Write32(output, 0x06054B50);
        // With Zip64 the other-disk claim sits in the 64-bit record above, so the plain end record
        // keeps 0.
        Write16(output, 0); Write16(output, !Zip64 && MultiDisk ? (ushort)1 : (ushort)0);
        Write16(output, Zip64 ? (ushort)0xFFFF : (ushort)count); Write16(output, Zip64 ? (ushort)0xFFFF : (ushort)count);
        Write32(output, Zip64 ? 0xFFFFFFFF : (uint)central.Length);
        Write32(output, Zip64 ? 0xFFFFFFFF : (uint)directoryAt);
        var comment = Encoding.ASCII.GetBytes(Comment);
        Write16(output, (ushort)comment.Length);
        output.Write(comment);
        return output.ToArray();
    }

    private static byte[] Deflate(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The inner using ends before ToArray because the deflater writes its last block only on
        // disposal.
        using (var deflate = new DeflateStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(data);
        return buffer.ToArray();
    }

    private static void Write16(Stream s, ushort v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); s.Write(b); }
    private static void Write32(Stream s, uint v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); s.Write(b); }
    private static void Write64(Stream s, ulong v) { Span<byte> b = stackalloc byte[8]; BinaryPrimitives.WriteUInt64LittleEndian(b, v); s.Write(b); }
}
