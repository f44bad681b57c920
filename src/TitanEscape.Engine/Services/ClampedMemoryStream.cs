namespace TitanEscape.Engine.Services;

/// <summary>
/// A read-only memory stream that never moves past its end. The picture decoder skips segments by
/// seeking and then waits for "position == length"; a truncated file would seek beyond the end and
/// make it loop forever.
/// </summary>
internal sealed class ClampedMemoryStream : MemoryStream
{
    public ClampedMemoryStream(byte[] data)
        : base(data, writable: false)
    {
    }

    public override long Position
    {
        get => base.Position;
        set => base.Position = Math.Clamp(value, 0, Length);
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        long target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };
        return base.Seek(Math.Clamp(target, 0, Length), SeekOrigin.Begin);
    }
}
