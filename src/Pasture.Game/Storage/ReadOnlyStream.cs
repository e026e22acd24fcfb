/*
 * Presents one span of a seekable stream as a stream of its own that starts at 0. The position is
 * kept here and the inner stream is repositioned before each read, so windows may share an inner
 * stream in turn, but not at the same time. Disposing closes the inner stream too unless leaveOpen
 * was set.
 */
namespace Pasture.Storage;

/// <summary>A read-only, seekable window of <c>length</c> bytes at <c>offset</c> of another stream.</summary>
public sealed class ReadOnlyStream : Stream
{
    private readonly Stream _inner;
    private readonly long _offset;
    private readonly long _length;
    private readonly bool _leaveOpen;
    /// <summary>
    /// Relative to the window, not to the inner stream. Seek may move it past _length, where reads
    /// return 0.
    /// </summary>
    private long _position;

    public ReadOnlyStream(Stream inner, long offset, long length, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(inner);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (!inner.CanRead || !inner.CanSeek) throw new ArgumentException("The underlying stream must be readable and seekable", nameof(inner));
        _inner = inner;
        _offset = offset;
        _length = length;
        _leaveOpen = leaveOpen;
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => _length;

    public override long Position
    {
        get => _position;
        // Goes through Seek so that a negative value gets the same IOException.
        set => Seek(value, SeekOrigin.Begin);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var left = _length - _position;
        if (left <= 0 || buffer.Length == 0) return 0;
        // Keeps the read inside the window: with length 10 and position 8, a 16-byte buffer is cut
        // to 2. The cast fits because left is below buffer.Length here.
        if (buffer.Length > left) buffer = buffer[..(int)left];
        _inner.Position = _offset + _position;
        var read = _inner.Read(buffer);
        // The inner stream may return fewer bytes than asked for, so the position advances by what
        // was really read.
        _position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => _position + offset,
            SeekOrigin.End => _length + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };
        if (target < 0) throw new IOException("Seek before the start of the stream");
        _position = target;
        return target;
    }

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException("The stream is read-only");

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException("The stream is read-only");

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_leaveOpen) _inner.Dispose();
        base.Dispose(disposing);
    }
}
