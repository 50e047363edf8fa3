/*
 * Presents scattered slices of one buffer as a single forward-only stream, so that ZLibStream can
 * inflate them without their being joined first. Read copies from the current slice and moves to
 * the next once it is used up; seeking and writing throw.
 */
namespace Ledgecat.Engine.Platform.Imaging;

/// <summary>A read-only stream over several slices of one buffer, read as if they were one:
/// the compressed image data of a PNG is split over any number of chunks.</summary>
internal sealed class SegmentStream(ReadOnlyMemory<byte> source, List<(int Offset, int Length)> segments) : Stream
{
    /// <summary>
    /// Index of the slice being read; _inSegment counts the bytes already taken from it and goes
    /// back to zero with each new slice.
    /// </summary>
    int _segment;
    int _inSegment;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (_segment < segments.Count)
        {
            var (start, length) = segments[_segment];
            int left = length - _inSegment;
            if (left > 0)
            {
                // Never crosses into the next slice, so reads can be short: with slices of 10 and
                // 5, asking for 12 gives 10, then 5, then 0.
                int n = Math.Min(left, buffer.Length);
                source.Span.Slice(start + _inSegment, n).CopyTo(buffer);
                _inSegment += n;
                return n;
            }
            _segment++;
            _inSegment = 0;
        }
        return 0;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
