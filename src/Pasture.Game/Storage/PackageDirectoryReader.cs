/*
 * Builds the asset index from a seekable stream in steps. It searches backwards for the
 * end-of-directory record, takes the entry count and directory offset from it or its ZIP64
 * counterpart, walks the central directory collecting stored assets, sorts them by path, and then
 * visits the local header of each kept entry. Until that last step PartInfo.offset holds the local
 * header's position; afterwards it holds that of the first data byte. A package that fails a check
 * throws PackageIndexException instead of giving a partial index.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pasture.Storage;

/// <summary>
/// Reads the central directory of a ZIP package and finds where each stored file under "assets/" begins.
/// Only the directory and the local headers are read, never a file's data.
/// </summary>
internal static class PackageDirectoryReader
{
    private const uint EocdSignature = 0x06054B50;
    private const uint Zip64LocatorSignature = 0x07064B50;
    private const uint Zip64EocdSignature = 0x06064B50;
    private const uint CentralHeaderSignature = 0x02014B50;
    private const uint LocalHeaderSignature = 0x04034B50;
    /// <summary>
    /// Size of the fixed part only; an archive comment of varying length may follow it, which is
    /// why the record has to be searched for.
    /// </summary>
    private const int EocdSize = 22;
    private const int Zip64LocatorSize = 20;
    private const int CentralHeaderSize = 46;
    private const int LocalHeaderSize = 30;
    private const int SearchChunk = 32;
    private const string AssetsPrefix = "assets/";
    private const string EngineDataPrefix = "assets/bin/";

    public static PackageIndex Read(string packagePath)
    {
        using var stream = new FileStream(packagePath, FileMode.Open, FileAccess.Read, FileShare.Read, 16384, FileOptions.None);
        return Read(stream);
    }

    /// <summary>
    /// Leaves the stream open for its owner, with its position wherever the last read ended.
    /// </summary>
    public static PackageIndex Read(Stream stream)
    {
        if (!stream.CanRead || !stream.CanSeek) throw new ArgumentException("The package must be readable and seekable", nameof(stream));
        var (entryCount, directoryOffset) = ReadEndOfDirectory(stream);
        var entries = ReadCentralDirectory(stream, entryCount, directoryOffset);
        var index = Sort(entries);
        // Runs last so that only kept entries cost a local header read. It updates Parts in place,
        // which preserves the pairing with Paths.
        ResolveDataOffsets(stream, index.Parts);
        return index;
    }

    private static (long Count, long Offset) ReadEndOfDirectory(Stream stream)
    {
        var eocdAt = FindEndOfDirectory(stream);
        Span<byte> record = stackalloc byte[EocdSize];
        ReadAt(stream, eocdAt, record);
        var disk = BinaryPrimitives.ReadUInt16LittleEndian(record[4..]);
        var directoryDisk = BinaryPrimitives.ReadUInt16LittleEndian(record[6..]);
        var onDisk = BinaryPrimitives.ReadUInt16LittleEndian(record[8..]);
        var total = BinaryPrimitives.ReadUInt16LittleEndian(record[10..]);
        var offset = BinaryPrimitives.ReadUInt32LittleEndian(record[16..]);
        // The directory must be on the same disk as this record, and the entries on this disk must
        // be all there are; otherwise the archive is split or spanned.
        if (disk != directoryDisk || onDisk != total) throw new PackageIndexException(PackageIndexException.SplitSpanned);

        long count = total;
        long directoryOffset = offset;
        // A saturated field says the real value may be in the ZIP64 record. If no locator is found
        // the short values stand, since 65,535 can also be a true count.
        if (disk == 0xFFFF || total == 0xFFFF || offset == 0xFFFFFFFF)
        {
            var zip64 = ReadZip64(stream, eocdAt);
            if (zip64 is { } found) (count, directoryOffset) = found;
        }
        // An offset equal to the length passes: the walk then reads no header, which is valid only
        // for a count of 0.
        if (directoryOffset > stream.Length) throw new PackageIndexException(PackageIndexException.FieldTooBigOffsetToCD);
        return (count, directoryOffset);
    }

    // Searches backwards from the last place the record can start, a small chunk at a time.
    private static long FindEndOfDirectory(Stream stream)
    {
        var last = stream.Length - EocdSize;
        if (last < 0) throw new PackageIndexException(PackageIndexException.SignatureConstant);
        Span<byte> chunk = stackalloc byte[SearchChunk + 3];
        // Exclusive end of the window. Adding 4 lets a signature start at last, the latest place
        // that still leaves room for the 22-byte record.
        var end = last + 4;
        while (end > 0)
        {
            var start = Math.Max(0, end - chunk.Length);
            var window = chunk[..(int)(end - start)];
            ReadAt(stream, start, window);
            // Going downwards makes the match nearest the end of the stream win.
            for (var i = window.Length - 4; i >= 0; i--)
                if (BinaryPrimitives.ReadUInt32LittleEndian(window[i..]) == EocdSignature) return start + i;
            // Windows overlap by 3 bytes so that a signature across their border is still seen
            // whole. In a 100-byte stream the first window tests starts 78 down to 47, the next 46
            // down to 15.
            end = start + 3;
            // At start 0 the new end is 3, which still passes the loop condition; without this
            // exit the loop would repeat on the same 3 bytes forever.
            if (start == 0) break;
        }
        throw new PackageIndexException(PackageIndexException.SignatureConstant);
    }

    /// <summary>
    /// Looks for the ZIP64 locator directly before the end record and follows it to the 64-bit
    /// record. Null means there is no locator and the caller keeps its short values; a locator that
    /// points to no valid record throws.
    /// </summary>
    private static (long Count, long Offset)? ReadZip64(Stream stream, long eocdAt)
    {
        var locatorAt = eocdAt - Zip64LocatorSize;
        if (locatorAt < 0) return null;
        Span<byte> locator = stackalloc byte[Zip64LocatorSize];
        ReadAt(stream, locatorAt, locator);
        if (BinaryPrimitives.ReadUInt32LittleEndian(locator) != Zip64LocatorSignature) return null;
        var recordAt = BinaryPrimitives.ReadUInt64LittleEndian(locator[8..]);

        Span<byte> record = stackalloc byte[56];
        // In a stream shorter than 56 bytes the subtraction is negative and its unchecked cast to
        // ulong is huge, so the second test is needed to catch that case.
        if (recordAt > (ulong)(stream.Length - record.Length) || stream.Length < record.Length)
            throw new PackageIndexException(PackageIndexException.Zip64EOCDNotWhereExpected);
        ReadAt(stream, (long)recordAt, record);
        if (BinaryPrimitives.ReadUInt32LittleEndian(record) != Zip64EocdSignature)
            throw new PackageIndexException(PackageIndexException.Zip64EOCDNotWhereExpected);
        var disk = BinaryPrimitives.ReadUInt32LittleEndian(record[16..]);
        var directoryDisk = BinaryPrimitives.ReadUInt32LittleEndian(record[20..]);
        var onDisk = BinaryPrimitives.ReadUInt64LittleEndian(record[24..]);
        var total = BinaryPrimitives.ReadUInt64LittleEndian(record[32..]);
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(record[48..]);
        // These fields are unsigned in the package but returned as long, so larger values are
        // refused before the casts below.
        if (total > long.MaxValue) throw new PackageIndexException(PackageIndexException.FieldTooBigNumEntries);
        if (offset > long.MaxValue) throw new PackageIndexException(PackageIndexException.FieldTooBigOffsetToCD);
        if (disk != directoryDisk || onDisk != total) throw new PackageIndexException(PackageIndexException.SplitSpanned);
        return ((long)total, (long)offset);
    }

    /// <summary>
    /// Walks the headers from offset until something other than a central header turns up, then
    /// compares the number seen with expected. The parts it returns still carry local header
    /// offsets.
    /// </summary>
    private static List<(string Path, string Name, PartInfo Part)> ReadCentralDirectory(Stream stream, long expected, long offset)
    {
        // The claimed count is only a hint for the capacity, capped at 65,536 so that a huge claim
        // does not reserve memory before any entry has been read.
        var entries = new List<(string, string, PartInfo)>((int)Math.Min(expected, 1 << 16));
        long seen = 0;
        try
        {
            stream.Position = offset;
            var header = new byte[CentralHeaderSize];
            var variable = new byte[256];
            while (true)
            {
                // Reading the signature alone lets the walk end at whatever record follows the
                // directory, or at the end of the stream, without needing a full 46 bytes there.
                var got = stream.ReadAtLeast(header.AsSpan(0, 4), 4, throwOnEndOfStream: false);
                if (got < 4 || BinaryPrimitives.ReadUInt32LittleEndian(header) != CentralHeaderSignature) break;
                stream.ReadExactly(header.AsSpan(4));
                // Counted before any filtering, because expected covers all entries of the package
                // and not only the assets kept below.
                seen++;
                var h = header.AsSpan();
                var crc = BinaryPrimitives.ReadUInt32LittleEndian(h[16..]);
                long compressed = BinaryPrimitives.ReadUInt32LittleEndian(h[20..]);
                long uncompressed = BinaryPrimitives.ReadUInt32LittleEndian(h[24..]);
                var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(h[28..]);
                var extraLength = BinaryPrimitives.ReadUInt16LittleEndian(h[30..]);
                var commentLength = BinaryPrimitives.ReadUInt16LittleEndian(h[32..]);
                long localOffset = BinaryPrimitives.ReadUInt32LittleEndian(h[42..]);
                var length = nameLength + extraLength;
                // The buffer is reused and only grows. Bytes past length can belong to an earlier
                // entry, so the slices below go by nameLength and extraLength.
                if (variable.Length < length) variable = new byte[length];
                stream.ReadExactly(variable.AsSpan(0, length));
                // Moving Position past the end of a file raises no error by itself, so an overlong
                // comment is checked here and reported like any other truncation.
                if (stream.Position + commentLength > stream.Length) throw new EndOfStreamException("Comment runs past the end of the package");
                stream.Position += commentLength;

                if (uncompressed == 0xFFFFFFFF || compressed == 0xFFFFFFFF || localOffset == 0xFFFFFFFF)
                    ReadZip64Extra(variable.AsSpan(nameLength, extraLength), ref uncompressed, ref compressed, ref localOffset);
                // Equal sizes are taken to mean stored, as the bytes are later served without
                // decompression. The comparison must follow the ZIP64 step, which replaces
                // saturated sizes with real ones.
                if (compressed != uncompressed) continue;
                var name = Encoding.UTF8.GetString(variable, 0, nameLength);
                if (!name.StartsWith(AssetsPrefix, StringComparison.Ordinal) || name.StartsWith(EngineDataPrefix, StringComparison.Ordinal)) continue;
                // Cutting 6 characters drops "assets" but keeps its slash: "assets/a/b.txt"
                // becomes "/a/b.txt", the form lookups search for.
                entries.Add((name[6..], name, new PartInfo(uncompressed, localOffset, crc)));
            }
        }
        catch (EndOfStreamException e)
        {
            // ReadExactly and the comment check both signal truncation this way; callers get the
            // indexer's own exception type with the cause kept inside.
            throw new PackageIndexException(PackageIndexException.CentralDirectoryInvalid, e);
        }
        // Also catches a walk that stopped early because a header in the middle lacked its
        // signature.
        if (seen != expected) throw new PackageIndexException(PackageIndexException.NumberOfEntriesMismatch);
        return entries;
    }

    // The 64-bit values follow in this order, each present only when its 32-bit field is saturated.
    private static void ReadZip64Extra(ReadOnlySpan<byte> extra, ref long uncompressed, ref long compressed, ref long localOffset)
    {
        // The extra data is a run of records, each a 2-byte id, a 2-byte size and a body. Fewer
        // than 4 bytes cannot hold another record header.
        while (extra.Length >= 4)
        {
            var id = BinaryPrimitives.ReadUInt16LittleEndian(extra);
            var size = BinaryPrimitives.ReadUInt16LittleEndian(extra[2..]);
            // A record that claims more than what is left ends the search, and the caller's values
            // stay as they were.
            if (size > extra.Length - 4) return;
            var body = extra.Slice(4, size);
            // Steps past this record before its id is tested, so that continue moves on to the
            // next one.
            extra = extra[(4 + size)..];
            if (id != 0x0001) continue;
            // Take removes 8 bytes from body, so a field that is not saturated must not call it:
            // when only localOffset is saturated, the body's first value is that offset.
            if (uncompressed == 0xFFFFFFFF) uncompressed = Take(ref body, uncompressed);
            if (compressed == 0xFFFFFFFF) compressed = Take(ref body, compressed);
            if (localOffset == 0xFFFFFFFF) localOffset = Take(ref body, localOffset);
            return;
        }
    }

    /// <summary>
    /// Returns the next 8-byte value and shortens body by it. A body that is too short gives
    /// fallback and stays as it is; a value above long.MaxValue also gives fallback but is
    /// consumed.
    /// </summary>
    private static long Take(ref ReadOnlySpan<byte> body, long fallback)
    {
        if (body.Length < 8) return fallback;
        var value = BinaryPrimitives.ReadUInt64LittleEndian(body);
        body = body[8..];
        return value > long.MaxValue ? fallback : (long)value;
    }

    // Sorting once is far cheaper than inserting 10,000 paths one by one; the duplicate reported is the
    // first entry, in directory order, whose path an earlier entry already holds.
    private static PackageIndex Sort(List<(string Path, string Name, PartInfo Part)> entries)
    {
        // Sorting indices instead of the entries keeps directory order at hand for the tie-break
        // and for the duplicate report.
        var order = new int[entries.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            var c = StringComparer.OrdinalIgnoreCase.Compare(entries[a].Path, entries[b].Path);
            // Array.Sort is not stable, so equal paths are put in directory order explicitly; the
            // duplicate search below relies on it.
            return c != 0 ? c : a.CompareTo(b);
        });
        // Example: entries "/b", "/a", "/B", "/A" sort to the indices 1, 3, 0, 2. The second
        // members of the two groups are 3 and 2, so entry 2, "/B", is reported.
        var duplicate = -1;
        for (var i = 1; i < order.Length; i++)
        {
            var sameAsBefore = StringComparer.OrdinalIgnoreCase.Equals(entries[order[i - 1]].Path, entries[order[i]].Path);
            var groupStart = i < 2 || !StringComparer.OrdinalIgnoreCase.Equals(entries[order[i - 2]].Path, entries[order[i]].Path);
            // Within a group the indices ascend, so its second member is the first one to collide.
            if (sameAsBefore && groupStart && (duplicate < 0 || order[i] < duplicate)) duplicate = order[i];
        }
        if (duplicate >= 0) throw new PackageIndexException(PackageIndexException.PathsDuplicate + entries[duplicate].Name);
        // Both arrays are filled through the same order, which gives them the matching positions
        // lookups depend on.
        var paths = new string[order.Length];
        var parts = new PartInfo[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            paths[i] = entries[order[i]].Path;
            parts[i] = entries[order[i]].Part;
        }
        return new PackageIndex(paths, parts);
    }

    // Replaces each local header offset with the position of the file's first data byte.
    private static void ResolveDataOffsets(Stream stream, PartInfo[] parts)
    {
        var byOffset = new int[parts.Length];
        for (var i = 0; i < byOffset.Length; i++) byOffset[i] = i;
        // Visiting headers by ascending offset moves forward through the package instead of
        // jumping about in path order. The order is fixed before the loop starts to overwrite the
        // offsets.
        Array.Sort(byOffset, (a, b) => parts[a].offset.CompareTo(parts[b].offset));
        Span<byte> header = stackalloc byte[LocalHeaderSize];
        foreach (var i in byOffset)
        {
            var at = parts[i].offset;
            // The whole 30-byte header must fit in the stream. In a shorter stream the right side
            // is negative, so any offset fails.
            if (at < 0 || at > stream.Length - LocalHeaderSize) throw new PackageIndexException(PackageIndexException.LocalFileHeaderCorrupt);
            stream.Position = at;
            if (stream.ReadAtLeast(header, LocalHeaderSize, throwOnEndOfStream: false) < LocalHeaderSize
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != LocalHeaderSignature)
                throw new PackageIndexException(PackageIndexException.LocalFileHeaderCorrupt);
            // The lengths come from the local header because its extra field may differ from the
            // central one. A header at 100 with a 16-byte name and 4 extra bytes puts the data at
            // 150.
            var skip = BinaryPrimitives.ReadUInt16LittleEndian(header[26..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
            var data = at + LocalHeaderSize + skip;
            if (data > stream.Length) throw new PackageIndexException(PackageIndexException.LocalFileHeaderCorrupt);
            parts[i] = parts[i] with { offset = data };
        }
    }

    /// <summary>
    /// Fills the whole span or throws, and leaves the position just after it. A short read is
    /// reported as SignatureConstant, whichever record was being read.
    /// </summary>
    private static void ReadAt(Stream stream, long position, Span<byte> into)
    {
        stream.Position = position;
        if (stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) < into.Length)
            throw new PackageIndexException(PackageIndexException.SignatureConstant);
    }
}
