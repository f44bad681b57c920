/*
 * Reduces a picture to indexed colour and writes the PNG bytes by hand. Convert counts how often
 * each RGB value occurs, lets MedianCut group those values into at most 256 boxes, and takes each
 * box's average as a palette entry. It then maps every pixel to its closest entry and passes
 * palette and index rows to Encode, which wraps them in checksummed chunks. Alpha is not read, so
 * the result is opaque whatever the input held.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using TitanEscape.Engine.Services;

namespace TitanEscape.AssetTool;

/// <summary>
/// Turns an RGB picture into a palette PNG of at most 256 colours (median cut over the opaque colours, nearest
/// colour per pixel, no dithering), so that screenshots of flat-shaded scenes and menus stay small in the repository.
/// </summary>
public static class PalettePng
{
    public static byte[] Convert(ImageData image)
    {
        // Keys are packed as 0xRRGGBB, the same layout the palette entries and Nearest use.
        var counts = new Dictionary<int, int>();
        var px = image.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            int key = (px[i] << 16) | (px[i + 1] << 8) | px[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var palette = MedianCut(counts.Select(kv => (Rgb: kv.Key, Count: kv.Value)).ToList(), 256);
        // Remembers the answer for each distinct colour, so the palette is searched once for it
        // and not once a pixel.
        var nearest = new Dictionary<int, byte>();
        // Each row takes one filter byte plus one index byte a pixel.
        var rows = new byte[image.Height * (image.Width + 1)];
        for (int y = 0, o = 0; y < image.Height; y++)
        {
            rows[o++] = 0; // no filter: indexes do not predict well
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 4;
                int key = (px[i] << 16) | (px[i + 1] << 8) | px[i + 2];
                if (!nearest.TryGetValue(key, out byte index)) nearest[key] = index = Nearest(palette, key);
                rows[o++] = index;
            }
        }
        return Encode(image.Width, image.Height, palette, rows);
    }

    /// <summary>
    /// Stops early when no box can be split. A picture with 256 colours or fewer therefore ends
    /// with one colour to a box and keeps its colours exactly.
    /// </summary>
    private static List<int> MedianCut(List<(int Rgb, int Count)> colours, int max)
    {
        var boxes = new List<List<(int Rgb, int Count)>> { colours };
        while (boxes.Count < max)
        {
            // Split the box with the widest channel range, weighted by how many pixels it holds.
            int best = -1, bestChannel = 0;
            long bestScore = 0;
            for (int b = 0; b < boxes.Count; b++)
            {
                if (boxes[b].Count < 2) continue;
                for (int c = 0; c < 3; c++)
                {
                    // Gives 16, 8 and 0 for red, green and blue; bestChannel keeps this shift, not
                    // the channel number.
                    int shift = 16 - 8 * c;
                    int lo = 255, hi = 0;
                    long pixels = 0;
                    foreach (var (rgb, count) in boxes[b]) { int v = (rgb >> shift) & 255; lo = Math.Min(lo, v); hi = Math.Max(hi, v); pixels += count; }
                    // The square root damps large areas: a range of 100 over 10,000 pixels scores
                    // 10,000, a range of 200 over 100 pixels 2,000.
                    long score = (long)(hi - lo) * (long)Math.Sqrt(pixels);
                    if (score > bestScore) { bestScore = score; best = b; bestChannel = shift; }
                }
            }
            if (best < 0) break;
            var box = boxes[best];
            box.Sort((a, b) => ((a.Rgb >> bestChannel) & 255).CompareTo((b.Rgb >> bestChannel) & 255));
            // Cuts where half the pixels, not half the colours, are passed. The loop bounds keep
            // cut between 1 and Count - 1, so neither side is empty: counts 5, 1, 1, 1 cut after
            // the first, 1, 1, 1, 5 before the last.
            long half = box.Sum(e => (long)e.Count) / 2, seen = 0;
            int cut = 1;
            for (; cut < box.Count - 1; cut++) { seen += box[cut - 1].Count; if (seen >= half) break; }
            boxes[best] = box.GetRange(0, cut);
            boxes.Add(box.GetRange(cut, box.Count - cut));
        }
        return boxes.Select(Average).ToList();
    }

    /// <summary>
    /// Weights each colour by its pixels and rounds down: three pixels at 10 and one at 20 give 12.
    /// An empty box would divide by zero.
    /// </summary>
    private static int Average(List<(int Rgb, int Count)> box)
    {
        long r = 0, g = 0, b = 0, n = 0;
        foreach (var (rgb, count) in box) { r += ((rgb >> 16) & 255) * (long)count; g += ((rgb >> 8) & 255) * (long)count; b += (rgb & 255) * (long)count; n += count; }
        return (int)(r / n) << 16 | (int)(g / n) << 8 | (int)(b / n);
    }

    /// <summary>
    /// Compares weighted squared distances, with green counting most; a tie keeps the lower index.
    /// The byte cast relies on a palette of at most 256 entries.
    /// </summary>
    private static byte Nearest(List<int> palette, int rgb)
    {
        int best = 0, bestDistance = int.MaxValue;
        for (int i = 0; i < palette.Count; i++)
        {
            int dr = ((palette[i] >> 16) & 255) - ((rgb >> 16) & 255), dg = ((palette[i] >> 8) & 255) - ((rgb >> 8) & 255), db = (palette[i] & 255) - (rgb & 255);
            int d = 2 * dr * dr + 4 * dg * dg + 3 * db * db;
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return (byte)best;
    }

    private static byte[] Encode(int width, int height, List<int> palette, byte[] rows)
    {
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per index
        header[9] = 3; // palette colour
        Chunk(png, "IHDR", header);
        Chunk(png, "PLTE", palette.SelectMany(c => new[] { (byte)(c >> 16), (byte)(c >> 8), (byte)c }).ToArray());
        using (var data = new MemoryStream())
        {
            // The compressor must be disposed before data is read, because that writes its last
            // block and checksum.
            using (var z = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(rows);
            Chunk(png, "IDAT", data.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts only the data, while the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeBytes, data));
        png.Write(word);
    }

    /// <summary>
    /// Holds the CRC-32 remainder of each byte value, so Crc handles a byte per step instead of a
    /// bit.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>
    /// Runs on from type into data, which gives the checksum of both joined without copying them.
    /// </summary>
    private static uint Crc(byte[] type, byte[] data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
