/*
 * Turns a whole byte array into a gzip stream and back in memory; the save store compresses before
 * it encrypts and decompresses after it decrypts.
 */
using System.IO.Compression;

namespace Pasture.Data;

/// <summary>Gzip for save files.</summary>
public static class Compressor
{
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

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a gzip stream.</summary>
    public static byte[] Decompress(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var input = new MemoryStream(bytes, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }
}
