using System.Buffers.Binary;
using System.IO.Compression;

namespace Tormhaven.Platform.Raylib;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG with the fastest deflate: a screenshot is written in a few milliseconds
/// instead of the hundred that a tightly compressed one takes at the end of a short run.
/// </summary>
internal static class PngWriter
{
    static readonly uint[] crcTable = BuildCrcTable();

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Write(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not fill the picture.", nameof(rgba));
        var pixels = new MemoryStream(rgba.Length / 2);
        using (var deflate = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each row starts with its filter type: 0, the row as it is.
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                deflate.WriteByte(0);
                deflate.Write(rgba.Slice(y * stride, stride));
            }
        }
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        var temp = path + ".tmp";
        using (var file = File.Create(temp))
        {
            file.Write(Signature);
            WriteChunk(file, "IHDR"u8, header);
            WriteChunk(file, "IDAT"u8, pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
            WriteChunk(file, "IEND"u8, []);
        }
        File.Move(temp, path, overwrite: true);
    }

    static void WriteChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        file.Write(kind);
        file.Write(body);
        uint crc = Crc(Crc(0xFFFFFFFFu, kind), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
