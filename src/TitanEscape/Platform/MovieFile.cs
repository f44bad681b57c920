using System.Buffers.Binary;

namespace TitanEscape.Platform;

/// <summary>
/// Reads the length of an MP4 movie from its header (the movie header box inside "moov"): there is no decoder
/// here, so the length is what a movie overlay can honour. Also writes a header-only movie of a given length,
/// which is what the game ships as its intro until a decoder exists.
/// </summary>
public static class MovieFile
{
    /// <summary>The movie's length in seconds; false with a reason when the file holds no readable movie header.</summary>
    public static bool TryReadSeconds(Stream stream, out double seconds, out string error)
    {
        ArgumentNullException.ThrowIfNull(stream);
        seconds = 0;
        var moov = FindBox(stream, 0, stream.Length, "moov");
        if (moov is null) { error = "no movie box (moov)"; return false; }
        var mvhd = FindBox(stream, moov.Value.Start, moov.Value.End, "mvhd");
        if (mvhd is null) { error = "no movie header (mvhd)"; return false; }

        Span<byte> head = stackalloc byte[32];
        stream.Position = mvhd.Value.Start;
        int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        byte version = read > 0 ? head[0] : (byte)0;
        int need = version == 1 ? 32 : 20;
        if (read < need || mvhd.Value.End - mvhd.Value.Start < need) { error = "movie header cut short"; return false; }
        uint timescale = BinaryPrimitives.ReadUInt32BigEndian(version == 1 ? head[20..] : head[12..]);
        ulong duration = version == 1 ? BinaryPrimitives.ReadUInt64BigEndian(head[24..]) : BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        if (timescale == 0) { error = "movie header has no time scale"; return false; }
        seconds = duration / (double)timescale;
        error = "";
        return true;
    }

    /// <summary>An MP4 file with a file-type box and a movie header of <paramref name="seconds"/>, and no tracks.</summary>
    public static byte[] HeaderOnly(double seconds)
    {
        const uint timescale = 1000;
        var ftyp = Box("ftyp", [.. "isom"u8, 0, 0, 2, 0, .. "isomiso2mp41"u8]);
        var mvhd = new byte[100];
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(12), timescale);
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(16), (uint)Math.Round(seconds * timescale));
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(20), 0x00010000); // rate 1.0
        BinaryPrimitives.WriteUInt16BigEndian(mvhd.AsSpan(24), 0x0100);     // volume 1.0
        // The unit matrix, then the next track id.
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(36), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(52), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(68), 0x40000000);
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(96), 1);
        return [.. ftyp, .. Box("moov", Box("mvhd", mvhd))];
    }

    private static byte[] Box(string type, byte[] body)
    {
        var box = new byte[8 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(box, (uint)box.Length);
        System.Text.Encoding.ASCII.GetBytes(type, box.AsSpan(4));
        body.CopyTo(box, 8);
        return box;
    }

    // The body range of the first box of that type between start and end, walking sibling boxes.
    private static (long Start, long End)? FindBox(Stream stream, long start, long end, string type)
    {
        Span<byte> header = stackalloc byte[16];
        long at = start;
        while (at + 8 <= end)
        {
            stream.Position = at;
            if (stream.ReadAtLeast(header[..8], 8, throwOnEndOfStream: false) < 8) return null;
            long size = BinaryPrimitives.ReadUInt32BigEndian(header);
            int headerSize = 8;
            if (size == 1)
            {
                if (stream.ReadAtLeast(header[8..16], 8, throwOnEndOfStream: false) < 8) return null;
                size = (long)Math.Min(BinaryPrimitives.ReadUInt64BigEndian(header[8..]), long.MaxValue);
                headerSize = 16;
            }
            else if (size == 0) size = end - at;
            if (size < headerSize || size > end - at) return null;
            if (System.Text.Encoding.ASCII.GetString(header[4..8]) == type) return (at + headerSize, at + size);
            at += size;
        }
        return null;
    }
}
