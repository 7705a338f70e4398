/*
 * Decodes a PNG file into a flat byte array so tests can judge a screenshot by its pixels. Load
 * walks the file's chunks, takes the size and colour type from the header, joins the compressed
 * data, inflates it and passes it to Unfilter, which rebuilds each row from its neighbours with
 * the help of Paeth. The indexer then reads that array, and Luma and AssertIsAPicture build on the
 * indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brackenfall.Tests.Desktop;

/// <summary>Just enough of PNG to read the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Rows run top to bottom with no padding, each pixel taking 3 or 4 bytes as channels says; the
    /// indexer's arithmetic depends on this layout.
    /// </summary>
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The red, green and blue of a pixel.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    /// <summary>Fails unless this is a picture, not a cleared screen: many colours, spread from dark to light.</summary>
    public void AssertIsAPicture()
    {
        // Packs each sampled colour into one int so the set counts distinct ones. Every fourth
        // pixel both ways is read, which for 1280 by 720 gives 57,600 samples.
        var colours = new HashSet<int>();
        var darkest = 255;
        var brightest = 0;
        for (var y = 0; y < Height; y += 4)
        {
            for (var x = 0; x < Width; x += 4)
            {
                var (r, g, b) = this[x, y];
                colours.Add((r << 16) | (g << 8) | b);
                darkest = Math.Min(darkest, Luma(x, y));
                brightest = Math.Max(brightest, Luma(x, y));
            }
        }

        Assert.True(colours.Count > 1000, $"Only {colours.Count} colours.");
        Assert.True(brightest - darkest > 120, $"Brightness only spans {darkest} to {brightest}.");
    }

    /// <summary>The brightness of a pixel, 0 to 255.</summary>
    public int Luma(int x, int y)
    {
        var (r, g, b) = this[x, y];
        // The weights add up to 10, so white gives 2550 / 10 = 255 and the result stays within a
        // byte's range.
        return ((r * 3) + (g * 6) + b) / 10;
    }

    public static PngImage Load(string path)
    {
        var file = File.ReadAllBytes(path);
        Assert.True(file.AsSpan(0, 8).SequenceEqual(Signature), $"{path} is not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // The condition guarantees that the 8 bytes of length and type can be read before they are
        // used.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                Assert.Equal(0, data[12]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"PNG colour type {data[9]}"),
                };
            }
            else if (type == "IDAT")
            {
                // The image data may be split over several chunks that form a single zlib stream,
                // so they are joined before inflating.
                compressed.Write(data);
            }

            // Besides its data a chunk has 12 bytes: 4 of length, 4 of type and 4 of checksum.
            at += 12 + length;
        }

        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has one filter byte ahead of its pixels. For two RGB pixels the stride
            // is 6, so row 1 has its filter at 7, its data from 8, and lands at 6 in the result.
            var filter = raw[y * (stride + 1)];
            var source = (y * (stride + 1)) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the rebuilt bytes, not the raw ones, so rows and bytes must
                // be processed in order. Those outside the image count as 0.
                int left = x >= bpp ? result[row + x - bpp] : 0;
                int up = y > 0 ? result[row - stride + x] : 0;
                int corner = x >= bpp && y > 0 ? result[row - stride + x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new NotSupportedException($"PNG filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as PNG filtering requires: 250 + 10 becomes
                // 4.
                result[row + x] = (byte)(raw[source + x] + predicted);
            }
        }

        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so 20 is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
