using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Pasture.Data;

/// <summary>Gzip for save files.</summary>
public static class Compressor
{
    private const int TrailerLength = 8;

    public static byte[] Compress(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var output = new MemoryStream();
        // The gzip stream must be closed before the buffer is read, because its last data and
        // trailer are only written on dispose.
        using (var gzip = new GZipStream(output, CompressionMode.Compress, leaveOpen: true))
            gzip.Write(bytes);
        return output.ToArray();
    }

    /// <summary>
    /// Throws <see cref="InvalidDataException"/> when the bytes are not one whole gzip stream: damaged,
    /// cut before its trailer, with a trailer that does not match the content, or inflating to more than
    /// <paramref name="maxLength"/> bytes (a small file can be crafted to inflate to gigabytes).
    /// </summary>
    public static byte[] Decompress(byte[] bytes, int maxLength = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < 18 || bytes[0] != 0x1f || bytes[1] != 0x8b) throw new InvalidDataException("not a gzip stream");
        using var input = new MemoryStream(bytes, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = gzip.Read(buffer)) > 0)
        {
            if (output.Length + read > maxLength) throw new InvalidDataException($"the gzip stream inflates to more than {maxLength} bytes");
            output.Write(buffer, 0, read);
        }
        var result = output.ToArray();
        // The inflater stops quietly at a cut stream, so the trailer is checked here.
        var trailer = bytes.AsSpan(bytes.Length - TrailerLength);
        if (BinaryPrimitives.ReadUInt32LittleEndian(trailer) != Crc32.HashToUInt32(result)
            || BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]) != (uint)result.Length)
            throw new InvalidDataException("the gzip stream is cut or its trailer does not match its content");
        return result;
    }
}
