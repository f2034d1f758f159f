namespace Morvantic.Engine;

/// <summary>
/// A file's bytes as a read-only stream for a decoder, bounding its work. Decoders that meet the end of a
/// damaged file tend to read on, getting nothing, for ever, or to seek before its start: here a read
/// past the end a few times over, a seek out of the file, or a cancelled token stops the decoder with a
/// <see cref="DecodeStoppedException"/>, which <see cref="Decoding"/> turns into the file's error.
/// </summary>
public sealed class DecodeStream(byte[] bytes, CancellationToken cancel = default) : Stream
{
    /// <summary>Reads that find nothing left before the decoder is taken to be stuck at the end.</summary>
    const int MaxReadsAtEnd = 64;

    int position;
    int readsAtEnd;

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => bytes.Length;

    public override long Position
    {
        get => position;
        set => Seek(value, SeekOrigin.Begin);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (cancel.IsCancellationRequested) throw new DecodeStoppedException("it took too long to decode");
        var count = Math.Min(buffer.Length, bytes.Length - position);
        if (count <= 0)
        {
            if (buffer.Length > 0 && ++readsAtEnd > MaxReadsAtEnd) throw new DecodeStoppedException("it ends too soon");
            return 0;
        }
        bytes.AsSpan(position, count).CopyTo(buffer);
        position += count;
        return count;
    }

    public override int ReadByte()
    {
        Span<byte> one = stackalloc byte[1];
        return Read(one) == 1 ? one[0] : -1;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        if (cancel.IsCancellationRequested) throw new DecodeStoppedException("it took too long to decode");
        var target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => position + offset,
            _ => bytes.Length + offset,
        };
        if (target < 0 || target > bytes.Length) throw new DecodeStoppedException("it points outside itself");
        position = (int)target;
        return position;
    }

    public override void Flush() { }
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
