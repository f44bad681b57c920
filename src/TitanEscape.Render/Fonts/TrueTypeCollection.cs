using System.Buffers.Binary;

namespace TitanEscape.Render.Fonts;

/// <summary>
/// Pulls one face out of a TrueType/OpenType collection (.ttc) as a standalone font file, because Raylib loads
/// only single-face files. The tables are copied and their offsets rewritten; checksums are kept as they were.
/// </summary>
public static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && file[..4].SequenceEqual("ttcf"u8);

    /// <summary>The face at <paramref name="index"/> as a standalone file; throws <see cref="InvalidDataException"/> on a damaged file.</summary>
    public static byte[] ExtractFace(byte[] file, int index)
    {
        if (!IsCollection(file)) throw new InvalidDataException("not a font collection");
        uint faces = ReadU32(file, 8);
        if (index < 0 || index >= faces) throw new InvalidDataException($"the collection has {faces} faces, not {index + 1}");
        int start = checked((int)ReadU32(file, 12 + 4 * index));
        int tables = ReadU16(file, start + 4);
        int headerSize = 12 + 16 * tables;
        Need(file, start, headerSize);

        var ranges = new (int Offset, int Length)[tables];
        long total = headerSize;
        for (int t = 0; t < tables; t++)
        {
            int rec = start + 12 + 16 * t;
            int offset = checked((int)ReadU32(file, rec + 8));
            int length = checked((int)ReadU32(file, rec + 12));
            Need(file, offset, length);
            ranges[t] = (offset, length);
            total += (length + 3) & ~3;
        }

        var output = new byte[checked((int)total)];
        Array.Copy(file, start, output, 0, headerSize);
        int at = headerSize;
        for (int t = 0; t < tables; t++)
        {
            var (offset, length) = ranges[t];
            Array.Copy(file, offset, output, at, length);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * t + 8), (uint)at);
            at += (length + 3) & ~3;
        }
        return output;
    }

    private static void Need(byte[] file, int offset, int length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > file.Length) throw new InvalidDataException("font collection is truncated");
    }

    private static uint ReadU32(byte[] b, int at)
    {
        Need(b, at, 4);
        return BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
    }

    private static int ReadU16(byte[] b, int at)
    {
        Need(b, at, 2);
        return BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    }
}
