/*
 * Wraps a byte array so that a test can prove which parts of it a reader leaves alone.
 */
namespace Pasture.Game.Tests.Storage;

/// <summary>A read-only stream over bytes that fails any read touching the given ranges and counts what was read.</summary>
internal sealed class GuardedStream(byte[] bytes, (long Start, long End)[] forbidden) : Stream
{
    private readonly MemoryStream _inner = new(bytes, writable: false);

    public long BytesRead { get; private set; }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => _inner.Length;

    public override long Position
    {
        get => _inner.Position;
        set => _inner.Position = value;
    }

    /// <summary>
    /// Forwarding to the span overload puts array reads under the same check and count.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var start = _inner.Position;
        var read = _inner.Read(buffer);
        // Ranges are half-open and tested against the bytes really read. With 10..20 forbidden,
        // reading 4 bytes at 8 covers 8..12 and throws, while reading 2 ends at 10 and passes.
        foreach (var (s, e) in forbidden)
            if (start < e && start + read > s) throw new InvalidOperationException($"read {start}..{start + read} touches file data {s}..{e}");
        // Bytes read twice count twice.
        BytesRead += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => _inner.Seek(offset, origin);
    public override void Flush() { }
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
