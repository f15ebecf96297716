/*
 * Compares DecodedImage with StbImageSharp's decoder, byte by byte, on the shipped art and on PNG
 * files generated here. Halving is checked in two steps: the shrinking read must equal Halve
 * applied to the full picture, and Halve itself is pinned by small examples worked out by hand.
 * The remaining tests cover files that PngRowReader declines and the test for clear edges.
 */
using StbImageSharp;
using StbImageWriteSharp;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Desktop.Tests;

/// <summary>Pictures decoded row by row (and halved for a small window) must match what the general decoder reads.</summary>
public class DecodedImageTests
{
    /// <summary>
    /// Gives the expected pixels as RGBA. The colour of fully transparent pixels is set to black,
    /// because the general decoder keeps whatever colour the file has there while DecodedImage is
    /// expected to clear it.
    /// </summary>
    private static byte[] General(byte[] file)
    {
        var p = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;
        for (var i = 0; i < p.Length; i += 4)
            if (p[i + 3] == 0) { p[i] = 0; p[i + 1] = 0; p[i + 2] = 0; }
        return p;
    }

    /// <summary>
    /// Calls pixel once per byte, row by row, so a generator that draws random numbers gives the
    /// same file for the same seed. Four channels are written as RGBA, any other count as RGB.
    /// </summary>
    private static string Write(string dir, string name, int w, int h, int channels, Func<int, int, int, byte> pixel)
    {
        var data = new byte[w * h * channels];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                for (var c = 0; c < channels; c++) data[(y * w + x) * channels + c] = pixel(x, y, c);
        var path = Path.Combine(dir, name);
        using var f = File.Create(path);
        new ImageWriter().WritePng(data, w, h, channels == 4 ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue, f);
        return path;
    }

    [Fact]
    public void Every_shipped_picture_reads_row_by_row_to_the_same_pixels_as_the_general_decoder()
    {
        var files = Directory.GetFiles(Path.Combine(AssetLocator.Find(), "art"), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var image = DecodedImage.Read(file);
            Assert.True(General(File.ReadAllBytes(file)).AsSpan().SequenceEqual(image.Pixels), file);
        }
    }

    [Fact]
    public void Rows_of_every_filter_kind_in_rgb_and_rgba_files_of_odd_sizes_read_as_the_general_decoder_reads_them()
    {
        var dir = GameProcess.TempDir();
        // A fixed seed keeps a failure repeatable.
        var rng = new Random(5);
        // Noise, flat runs and gradients make the writer pick different row filters (none, sub, up, average, Paeth).
        var noise = new byte[64 * 3 * 4];
        rng.NextBytes(noise);
        // The pattern changes with every row and repeats after six. Rows 2 and 3 of each six are
        // identical, so subtracting the row above leaves zeros there, while row 4 mixes the same
        // noise with a gradient.
        byte Pixel(int x, int y, int c) => (y % 6) switch
        {
            0 => (byte)rng.Next(256),
            1 => (byte)(x * 7 + c),
            2 => noise[(x * 4 + c) % noise.Length],
            3 => noise[(x * 4 + c) % noise.Length],
            4 => (byte)((noise[(x * 4 + c) % noise.Length] + x * 3) / 2),
            _ => (byte)(x * y + c * 40),
        };
        // An odd width and height, an RGB file, and a single column, where pixels have no left
        // neighbour and halving has no second column to pair with.
        foreach (var (w, h, channels) in new[] { (37, 23, 4), (64, 40, 3), (1, 9, 4) })
        {
            var path = Write(dir, $"p{w}x{h}x{channels}.png", w, h, channels, Pixel);
            Assert.True(General(File.ReadAllBytes(path)).AsSpan().SequenceEqual(DecodedImage.Read(path).Pixels), path);
            var halved = DecodedImage.Read(path, shrink: 2);
            var expected = DecodedImage.Halve(General(File.ReadAllBytes(path)), w, h);
            Assert.Equal((expected.Width, expected.Height), (halved.Width, halved.Height));
            Assert.True(expected.Pixels.AsSpan().SequenceEqual(halved.Pixels), path + " halved");
        }
    }

    [Fact]
    public void Halving_weights_colour_by_alpha_pairs_an_odd_edge_with_itself_and_keeps_clear_pixels_black()
    {
        // 3 × 2: a red pixel beside a transparent one, a half-transparent blue pair, a clear column at the edge.
        byte[] px =
        [
            255, 0, 0, 255,   0, 0, 0, 0,     9, 9, 9, 0,
            255, 0, 0, 255,   0, 0, 0, 0,     9, 9, 9, 0,
        ];
        var half = DecodedImage.Halve(px, 3, 2);
        // Three columns round up to two. On the left, two opaque and two clear pixels give alpha
        // 510 / 4 = 127.5, rounded to 128, and red stays 255 because the clear pixels carry no
        // weight. The right column pairs with itself, and its colour 9 is dropped because its
        // alpha is 0.
        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 128, 0, 0, 0, 0 }, half.Pixels);

        byte[] blue = [0, 0, 200, 100,   0, 0, 100, 50,   0, 0, 200, 100,   0, 0, 100, 50];
        // Blue is (2 × 200 × 100 + 2 × 100 × 50) / 300 = 166.7, rounded to 167, and alpha is 300 /
        // 4 = 75. An unweighted mean would give blue 150.
        Assert.Equal(new byte[] { 0, 0, 167, 75 }, DecodedImage.Halve(blue, 2, 2).Pixels);
    }

    [Fact]
    public void Files_the_row_reader_does_not_handle_are_left_to_the_general_decoder()
    {
        var dir = GameProcess.TempDir();
        var grey = Path.Combine(dir, "grey.png");
        using (var f = File.Create(grey))
            new ImageWriter().WritePng(new byte[] { 0, 80, 160, 240 }, 2, 2, StbImageWriteSharp.ColorComponents.Grey, f);
        // Null means "not mine" rather than an error. Read must still return the picture, with
        // each grey value copied to red, green and blue and alpha set to 255.
        Assert.Null(PngRowReader.TryOpen(File.ReadAllBytes(grey)));
        Assert.Equal(new byte[] { 0, 0, 0, 255, 80, 80, 80, 255, 160, 160, 160, 255, 240, 240, 240, 255 }, DecodedImage.Read(grey).Pixels);
        Assert.Null(PngRowReader.TryOpen("not a picture at all, just text"u8.ToArray()));
    }

    [Theory]
    [InlineData(-1, -1, true)] // nothing on the border
    [InlineData(0, 2, false)] // left column
    [InlineData(4, 2, false)] // right column
    [InlineData(2, 0, false)] // top row
    [InlineData(2, 3, false)] // bottom row
    [InlineData(1, 1, true)] // inside, next to the border
    public void A_page_has_clear_edges_only_when_no_border_texel_has_any_alpha(int x, int y, bool clear)
    {
        const int w = 5, h = 4;
        var p = new byte[w * h * 4];
        p[((2 * w) + 2) * 4 + 3] = 255; // the picture itself, away from the border
        // An alpha of 1 is enough to spoil a clear edge. The row with x = -1 sets no extra texel,
        // and (1, 1) lies just inside the border of the 5 × 4 page.
        if (x >= 0) p[(y * w + x) * 4 + 3] = 1;
        Assert.Equal(clear, new DecodedImage(w, h, p).ClearEdges);
    }
}
