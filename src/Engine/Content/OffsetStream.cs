/*
 * Shows the part of a seekable stream from a fixed offset onward as a stream whose position 0 is
 * that offset. It stores no position of its own: reads go straight to the inner stream, and
 * Position, Length and Seek only shift by the offset. Moving the inner stream therefore moves this
 * one too, and disposing this one disposes the inner stream.
 */
namespace Engine;

// A read-only window from an offset to the end of a file, so the archive reader sees the zip without the prefix.
internal sealed class OffsetStream : Stream
{
    private readonly Stream m_inner;
    private readonly long m_offset;

    public OffsetStream(Stream inner, long offset)
    {
        m_inner = inner;
        m_offset = offset;
        // Reads start wherever the inner stream stands, so it must be moved to the window's start
        // first.
        m_inner.Position = offset;
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => m_inner.Length - m_offset;

    public override long Position
    {
        get => m_inner.Position - m_offset;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            m_inner.Position = m_offset + value;
        }
    }

    public override int Read(byte[] buffer, int offset, int count) => m_inner.Read(buffer, offset, count);

    public override int Read(Span<byte> buffer) => m_inner.Read(buffer);

    public override long Seek(long offset, SeekOrigin origin)
    {
        // With offset 100 in a 1000-byte file, Length is 900, so seeking -22 from the end gives
        // 878 here and 978 in the inner stream.
        var target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };
        if (target < 0)
            throw new IOException("Seek before the start of the container data.");
        Position = target;
        return target;
    }

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            m_inner.Dispose();
        base.Dispose(disposing);
    }
}
