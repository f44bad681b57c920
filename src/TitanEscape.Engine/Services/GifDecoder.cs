/*
 * Turns the bytes of a GIF into full-canvas RGBA frames in a single forward pass. TryDecode guards
 * the input and words the failure, while TryDecodeCore reads the header and then loops over
 * blocks, with one Reader as the shared cursor. Extension blocks update the pending frame control
 * and the loop count. For an image block, the compressed data is gathered, the previous frame's
 * disposal is applied, GifLzw unpacks the colour indices, Draw paints them, and a copy of the
 * canvas is stored. That order matters, because a frame builds on what the one before it left
 * behind.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace TitanEscape.Engine.Services;

/// <summary>
/// A managed GIF decoder (87a and 89a): LZW image data, global and local colour tables, interlaced frames,
/// transparency, every disposal mode (none, keep, restore to background, restore to previous), frame
/// rectangles clipped to the canvas, delays and the looping extension. Every read is bounds-checked; a file
/// that ends before its trailer, a bad LZW code, or a size past <see cref="ImageCodec.MaxPixels"/> gives false
/// and a one-line reason, never an exception and never a partial animation. Thread-safe.
/// <para>
/// Composition: the canvas starts fully transparent (the background colour is not painted, as browsers
/// do); "restore to background" clears the frame's rectangle to transparent.
/// </para>
/// </summary>
public static class GifDecoder
{
    /// <summary>
    /// Image indices are bytes, 0 to 255, so -1 can't equal one and no pixel is skipped as
    /// transparent.
    /// </summary>
    private const int TransparentNone = -1;

    /// <summary>True when <paramref name="data"/> starts with a GIF signature.</summary>
    public static bool IsGif(ReadOnlySpan<byte> data) =>
        data.Length >= 6 && (data[..6].SequenceEqual("GIF87a"u8) || data[..6].SequenceEqual("GIF89a"u8));

    /// <summary>Decodes every frame. False with a reason ("GIF decode failed: …") for damaged, truncated or oversized data.</summary>
    public static bool TryDecode(byte[]? data, [NotNullWhen(true)] out GifAnimation? animation, [NotNullWhen(false)] out string? error)
    {
        animation = null;
        if (data is null || data.Length == 0)
        {
            error = "GIF decode failed: no data.";
            return false;
        }
        try
        {
            if (!TryDecodeCore(data, out animation, out var reason))
            {
                error = $"GIF decode failed: {reason}.";
                return false;
            }
            error = null;
            return true;
        }
        catch (OutOfMemoryException)
        {
            // The core assigns the animation only at the trailer, so it is still null here, as a
            // false result promises.
            error = "GIF decode failed: not enough memory.";
            return false;
        }
    }

    /// <summary>
    /// Parses the header, then one block per turn of the loop. The trailer is the one exit that
    /// returns true; every other return discards the frames gathered so far.
    /// </summary>
    private static bool TryDecodeCore(byte[] data, [NotNullWhen(true)] out GifAnimation? animation, [NotNullWhen(false)] out string? error)
    {
        animation = null;
        var reader = new Reader(data);
        if (!IsGif(data))
        {
            error = "not a GIF file (no GIF87a/GIF89a signature)";
            return false;
        }
        reader.Skip(6);
        // The two discarded bytes are the background colour index and the pixel aspect ratio. They
        // still have to be read, or the colour table would start two bytes early.
        if (!reader.TryU16(out int width) || !reader.TryU16(out int height) || !reader.TryByte(out int packed)
            || !reader.TryByte(out _) || !reader.TryByte(out _))
            return Truncated(out error);
        // The product is taken as long because two 16-bit sides can overflow an int: 65535 × 65535
        // is 4,294,836,225. The check comes before the canvas is allocated.
        if (width == 0 || height == 0 || (long)width * height > ImageCodec.MaxPixels)
        {
            error = $"size {width}×{height} is out of range (at most {ImageCodec.MaxPixels} pixels)";
            return false;
        }
        byte[]? globalTable = null;
        // The low three bits give the table size: 0 means 2 colours (3 << 1 = 6 bytes), 7 means
        // 256 colours (3 << 8 = 768 bytes). Without the top bit there is no global table, and
        // images must bring their own.
        if ((packed & 0x80) != 0 && !reader.TryBytes(3 << ((packed & 7) + 1), out globalTable))
            return Truncated(out error);

        var frames = new List<GifFrame>();
        var canvas = new byte[width * height * 4];
        byte[]? saved = null; // the canvas before a "restore to previous" frame drew
        var lzw = new GifLzw();
        var compressed = new List<byte>();
        int loopCount = GifAnimation.NoLoopExtension;
        long totalPixels = 0;
        var control = FrameControl.Default;
        // Disposal 0 makes the first Dispose call do nothing.
        var previous = (Disposal: 0, X: 0, Y: 0, W: 0, H: 0);

        while (true)
        {
            if (!reader.TryByte(out int introducer))
            {
                error = frames.Count == 0 ? "the file ends before its first frame" : $"the file ends after frame {frames.Count} without its trailer";
                return false;
            }
            switch (introducer)
            {
                case 0x3B:
                    // Bytes after the trailer are not looked at.
                    if (frames.Count == 0)
                    {
                        error = "the file holds no frame";
                        return false;
                    }
                    animation = new GifAnimation(width, height, frames, loopCount);
                    error = null;
                    return true;

                case 0x21:
                    if (!TryReadExtension(ref reader, ref control, ref loopCount, out error))
                        return false;
                    break;

                case 0x2C:
                    if (!reader.TryU16(out int left) || !reader.TryU16(out int top) || !reader.TryU16(out int fw)
                        || !reader.TryU16(out int fh) || !reader.TryByte(out int imagePacked))
                        return Truncated(out error);
                    // A local table replaces the global one for this image only.
                    byte[]? table = globalTable;
                    if ((imagePacked & 0x80) != 0 && !reader.TryBytes(3 << ((imagePacked & 7) + 1), out table))
                        return Truncated(out error);
                    // Reads the whole image data before the checks below. The list is reused
                    // between images, so its contents are valid only until the next image block is
                    // read.
                    if (!reader.TryByte(out int minCodeSize) || !TryReadSubBlocks(ref reader, compressed))
                        return Truncated(out error);
                    if ((long)fw * fh > ImageCodec.MaxPixels)
                    {
                        error = $"frame {frames.Count + 1} claims {fw}×{fh} pixels";
                        return false;
                    }
                    if (table is null)
                    {
                        error = $"frame {frames.Count + 1} has no colour table";
                        return false;
                    }
                    // Counts the full canvas, not the frame's rectangle, because each stored frame
                    // is a full canvas copy. A 1×1 frame on a 100×100 canvas adds 10,000 pixels.
                    totalPixels += (long)width * height;
                    if (totalPixels > ImageCodec.MaxGifPixels)
                    {
                        error = $"more than {ImageCodec.MaxGifPixels} pixels over all frames";
                        return false;
                    }

                    // Disposal is delayed until the next image arrives, so the stored copy of the
                    // previous frame still shows it. It must run before the save below: with two
                    // "restore to previous" frames in a row, the second then saves the canvas
                    // without the first one's pixels.
                    Dispose(canvas, width, previous, saved);
                    if (control.Disposal == 3)
                    {
                        saved ??= new byte[canvas.Length];
                        canvas.CopyTo(saved, 0);
                    }
                    var indices = new byte[fw * fh];
                    if (!lzw.TryDecode(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(compressed), minCodeSize, indices, out int decoded, out var lzwError))
                    {
                        error = $"frame {frames.Count + 1}: {lzwError}";
                        return false;
                    }
                    bool interlaced = (imagePacked & 0x40) != 0;
                    Draw(canvas, width, height, new Rect(left, top, fw, fh), indices, decoded, interlaced, table, control.Transparent);
                    // The canvas goes on being drawn to, so the frame needs its own copy.
                    // Multiplying by 10 turns centiseconds into milliseconds.
                    frames.Add(new GifFrame(new ImageData(width, height, (byte[])canvas.Clone()), control.DelayCentiseconds * 10));
                    previous = (control.Disposal, left, top, fw, fh);
                    // A graphic control block applies to one image, so the next one starts again
                    // with no delay, disposal or transparent index.
                    control = FrameControl.Default;
                    break;

                default:
                    // TryByte has already moved past the introducer, hence the minus one.
                    error = $"unknown block 0x{introducer:X2} at byte {reader.Position - 1}";
                    return false;
            }
        }
    }

    /// <summary>
    /// Handles one extension after its 0x21 byte and leaves the reader behind the closing
    /// zero-length sub-block, where the next introducer is expected. Labels other than 0xF9 and
    /// 0xFF, such as comments, are skipped.
    /// </summary>
    private static bool TryReadExtension(ref Reader reader, ref FrameControl control, ref int loopCount, [NotNullWhen(false)] out string? error)
    {
        error = null;
        if (!reader.TryByte(out int label))
            return Truncated(out error);
        if (label == 0xF9)
        {
            if (!reader.TryByte(out int size) || !reader.TryBytes(size, out var body) || !reader.TrySkipSubBlocks())
                return Truncated(out error);
            if (size >= 4)
            {
                // Bits 2 to 4 hold the disposal and bit 0 says whether byte 3 is a transparent
                // index. A packed byte of 0x09 gives disposal 2 with transparency on.
                int disposal = (body[0] >> 2) & 7;
                control = new FrameControl(
                    disposal,
                    BinaryPrimitives.ReadUInt16LittleEndian(body.AsSpan(1)),
                    (body[0] & 1) != 0 ? body[3] : TransparentNone);
            }
            return true;
        }
        if (label == 0xFF)
        {
            if (!reader.TryByte(out int size) || !reader.TryBytes(size, out var name))
                return Truncated(out error);
            var id = Encoding.ASCII.GetString(name);
            bool looping = id is "NETSCAPE2.0" or "ANIMEXTS1.0";
            // Sub-blocks: a looping one is [1, count low, count high].
            while (true)
            {
                if (!reader.TryByte(out int length))
                    return Truncated(out error);
                if (length == 0)
                    return true;
                if (!reader.TryBytes(length, out var block))
                    return Truncated(out error);
                // The length test covers the two count bytes: [1, 5, 0] stores 5, which plays six
                // times. If several blocks match, the last one wins.
                if (looping && length >= 3 && block[0] == 1)
                    loopCount = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(1));
            }
        }
        return reader.TrySkipSubBlocks() || Truncated(out error);
    }

    /// <summary>
    /// Joins length-prefixed sub-blocks into one run of bytes, since LZW codes can cross their
    /// borders. A zero length ends the chain.
    /// </summary>
    private static bool TryReadSubBlocks(ref Reader reader, List<byte> into)
    {
        into.Clear();
        while (true)
        {
            if (!reader.TryByte(out int length))
                return false;
            if (length == 0)
                return true;
            if (!reader.TrySpan(length, out var block))
                return false;
            into.AddRange(block);
        }
    }

    /// <summary>Undoes the previous frame the way it asked: clear its rectangle, or put back the saved canvas.</summary>
    private static void Dispose(byte[] canvas, int width, (int Disposal, int X, int Y, int W, int H) previous, byte[]? saved)
    {
        if (previous.Disposal == 3 && saved is not null)
        {
            saved.CopyTo(canvas, 0);
            return;
        }
        if (previous.Disposal != 2)
            return;
        // Disposal 2 clears only the part of the rectangle on the canvas, as Draw painted nothing
        // outside it. Disposals other than 2 and 3 leave the canvas alone.
        int height = canvas.Length / 4 / width;
        var clip = new Rect(previous.X, previous.Y, previous.W, previous.H).Clip(width, height);
        for (int y = clip.Y; y < clip.Y + clip.H; y++)
            canvas.AsSpan((y * width + clip.X) * 4, clip.W * 4).Clear();
    }

    private static void Draw(byte[] canvas, int width, int height, Rect frame, byte[] indices, int decoded, bool interlaced,
        byte[] table, int transparent)
    {
        int colours = table.Length / 3;
        for (int row = 0, i = 0; row < frame.H; row++)
        {
            // Indices arrive in file order, so for interlaced images only the target row changes
            // while i keeps counting up.
            int y = frame.Y + (interlaced ? InterlacedRow(row, frame.H) : row);
            for (int x = 0; x < frame.W; x++, i++)
            {
                if (i >= decoded)
                    return; // short image data: the rest of the frame keeps what was below
                int index = indices[i];
                int cx = frame.X + x;
                // Offsets are unsigned in the file, so a frame can overhang only the right and
                // bottom edges. Skipped pixels still advance i, which keeps later ones aligned.
                if (index == transparent || y >= height || cx >= width)
                    continue;
                int o = (y * width + cx) * 4;
                if (index >= colours)
                    continue; // outside the table: nothing to draw
                canvas[o] = table[index * 3];
                canvas[o + 1] = table[index * 3 + 1];
                canvas[o + 2] = table[index * 3 + 2];
                canvas[o + 3] = 255;
            }
        }
    }

    /// <summary>The image row that the <paramref name="pass"/>-order row lands on: every 8th from 0, every 8th from 4, every 4th from 2, every 2nd from 1.</summary>
    private static int InterlacedRow(int pass, int height)
    {
        // Each pass length is a rounded-up division. For height 10 the passes hold 2, 1, 2 and 5
        // rows: 0 8, then 4, then 2 6, then 1 3 5 7 9.
        int pass1 = (height + 7) / 8;
        if (pass < pass1) return pass * 8;
        pass -= pass1;
        int pass2 = (height + 3) / 8;
        if (pass < pass2) return 4 + pass * 8;
        pass -= pass2;
        int pass3 = (height + 1) / 4;
        if (pass < pass3) return 2 + pass * 4;
        pass -= pass3;
        return 1 + pass * 2;
    }

    /// <summary>
    /// Returns false so that a failed read can set the reason and leave the method in one
    /// statement.
    /// </summary>
    private static bool Truncated(out string error)
    {
        error = "the file ends in the middle of a block";
        return false;
    }

    private readonly record struct FrameControl(int Disposal, int DelayCentiseconds, int Transparent)
    {
        public static FrameControl Default => new(0, 0, TransparentNone);
    }

    private readonly record struct Rect(int X, int Y, int W, int H)
    {
        public Rect Clip(int width, int height)
        {
            // Clamping both corners keeps the size from going negative. On a canvas 100 wide, X 90
            // with W 20 becomes 90 and 10, while X 120 becomes 100 with width 0.
            int x0 = Math.Clamp(X, 0, width), y0 = Math.Clamp(Y, 0, height);
            int x1 = Math.Clamp(X + W, 0, width), y1 = Math.Clamp(Y + H, 0, height);
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Bounds-checked little-endian reads over the file's bytes.</summary>
    private ref struct Reader
    {
        /// <summary>
        /// Position stays between 0 and the data length. The struct has to be passed by ref, since
        /// a copy would advance on its own and leave the caller's position behind.
        /// </summary>
        private readonly ReadOnlySpan<byte> _data;

        public Reader(ReadOnlySpan<byte> data)
        {
            _data = data;
            Position = 0;
        }

        public int Position { get; private set; }

        public void Skip(int count) => Position = Math.Min(_data.Length, Position + count);

        public bool TryByte(out int value)
        {
            if (Position >= _data.Length) { value = 0; return false; }
            value = _data[Position++];
            return true;
        }

        public bool TryU16(out int value)
        {
            if (_data.Length - Position < 2) { value = 0; return false; }
            value = BinaryPrimitives.ReadUInt16LittleEndian(_data[Position..]);
            Position += 2;
            return true;
        }

        public bool TrySpan(int count, out ReadOnlySpan<byte> span)
        {
            // Comparing with the bytes left avoids a sum that could overflow. A failed read does
            // not move Position.
            if (count < 0 || _data.Length - Position < count) { span = default; return false; }
            span = _data.Slice(Position, count);
            Position += count;
            return true;
        }

        public bool TryBytes(int count, [NotNullWhen(true)] out byte[]? bytes)
        {
            // Copies the bytes, unlike TrySpan, which returns a view of the file data. A count of
            // 0 succeeds with an empty array.
            bytes = TrySpan(count, out var span) ? span.ToArray() : null;
            return bytes is not null;
        }

        public bool TrySkipSubBlocks()
        {
            while (true)
            {
                if (!TryByte(out int length)) return false;
                if (length == 0) return true;
                if (!TrySpan(length, out _)) return false;
            }
        }
    }
}
