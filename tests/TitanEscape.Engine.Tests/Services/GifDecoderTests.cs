/*
 * Compares GifDecoder's composed frames, delays and loop counts with fixture files, then feeds it
 * cut, corrupted and hand-built data. Fixture loads a GIF from the test output folder; its
 * expected frames sit beside it as a PNG strip, which ImageCodec decodes. The damage tests hold
 * the decoder to one contract: it returns false with a reason starting with "GIF decode failed",
 * or true with complete frames, and it does not throw. Small synthetic files come from TinyGif or
 * are spelled out byte by byte.
 */
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.Services;

/// <summary>
/// The managed GIF decoder against files and frames made by other tools (Fixtures/Gif/make_fixtures.py:
/// ImageMagick and Pillow), and against damage of every kind.
/// </summary>
public sealed class GifDecoderTests
{
    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Gif", name));

    /// <summary>
    /// Each row holds the fixture name, its frame count and the loop count as stored in the file.
    /// The last row expects the NoLoopExtension marker, which is distinct from a stored 0 meaning
    /// endless looping.
    /// </summary>
    public static TheoryData<string, int, int> FixturesWithLoops => new()
    {
        { "dispose-none", 4, 0 },
        { "dispose-background", 4, 0 },
        { "dispose-previous", 4, 0 },
        { "previous-96x63", 4, 0 },
        { "interlaced", 2, 2 },
        { "no-loop", 3, GifAnimation.NoLoopExtension },
    };

    [Theory]
    [MemberData(nameof(FixturesWithLoops))]
    public void Every_frame_matches_the_other_tools_pixel_by_pixel(string name, int frameCount, int loopCount)
    {
        Assert.True(GifDecoder.TryDecode(Fixture(name + ".gif"), out var gif, out var error), error);
        // The strip stacks all frames from top to bottom, so row y of frame f is found at f *
        // gif.Height + y.
        var strip = ImageCodec.Decode(Fixture(name + ".frames.png"))!;

        Assert.Equal(frameCount, gif.Frames.Count);
        Assert.Equal(loopCount, gif.LoopCount);
        Assert.Equal(strip.Width, gif.Width);
        Assert.Equal(strip.Height, gif.Height * frameCount);
        for (int f = 0; f < frameCount; f++)
        {
            var frame = gif.Frames[f].Image;
            for (int y = 0; y < gif.Height; y++)
            for (int x = 0; x < gif.Width; x++)
            {
                var expected = strip.GetPixel(x, f * gif.Height + y);
                var actual = frame.GetPixel(x, y);
                // Two fully transparent pixels count as equal whatever colour lies beneath, since
                // tools may store different values there.
                if (expected.A == 0 && actual.A == 0) continue;
                Assert.True(expected == actual, $"{name} frame {f} pixel ({x}, {y}): expected {expected}, got {actual}");
            }
        }
    }

    [Fact]
    public void Delays_and_loop_counts_read_as_stored()
    {
        Assert.True(GifDecoder.TryDecode(Fixture("dispose-none.gif"), out var loops, out _));
        // GIF stores delays in hundredths of a second, so a stored 10 reads as 100 milliseconds.
        Assert.Equal([100, 200, 300, 100], loops.Frames.Select(f => f.DelayMilliseconds));
        Assert.True(loops.LoopsForever);
        // PlayCount 0 stands for endless play, whereas a file without a loop extension plays once.
        Assert.Equal(0, loops.PlayCount);

        Assert.True(GifDecoder.TryDecode(Fixture("no-loop.gif"), out var once, out _));
        Assert.Equal([50, 70, 90], once.Frames.Select(f => f.DelayMilliseconds));
        Assert.False(once.LoopsForever);
        Assert.Equal(1, once.PlayCount);

        Assert.True(GifDecoder.TryDecode(Fixture("interlaced.gif"), out var thrice, out _));
        Assert.Equal(3, thrice.PlayCount); // stored 2: ImageMagick writes "-loop 3" (three plays) so
    }

    [Fact]
    public void Restore_previous_of_96x63_no_longer_reads_outside_its_buffer()
    {
        // The native decoder aborted the whole process on this file; ours gives the tools' frames.
        byte[] data = Fixture("previous-96x63.gif");
        // The same bytes go through both the ImageCodec entry point and GifDecoder itself, so
        // neither route can fail unnoticed.
        Assert.True(ImageCodec.TryDecodeGif(data, out var frames, out var error), error);
        Assert.True(GifDecoder.TryDecode(data, out var gif, out _));
        Assert.Equal(4, frames.Count);
        // After a restore-to-previous frame the canvas is frame 0 again, wherever the wheel was drawn.
        Assert.Equal(gif.Frames[0].Image.GetPixel(20, 20), gif.Frames[2].Image.GetPixel(20, 20));
        // Frame 1 must really show the red drawing at this point; otherwise the restore check on
        // frame 2 could pass with nothing drawn.
        Assert.Equal(((byte)220, (byte)40, (byte)40, (byte)255), gif.Frames[1].Image.GetPixel(25, 23));
        Assert.NotNull(ImageCodec.Decode(data));
    }

    [Theory]
    [InlineData("dispose-previous")]
    [InlineData("interlaced")]
    [InlineData("no-loop")]
    public void Truncated_gif_is_refused_at_every_length(string name)
    {
        byte[] data = Fixture(name + ".gif");
        // Tries every prefix from zero bytes up to one byte short of the whole file, so even a
        // lost trailer has to be refused.
        for (int n = 0; n < data.Length; n++)
        {
            Assert.False(GifDecoder.TryDecode(data[..n], out var gif, out var error), $"{name} cut to {n} of {data.Length} bytes was accepted");
            Assert.Null(gif);
            Assert.StartsWith("GIF decode failed", error);
        }
        // The uncut file must decode, which shows that the refusals above come from the cut alone.
        Assert.True(GifDecoder.TryDecode(data, out _, out _));
    }

    [Fact]
    public void Truncated_file_names_its_missing_trailer()
    {
        byte[] data = Fixture("dispose-none.gif");
        // Drops only the final byte, the trailer; all four frames are complete, and the message
        // counts them.
        GifDecoder.TryDecode(data[..^1], out _, out var error);
        Assert.Equal("GIF decode failed: the file ends after frame 4 without its trailer.", error);
    }

    [Fact]
    public void Randomly_damaged_gifs_never_throw_and_give_whole_frames_or_a_reason()
    {
        // A fixed seed makes a failing iteration reproducible.
        var random = new Random(21);
        var sources = new[] { "dispose-none", "dispose-background", "dispose-previous", "previous-96x63", "interlaced", "no-loop" }
            .Select(n => Fixture(n + ".gif")).ToArray();
        int refused = 0;
        for (int i = 0; i < 3000; i++)
        {
            // The sources are reused every sixth round, so damage must go into a copy or it would
            // pile up.
            byte[] data = (byte[])sources[i % sources.Length].Clone();
            int flips = 1 + random.Next(4);
            for (int f = 0; f < flips; f++)
            {
                int at = random.Next(data.Length);
                // About a third of the hits write a random byte and the others flip a single bit.
                // A random byte may equal the old one, so a round can leave the data unchanged.
                data[at] = random.Next(3) == 0 ? (byte)random.Next(256) : (byte)(data[at] ^ (1 << random.Next(8)));
            }
            // Roughly one file in five is also cut at a random length, possibly to nothing.
            if (random.Next(5) == 0)
                data = data[..random.Next(data.Length)];

            if (GifDecoder.TryDecode(data, out var gif, out var error))
            {
                Assert.Null(error);
                // Four bytes per pixel over the full canvas: an accepted file may not carry a
                // partly sized frame.
                Assert.All(gif.Frames, frame => Assert.Equal(gif.Width * gif.Height * 4, frame.Image.Pixels.Length));
            }
            else
            {
                Assert.StartsWith("GIF decode failed: ", error);
                refused++;
            }
        }
        Assert.InRange(refused, 1, 2999); // both outcomes happen: damage is neither always fatal nor ignored
    }

    /// <summary>
    /// Each row breaks one thing. After the six signature bytes come width and height, low byte
    /// first, which is why zeroing bytes 6 and 7 gives a zero width. 0x2C opens an image and 0x3B
    /// ends the file. In the last row the minimum code size 2 means 3-bit codes, with 4 as clear
    /// and 5 as end; the data byte 0x07 reads as code 7, which has no table entry yet.
    /// </summary>
    public static TheoryData<string, byte[], string> Refusals => new()
    {
        { "no signature", "GIF88a"u8.ToArray().Concat(new byte[20]).ToArray(), "no GIF87a/GIF89a signature" },
        { "zero width", TinyGif.Build(2, 2, ([0, 1, 2, 3], 0)).Select((b, i) => i is 6 or 7 ? (byte)0 : b).ToArray(), "out of range" },
        { "no frame", [.. "GIF89a"u8, 1, 0, 1, 0, 0, 0, 0, 0x3B], "holds no frame" },
        { "unknown block", [.. "GIF89a"u8, 1, 0, 1, 0, 0, 0, 0, 0x99, 0x3B], "unknown block 0x99" },
        { "no colour table", [.. "GIF89a"u8, 1, 0, 1, 0, 0, 0, 0, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x4C, 0x01, 0, 0x3B], "no colour table" },
        { "huge frame", [.. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, 0, 0, 0, 255, 255, 255, 0x2C, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0, 2, 0, 0x3B], "claims 65535×65535" },
        { "code beyond the table", [.. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, 0, 0, 0, 255, 255, 255, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 1, 0x07, 0, 0x3B], "LZW code 7" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Damaged_structure_is_refused_with_its_reason(string why, byte[] data, string reason)
    {
        Assert.False(GifDecoder.TryDecode(data, out _, out var error), why);
        // Only a fragment is matched, so the rest of the message can be reworded without breaking
        // the rows.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_frame_reaching_past_the_canvas_is_clipped()
    {
        // A 2×2 canvas and a 2×2 frame at (1, 1): only its top-left pixel lands.
        byte[] gif = TinyGif.Build(2, 2, ([0, 1, 2, 3], 0));
        // In TinyGif's output the header takes 13 bytes, the four-colour table 12 and the graphic
        // control block 8, so the image descriptor starts at 33 and its left and top fields at 34
        // and 36. These indexes must move if that layout changes.
        gif[34] = 1; // left
        gif[36] = 1; // top
        Assert.True(GifDecoder.TryDecode(gif, out var decoded, out var error), error);
        var frame = decoded.Frames[0].Image;
        // Canvas pixels that no frame covers stay transparent.
        Assert.Equal(0, frame.GetPixel(0, 0).A);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), frame.GetPixel(1, 1));
    }
}
