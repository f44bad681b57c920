namespace TitanEscape.Tests.Services;

/// <summary>
/// Writes small GIF files for tests: a 4-colour palette and frames of palette indices. The pixel data
/// uses a clear code after every two pixels, which keeps every LZW code 3 bits wide and needs no table.
/// </summary>
public static class TinyGif
{
    public static readonly byte[][] Palette = [[255, 0, 0], [0, 255, 0], [0, 0, 255], [255, 255, 255]];

    public static byte[] Build(int width, int height, params (byte[] Indices, int DelayCentiseconds)[] frames)
    {
        var bytes = new List<byte>();
        bytes.AddRange("GIF89a"u8.ToArray());
        AddShort(bytes, width);
        AddShort(bytes, height);
        bytes.Add(0x81); // global colour table of 4 entries
        bytes.Add(0);
        bytes.Add(0);
        foreach (var colour in Palette)
            bytes.AddRange(colour);

        foreach (var (indices, delay) in frames)
        {
            bytes.AddRange([0x21, 0xF9, 0x04, 0x04]); // graphic control: keep previous frame
            AddShort(bytes, delay);
            bytes.AddRange([0x00, 0x00]);
            bytes.Add(0x2C);
            AddShort(bytes, 0);
            AddShort(bytes, 0);
            AddShort(bytes, width);
            AddShort(bytes, height);
            bytes.Add(0);
            bytes.Add(2); // minimum code size
            var data = Pack(indices);
            for (int i = 0; i < data.Count; i += 255)
            {
                int n = Math.Min(255, data.Count - i);
                bytes.Add((byte)n);
                bytes.AddRange(data.GetRange(i, n));
            }
            bytes.Add(0);
        }
        bytes.Add(0x3B);
        return bytes.ToArray();
    }

    private static List<byte> Pack(byte[] indices)
    {
        const int clear = 4, end = 5;
        var codes = new List<int>();
        for (int i = 0; i < indices.Length; i++)
        {
            if (i % 2 == 0)
                codes.Add(clear);
            codes.Add(indices[i]);
        }
        codes.Add(end);

        var output = new List<byte>();
        int buffer = 0, bits = 0;
        foreach (int code in codes)
        {
            buffer |= code << bits;
            bits += 3;
            while (bits >= 8)
            {
                output.Add((byte)buffer);
                buffer >>= 8;
                bits -= 8;
            }
        }
        if (bits > 0)
            output.Add((byte)buffer);
        return output;
    }

    private static void AddShort(List<byte> bytes, int value)
    {
        bytes.Add((byte)value);
        bytes.Add((byte)(value >> 8));
    }
}
