/*
 * Judges from a sample of pixels whether a saved picture shows more than one colour. Read walks
 * the chunks, joins the IDAT bodies and has Inflate expand them, then Unfilter restores one row at
 * a time, each from the row before it, and the sampled pixels go into a set. Run turns the size of
 * that set into a printed line and an exit code, and reports the InvalidDataException of a refused
 * file as a failure.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tormhaven.Tools;

/// <summary>
/// Reads an 8-bit RGB or RGBA PNG and counts the colours of every seventh pixel of each row: a window that drew
/// nothing, or drew one flat colour, saves a picture of a single colour.
/// </summary>
public static class PngCheck
{
    static readonly byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Colours counts distinct values among the sampled pixels, not in the whole picture.
    /// </summary>
    public sealed record Sample(int Width, int Height, int Colours);

    public static int Run(string path, TextWriter output)
    {
        Sample sample;
        // An unreadable file or a refused picture gives the same exit code as a picture of one
        // colour; only the printed line tells them apart.
        try { sample = Read(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            output.WriteLine($"check-png: {path}: {e.Message}");
            return 1;
        }
        output.WriteLine($"check-png: {sample.Width}x{sample.Height}, {sample.Colours} colours sampled");
        return sample.Colours > 1 ? 0 : 1;
    }

    public static Sample Read(byte[] data)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        // With no IHDR chunk these starting values remain, and the format test after the loop
        // refuses the file.
        int width = 0, height = 0, depth = 0, colour = -1;
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos)));
            string kind = Encoding.ASCII.GetString(data, pos + 4, 4);
            // The 12 bytes are the length, the kind and the trailing CRC, which is stepped over
            // without being compared.
            if (pos + 12 + length > data.Length) throw new InvalidDataException($"the {kind} chunk runs past the end");
            var body = data.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = checked((int)BinaryPrimitives.ReadUInt32BigEndian(body));
                height = checked((int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]));
                (depth, colour) = (body[8], body[9]);
            }
            else if (kind == "IDAT") idat.Write(body);
            else if (kind == "IEND") break;
            pos += 12 + length;
        }
        if (depth != 8 || colour is not (2 or 6) || width <= 0 || height <= 0) throw new InvalidDataException($"unexpected PNG format (depth {depth}, colour type {colour})");
        int bpp = colour == 2 ? 3 : 4, stride = width * bpp;
        // Each row is preceded by its filter byte, hence the extra one: 15 RGB pixels make a
        // stride of 45, so four rows need 4 * 46 = 184 bytes.
        var raw = Inflate(idat.ToArray(), height * (stride + 1));
        // Starts as zeros, which is what the first row's filter expects above it. The buffers swap
        // after each row, so the restored row becomes the one above and the older one is
        // overwritten.
        var prev = new byte[stride];
        var line = new byte[stride];
        var colours = new HashSet<int>();
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            Array.Copy(raw, start + 1, line, 0, stride);
            Unfilter(raw[start], line, prev, bpp);
            // Steps over whole pixels, so i is at a pixel's first byte. The channels are packed
            // into one int as the set's key; RGBA pixels that differ only in alpha count as two
            // colours.
            for (int i = 0; i < stride; i += bpp * 7)
                colours.Add(line[i] << 24 | line[i + 1] << 16 | line[i + 2] << 8 | (bpp == 4 ? line[i + 3] : 0));
            (prev, line) = (line, prev);
        }
        return new Sample(width, height, colours.Count);
    }

    /// <summary>
    /// Reads exactly size bytes. Data that ends early becomes an InvalidDataException, the kind Run
    /// reports.
    /// </summary>
    static byte[] Inflate(byte[] compressed, int size)
    {
        var raw = new byte[size];
        using var z = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        try { z.ReadExactly(raw); }
        catch (EndOfStreamException) { throw new InvalidDataException("the picture data ends before its last row"); }
        return raw;
    }

    /// <summary>
    /// Restores the row in place, and must go from left to right because a is read from bytes
    /// already restored. With filter 1 and 3 bytes per pixel, 40 40 40 0 0 0 becomes six times 40.
    /// </summary>
    static void Unfilter(byte filter, byte[] line, byte[] prev, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            line[i] = (byte)(line[i] + filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            });
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18 and the distances are 8, 2 and 6, so b is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
