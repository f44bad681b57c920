/*
 * Checks GIF writing and reading against each other, then checks the pictures shipped with the
 * build. The first test encodes generated frames, decodes the bytes and compares pixels, delays
 * and looping. The second reads each catalogue game's animated and still icon from the output
 * folder and holds them to the catalogue's sizes, frame count and delay.
 */
using TitanEscape.AssetTool;
using TitanEscape.Content.HouseAds;
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.HouseAds;

/// <summary>The asset tool's GIF encoder, read back by the engine's decoder, and the pictures the build baked with it.</summary>
public sealed class GifEncoderTests
{
    /// <summary>
    /// Skipped pixels keep the array's zero bytes, so their alpha is 0. With holes on, that is
    /// about one pixel in four.
    /// </summary>
    private static ImageData Noise(Random random, int size, (byte R, byte G, byte B)[] palette, bool holes)
    {
        int colours = palette.Length;
        var px = new byte[size * size * 4];
        for (int p = 0; p < size * size; p++)
        {
            if (holes && random.Next(4) == 0) continue; // clear
            var c = palette[random.Next(colours)];
            (px[p * 4], px[p * 4 + 1], px[p * 4 + 2], px[p * 4 + 3]) = (c.R, c.G, c.B, 255);
        }
        return new ImageData(size, size, px);
    }

    [Theory]
    [InlineData(2, false)]   // the smallest code size
    [InlineData(200, false)] // noise of many colours: the table fills and clears many times
    [InlineData(60, true)]   // frames that uncover pixels: written whole over a cleared canvas
    public void Encoded_frames_decode_to_the_same_pixels(int colours, bool holes)
    {
        // Seeding with the colour count gives each case the same noise on every run, so a failure
        // can be repeated.
        var random = new Random(colours);
        var palette = Enumerable.Range(0, colours).Select(_ => ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))).ToArray();
        var frames = Enumerable.Range(0, 3).Select(_ => Noise(random, 64, palette, holes)).ToList();
        // A frame that changes only a corner exercises the changed-rectangle path.
        var last = (byte[])frames[2].Pixels.Clone();
        // Flips the red byte of pixel 0 in a copy, leaving frame 2 as it was. A red of 10 becomes
        // 245, which may add one colour to the palette.
        last[0] ^= 0xFF;
        frames.Add(new ImageData(64, 64, last));

        byte[] gif = GifEncoder.Encode(frames, delayCentiseconds: 7);

        Assert.True(GifDecoder.TryDecode(gif, out var decoded, out var error), error);
        Assert.True(decoded.LoopsForever);
        Assert.Equal(frames.Count, decoded.Frames.Count);
        for (int f = 0; f < frames.Count; f++)
        {
            // GIF delays are stored in hundredths of a second, so 7 reads back as 70 ms.
            Assert.Equal(70, decoded.Frames[f].DelayMilliseconds);
            var want = frames[f].Pixels;
            var got = decoded.Frames[f].Image.Pixels;
            for (int i = 0; i < want.Length; i += 4)
            {
                // A clear pixel has no visible colour, so only its alpha is compared; opaque
                // pixels must match in all four bytes.
                if (want[i + 3] == 0) { Assert.True(got[i + 3] == 0, $"frame {f} pixel {i / 4} should be clear"); continue; }
                Assert.True(want.AsSpan(i, 4).SequenceEqual(got.AsSpan(i, 4)), $"frame {f} pixel {i / 4}");
            }
        }
    }

    [Fact]
    public void The_built_animated_icons_loop_for_ever_and_move()
    {
        foreach (var game in HouseAdCatalogue.Games)
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "TitanEscape", "HouseAds");
            Assert.True(GifDecoder.TryDecode(File.ReadAllBytes(Path.Combine(folder, game.GifFile)), out var gif, out var error), error);
            Assert.Equal((HouseAdCatalogue.GifSize, HouseAdCatalogue.GifSize, HouseAdCatalogue.GifFrames), (gif.Width, gif.Height, gif.Frames.Count));
            Assert.True(gif.LoopsForever, game.Package);
            Assert.All(gif.Frames, f => Assert.Equal(HouseAdCatalogue.GifDelayCentiseconds * 10, f.DelayMilliseconds));
            // Compares the first frame with the one a quarter of the way through the loop, so a
            // GIF of identical frames fails.
            Assert.NotEqual(gif.Frames[0].Image.Pixels, gif.Frames[HouseAdCatalogue.GifFrames / 4].Image.Pixels);

            var icon = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(folder, game.IconFile)));
            Assert.Equal((HouseAdCatalogue.IconSize, HouseAdCatalogue.IconSize), (icon!.Width, icon.Height));
        }
    }
}
