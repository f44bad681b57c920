/*
 * Turns equally sized frames into the bytes of one animated GIF. Encode first maps the pixels of
 * all frames to a shared palette through Index, then decides whether frames can be stored as
 * changed rectangles, and then writes the header, the colour table, the loop block and the frames
 * in order. Changed finds each rectangle and Lzw compresses its indices. The palette must be
 * complete before anything is written, since the transparent index and the table size follow from
 * it.
 */
using TitanEscape.Engine.Services;

namespace TitanEscape.AssetTool;

/// <summary>
/// Writes an animated GIF89a of flat-coloured frames: one global colour table of the frames' colours (at
/// most 255, plus one transparent entry for pixels under half alpha), a looping extension, and LZW data with
/// clear codes when the table fills. Frames after the first hold only the rectangle that changed, unchanged
/// pixels transparent, over the kept previous frame; when a frame uncovers a pixel every frame is written
/// whole over a cleared canvas instead.
/// </summary>
internal static class GifEncoder
{
    /// <summary>
    /// GIF codes are at most 12 bits wide, which allows 4096 of them.
    /// </summary>
    private const int MaxCodes = 4096;

    public static byte[] Encode(IReadOnlyList<ImageData> frames, int delayCentiseconds, int loopCount = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames.Count, 1);
        int width = frames[0].Width, height = frames[0].Height;
        if (frames.Any(f => f.Width != width || f.Height != height))
            throw new ArgumentException("every frame must have the first frame's size", nameof(frames));

        var palette = new List<int>();
        var lookup = new Dictionary<int, byte>();
        // ToArray forces all frames through Index now; a lazy query would leave the palette empty
        // when its count is read on the next line.
        var indexed = frames.Select(f => Index(f, palette, lookup)).ToArray();
        int transparent = palette.Count;
        // The smallest power of two that holds the colours and the transparent entry: 5 colours
        // need 6 entries, so 3 bits and a table of 8. The limit of 255 colours keeps this at 8
        // bits or fewer.
        int tableBits = 1;
        while ((1 << tableBits) < palette.Count + 1) tableBits++;
        // The -1 marks can be replaced only now, because the transparent index comes after the
        // last colour of the last frame.
        for (int i = 0; i < indexed.Length; i++)
            for (int p = 0; p < indexed[i].Length; p++)
                if (indexed[i][p] < 0) indexed[i][p] = transparent;

        // True when a pixel is opaque in one frame and transparent in the next. A transparent
        // pixel leaves the kept canvas as it is, so it could not erase the old colour. A single
        // frame gives an empty range and false.
        bool uncovers = Enumerable.Range(1, indexed.Length - 1)
            .Any(k => indexed[k].Where((v, p) => v == transparent && indexed[k - 1][p] != transparent).Any());

        var bytes = new List<byte>();
        bytes.AddRange("GIF89a"u8.ToArray());
        Short(bytes, width);
        Short(bytes, height);
        // The flags for a global table and full colour resolution, with the table size stored as
        // its bit count minus one.
        bytes.Add((byte)(0x80 | 0x70 | (tableBits - 1)));
        bytes.Add(0);
        bytes.Add(0);
        // The table must have its full power-of-two length, so the transparent entry and the
        // unused ones are filled with black.
        for (int i = 0; i < 1 << tableBits; i++)
        {
            int rgb = i < palette.Count ? palette[i] : 0;
            bytes.Add((byte)(rgb >> 16));
            bytes.Add((byte)(rgb >> 8));
            bytes.Add((byte)rgb);
        }
        // The loop extension that players recognise by this name; a loop count of 0 means endless.
        bytes.AddRange([0x21, 0xFF, 11, .. "NETSCAPE2.0"u8, 3, 1]);
        Short(bytes, loopCount);
        bytes.Add(0);

        for (int k = 0; k < indexed.Length; k++)
        {
            var (x, y, w, h) = uncovers || k == 0 ? (0, 0, width, height) : Changed(indexed[k - 1], indexed[k], width, height);
            var pixels = new int[w * h];
            for (int row = 0; row < h; row++)
                for (int col = 0; col < w; col++)
                {
                    int p = (y + row) * width + x + col;
                    // Unchanged pixels inside the rectangle become transparent and show the kept
                    // frame, which also gives LZW longer runs.
                    bool same = !uncovers && k > 0 && indexed[k][p] == indexed[k - 1][p];
                    pixels[row * w + col] = same ? transparent : indexed[k][p];
                }
            // Disposal 2 clears the frame's area before the next one and 1 keeps it. The low bit
            // written below turns the transparent index on.
            int disposal = uncovers ? 2 : 1;
            bytes.AddRange([0x21, 0xF9, 4, (byte)((disposal << 2) | 1)]);
            Short(bytes, delayCentiseconds);
            bytes.Add((byte)transparent);
            bytes.Add(0);
            bytes.Add(0x2C);
            Short(bytes, x);
            Short(bytes, y);
            Short(bytes, w);
            Short(bytes, h);
            bytes.Add(0);
            // GIF does not allow a minimum code size under 2, even for a two-entry table.
            int minCodeSize = Math.Max(2, tableBits);
            bytes.Add((byte)minCodeSize);
            var data = Lzw(pixels, minCodeSize);
            // Image data is cut into blocks of at most 255 bytes, each led by its length: 600
            // bytes become 255, 255 and 90. A zero length ends them.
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

    /// <summary>Palette indices of a frame; -1 for a pixel under half alpha.</summary>
    private static int[] Index(ImageData frame, List<int> palette, Dictionary<int, byte> lookup)
    {
        var result = new int[frame.Width * frame.Height];
        var px = frame.Pixels;
        for (int p = 0; p < result.Length; p++)
        {
            if (px[p * 4 + 3] < 128) { result[p] = -1; continue; }
            int rgb = (px[p * 4] << 16) | (px[p * 4 + 1] << 8) | px[p * 4 + 2];
            if (!lookup.TryGetValue(rgb, out var index))
            {
                // A 256th colour would take the last index that fits a byte, which is needed for
                // transparency.
                if (palette.Count == 255) throw new InvalidOperationException("the frames use more than 255 colours");
                index = (byte)palette.Count;
                lookup[rgb] = index;
                palette.Add(rgb);
            }
            result[p] = index;
        }
        return result;
    }

    /// <summary>The smallest rectangle holding every pixel that differs (one pixel when none does).</summary>
    private static (int X, int Y, int W, int H) Changed(int[] before, int[] after, int width, int height)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (before[y * width + x] != after[y * width + x])
                {
                    x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
                }
        // x1 stays -1 when nothing differs. One pixel is returned even then, because Lzw reads
        // pixels[0].
        return x1 < 0 ? (0, 0, 1, 1) : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>
    /// LZW codes, least significant bit first. The code width follows the decoder's table, which is one entry
    /// behind the encoder's: it grows when the decoder's next entry reaches the width's limit.
    /// </summary>
    private static List<byte> Lzw(int[] pixels, int minCodeSize)
    {
        // The two codes after the colours are reserved, so new strings start at clear + 2. With a
        // minimum size of 2, clear is 4, end is 5 and the first string is 6.
        int clear = 1 << minCodeSize, end = clear + 1;
        var output = new List<byte>();
        int buffer = 0, bits = 0;
        int codeSize = minCodeSize + 1, decoderNext = clear + 2;
        bool firstAfterClear = true;

        void Emit(int code)
        {
            buffer |= code << bits;
            bits += codeSize;
            while (bits >= 8) { output.Add((byte)buffer); buffer >>= 8; bits -= 8; }
            if (code == clear)
            {
                codeSize = minCodeSize + 1;
                decoderNext = clear + 2;
                firstAfterClear = true;
                return;
            }
            // The decoder adds no entry for the first code after a clear. With a minimum size of 2
            // its next entry goes 6, 7, 8 over the first three codes, and at 8 the width grows
            // from 3 to 4 bits. Growing earlier or later would garble all that follows.
            if (!firstAfterClear && decoderNext < MaxCodes)
            {
                decoderNext++;
                if (decoderNext == 1 << codeSize && codeSize < 12) codeSize++;
            }
            firstAfterClear = false;
        }

        var table = new Dictionary<int, int>();
        int next = clear + 2;
        Emit(clear);
        int prefix = pixels[0];
        for (int i = 1; i < pixels.Length; i++)
        {
            int c = pixels[i];
            // c is below 256, so each pair of prefix and colour has its own key.
            int key = (prefix << 8) | c;
            if (table.TryGetValue(key, out var code)) { prefix = code; continue; }
            Emit(prefix);
            table[key] = next++;
            // When the codes run out, both sides start again with an empty table. The current
            // pixel is not lost, since it becomes the new prefix below.
            if (next == MaxCodes)
            {
                Emit(clear);
                table.Clear();
                next = clear + 2;
            }
            prefix = c;
        }
        Emit(prefix);
        Emit(end);
        // Writes the last incomplete byte, with its unused high bits at zero.
        if (bits > 0) output.Add((byte)buffer);
        return output;
    }

    /// <summary>
    /// Low byte first, as GIF requires: 300 is written as 0x2C, 0x01. Only the low 16 bits are
    /// kept.
    /// </summary>
    private static void Short(List<byte> bytes, int value)
    {
        bytes.Add((byte)value);
        bytes.Add((byte)(value >> 8));
    }
}
