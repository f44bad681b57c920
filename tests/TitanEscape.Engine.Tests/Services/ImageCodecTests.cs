/*
 * Exercises ImageCodec on PNG, JPEG and GIF data, both whole and damaged. Sample supplies a small
 * picture with known pixels, Jpeg and TinyGif build the other inputs, and PngHeader forges a file
 * that claims any size. The Try methods must return false, a null result and a reason for
 * unreadable data, and Decode must return null for the same input. A further test checks only that
 * damaged files finish without an exception, since some of them may still decode.
 */
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.Services;

public sealed class ImageCodecTests
{
    /// <summary>3×2: top row red, green, blue; bottom row white, half-transparent grey, clear black.</summary>
    internal static ImageData Sample() => new(3, 2,
    [
        255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
        255, 255, 255, 255, 128, 128, 128, 128, 0, 0, 0, 0,
    ]);

    [Fact]
    public void Png_round_trip_keeps_every_pixel_top_row_first()
    {
        var original = Sample();
        byte[] png = ImageCodec.EncodePng(original);

        // The first four bytes of the PNG signature show that real PNG data was written, not just
        // something the decoder happens to accept.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        Assert.True(ImageCodec.TryDecode(png, out var decoded, out var error), error);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        // PNG is lossless, so even the half-transparent grey and the clear pixel must come back
        // exactly.
        Assert.Equal(original.Pixels, decoded.Pixels);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), decoded.GetPixel(0, 0));
    }

    [Fact]
    public void Jpeg_decodes_to_opaque_rgba_of_about_the_right_colours()
    {
        // A flat 16×16 orange picture written by the JPEG encoder.
        var rgba = new byte[16 * 16 * 4];
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (240, 120, 20, 255);
        var image = ImageCodec.Decode(Jpeg(new ImageData(16, 16, rgba)));

        Assert.NotNull(image);
        Assert.Equal((16, 16), (image.Width, image.Height));
        var (r, g, b, a) = image.GetPixel(8, 8);
        // JPEG is lossy, so each colour may be off by 10: red 240 passes from 230 to 250. It has
        // no alpha channel, so alpha must come back as 255.
        Assert.InRange(r, 230, 250);
        Assert.InRange(g, 110, 130);
        Assert.InRange(b, 10, 30);
        Assert.Equal(255, a);
    }

    /// <summary>
    /// Built in a method so that one encoded PNG can serve several rows, cut at half its length and
    /// after 16 bytes, just before the width field.
    /// </summary>
    public static TheoryData<string, byte[]?> DamagedInputs()
    {
        byte[] png = ImageCodec.EncodePng(Sample());
        return new()
        {
            { "null", null },
            { "empty", [] },
            { "garbage", "not a picture at all"u8.ToArray() },
            { "truncated png", png[..(png.Length / 2)] },
            { "png header only", png[..16] },
            { "jpeg marker only", [0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10] },
            { "huge claimed size", PngHeader(10_000, 10_000) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedInputs))]
    public void Damaged_pictures_give_false_and_a_reason(string name, byte[]? data)
    {
        Assert.False(ImageCodec.TryDecode(data, out var image, out var error), name);
        Assert.Null(image);
        Assert.StartsWith("Image decode failed", error);
        // The short form must reject the same bytes by returning null instead of throwing.
        Assert.Null(ImageCodec.Decode(data));
    }

    [Fact]
    public void A_huge_claimed_size_is_refused_before_decoding()
    {
        // The forged file holds no pixel data, so this reason shows that the claimed size itself
        // was rejected.
        ImageCodec.TryDecode(PngHeader(10_000, 10_000), out _, out var error);
        Assert.Contains("out of range", error);
    }

    public static TheoryData<string> Formats => new() { "png", "jpeg", "gif" };

    [Theory]
    [MemberData(nameof(Formats))]
    public async Task Truncated_or_flipped_files_neither_hang_nor_throw(string format)
    {
        // Seeded from the name's length, which is fixed per format, so the damage is the same on
        // each run.
        var random = new Random(format.Length);
        var noise = new byte[24 * 24 * 4];
        random.NextBytes(noise);
        // Noise gives the decoders varied data to work through. The GIF branch keeps two bits of
        // each byte, because its pixels are palette indexes from 0 to 3, and uses 16 of them for
        // each 4×4 frame.
        byte[] original = format switch
        {
            "png" => ImageCodec.EncodePng(new ImageData(24, 24, noise)),
            "jpeg" => Jpeg(new ImageData(24, 24, noise)),
            _ => TinyGif.Build(4, 4, (noise[..16].Select(b => (byte)(b & 3)).ToArray(), 5), (noise[16..32].Select(b => (byte)(b & 3)).ToArray(), 5)),
        };

        var damaged = new List<byte[]>();
        // Takes about 150 cuts spread over the file. For files under 150 bytes the division gives
        // 0, and Math.Max keeps the step at 1 so that the loop advances.
        for (int n = 0; n < original.Length; n += Math.Max(1, original.Length / 150))
            damaged.Add(original[..n]);
        for (int i = 0; i < 150; i++)
        {
            var copy = (byte[])original.Clone();
            // Flips one bit at three random places in a copy, leaving the original intact for the
            // next round.
            for (int f = 0; f < 3; f++)
                copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
            damaged.Add(copy);
        }

        foreach (var data in damaged)
        {
            // A decode that never returns would freeze a loading screen; bound each one generously.
            var work = Task.Run(() => format == "gif"
                ? ImageCodec.TryDecodeGif(data, out _, out _)
                : ImageCodec.TryDecode(data, out _, out _));
            // WhenAny returns whichever task ends first, so a stuck decode shows up as the delay
            // winning after 20 seconds.
            bool finished = await Task.WhenAny(work, Task.Delay(TimeSpan.FromSeconds(20))) == work;
            Assert.True(finished, $"decoding {data.Length} bytes did not finish");
            // WhenAny does not rethrow a failure inside the decode; awaiting the task itself does.
            await work;
        }
    }

    private static byte[] Jpeg(ImageData image)
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, 90);
        return stream.ToArray();
    }

    [Fact]
    public void Animated_gif_gives_every_frame_composed_with_its_delay()
    {
        // Pixels index a palette of red, green, blue and white, and delays are in hundredths of a
        // second: 25 becomes 250 milliseconds and 0 stays 0.
        byte[] gif = TinyGif.Build(2, 2,
            ([0, 1, 2, 3], 10),
            ([3, 3, 0, 0], 25),
            ([1, 1, 1, 1], 0));

        Assert.True(ImageCodec.TryDecodeGif(gif, out var frames, out var error), error);

        Assert.Equal([100, 250, 0], frames.Select(f => f.DelayMilliseconds));
        Assert.All(frames, f => Assert.Equal((2, 2), (f.Image.Width, f.Image.Height)));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), frames[0].Image.GetPixel(0, 0));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), frames[0].Image.GetPixel(1, 1));
        // Index 3 replaces the red of frame 0 with white here, so each frame must show its own
        // drawing.
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), frames[1].Image.GetPixel(0, 0));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), frames[2].Image.GetPixel(1, 0));
        // Frames own their pixels: a later frame does not change an earlier one.
        Assert.NotSame(frames[0].Image.Pixels, frames[1].Image.Pixels);
    }

    [Fact]
    public void A_still_gif_decodes_as_one_frame_and_as_a_picture()
    {
        // Index 2 is blue, which the plain picture decoder must also find at the left pixel.
        byte[] gif = TinyGif.Build(2, 1, ([2, 0], 0));

        Assert.True(ImageCodec.TryDecodeGif(gif, out var frames, out _));
        Assert.Single(frames);
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), ImageCodec.Decode(gif)!.GetPixel(0, 0));
    }

    [Theory]
    [InlineData("png")]
    [InlineData("garbage")]
    [InlineData("truncated gif")]
    public void Not_a_readable_gif_gives_false_and_a_reason(string kind)
    {
        byte[] gif = TinyGif.Build(2, 2, ([0, 1, 2, 3], 10));
        // The 20-byte cut ends inside the colour table, before any image data. A valid PNG is
        // refused as well, since this entry point reads only GIF.
        byte[] data = kind switch
        {
            "png" => ImageCodec.EncodePng(Sample()),
            "garbage" => [1, 2, 3, 4, 5],
            _ => gif[..20],
        };

        Assert.False(ImageCodec.TryDecodeGif(data, out var frames, out var error));
        Assert.Null(frames);
        Assert.StartsWith("GIF decode failed", error);
    }

    /// <summary>A PNG signature, an IHDR chunk claiming the given size and an empty IDAT chunk.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        byte[] bytes = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52,
            0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0, 0, 0, 0, 0,
            0, 0, 0, 0, 0x49, 0x44, 0x41, 0x54, 0, 0, 0, 0];
        // After the 8-byte signature and the chunk's length and type, width starts at byte 16 and
        // height at 20, both big-endian. The checksums stay zero.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
