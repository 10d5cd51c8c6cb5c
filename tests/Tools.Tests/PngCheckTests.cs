/*
 * Feeds PngCheck with PNG files built in memory. Png filters the rows, compresses them and wraps
 * them in chunks, so the decoder under test has to reverse each step. Gradient supplies varied
 * pixels, and the tests then look at the sampled colour count, the exit code of Run, or the
 * exception raised for a damaged file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tormhaven.Tools.Tests;

public sealed class PngCheckTests
{
    // A PNG of the given pixels, every row written with the given filter the way an encoder would.
    static byte[] Png(byte[][] rows, int bpp, byte filter)
    {
        int width = rows[0].Length / bpp;
        var raw = new MemoryStream();
        var prev = new byte[rows[0].Length];
        foreach (var row in rows)
        {
            raw.WriteByte(filter);
            for (int i = 0; i < row.Length; i++)
            {
                // Left, above and upper left neighbours, taken from the unfiltered pixels and
                // counted as 0 outside the picture. The decoder must predict from the same values.
                int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c, _ => 0 };
                // The difference wraps modulo 256, and the decoder's addition wraps back: 10 - 250
                // is stored as 16, and 16 + 250 gives 10 again.
                raw.WriteByte((byte)(row[i] - predicted));
            }
            prev = row;
        }
        var idat = new MemoryStream();
        // The stream has to be disposed before idat is read, because that writes out the last
        // compressed bytes.
        using (var z = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)rows.Length);
        (ihdr[8], ihdr[9]) = (8, (byte)(bpp == 3 ? 2 : 6));
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (kind, body) in new[] { ("IHDR", ihdr), ("IDAT", idat.ToArray()), ("IEND", Array.Empty<byte>()) })
        {
            var length = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
            png.Write(length);
            png.Write(Encoding.ASCII.GetBytes(kind));
            png.Write(body);
            png.Write(new byte[4]); // the check reads no CRC
        }
        return png.ToArray();
    }

    // 15 pixels a row, so the sampled columns are 0, 7 and 14; a gradient makes every filter predict something.
    static byte[][] Gradient(int bpp, int height) =>
        [.. Enumerable.Range(0, height).Select(y => Enumerable.Range(0, 15 * bpp).Select(i => (byte)(i * 17 + y * 31)).ToArray())];

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    public void Every_row_filter_decodes_to_the_pixels_written(int bpp, byte filter)
    {
        var rows = Gradient(bpp, 4);
        var sample = PngCheck.Read(Png(rows, bpp, filter));
        Assert.Equal((15, 4), (sample.Width, sample.Height));
        // Three sampled columns in four rows. Their first bytes all differ (for RGB, row 0 has 0,
        // 101 and 202, and each further row adds 31 modulo 256), so no two samples coincide.
        Assert.Equal(12, sample.Colours);
    }

    [Fact]
    public void A_picture_of_one_colour_fails_and_two_pass()
    {
        var flat = Enumerable.Repeat(Enumerable.Repeat((byte)40, 15 * 3).ToArray(), 3).ToArray();
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, Png(flat, 3, 1));
            Assert.Equal(1, PngCheck.Run(path, TextWriter.Null));
            // The rows of flat are all the same array, so the last one is copied first; otherwise
            // the change would reach each row and leave one colour per column. Byte 0 belongs to a
            // sampled pixel.
            flat[2] = [.. flat[2]];
            flat[2][0] = 41;
            File.WriteAllBytes(path, Png(flat, 3, 4));
            Assert.Equal(0, PngCheck.Run(path, TextWriter.Null));
        }
        finally { File.Delete(path); }
    }

    [Theory]
    [InlineData("not a png")]
    [InlineData("truncated")]
    [InlineData("16-bit")]
    public void What_is_not_an_8_bit_colour_PNG_is_refused(string fault)
    {
        var png = Png(Gradient(3, 2), 3, 0);
        switch (fault)
        {
            case "not a png": png[1] = (byte)'J'; break;
            // Signature and IHDR take 33 bytes, which leaves 7, too few for another chunk header.
            // Reading therefore stops without picture data, and it is the inflating that fails.
            case "truncated": png = png[..40]; break;
            // The depth byte follows the 8-byte signature, the 8-byte chunk header and 8 bytes of
            // width and height.
            default: png[8 + 8 + 8] = 16; break;
        }
        Assert.Throws<InvalidDataException>(() => PngCheck.Read(png));
    }
}
