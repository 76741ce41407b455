/*
 * Forward-only, read-only wrapper that adds up the bytes each read returns and throws once the sum
 * passes the limit, so data that inflates far beyond its stored size is stopped on the way instead
 * of being read whole.
 */
namespace Tumblewick.Platform.Replay;

/// <summary>Reads through to <paramref name="inner"/> and fails once more than <paramref name="most"/> bytes came out of it.</summary>
internal sealed class BoundedStream(Stream inner, long most) : Stream
{
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => _read; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // The sum is checked after the read: with a limit of 10, reads of 6 and 4 pass, and one
        // more byte throws.
        int n = inner.Read(buffer);
        _read += n;
        return _read <= most ? n : throw new InvalidDataException($"the frames inflate past {most} bytes");
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The wrapper owns the inner stream, so disposing the wrapper closes both.
            inner.Dispose();
        }
        base.Dispose(disposing);
    }
}
