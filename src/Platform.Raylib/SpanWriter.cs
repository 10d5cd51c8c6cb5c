/*
 * Fills a caller's span from the front, each write advancing the position; running past the end
 * throws, so the span must be sized beforehand.
 */
using System.Buffers.Binary;

namespace Tormhaven.Platform.Raylib;

/// <summary>Writes little-endian values one after another into a span.</summary>
internal ref struct SpanWriter(Span<byte> span)
{
    readonly Span<byte> span = span;
    int position;

    public void Ascii(string text)
    {
        // Keeps only the low byte of each char, so the text must be ASCII.
        foreach (char c in text) span[position++] = (byte)c;
    }

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(span[position..], value);
        position += 4;
    }

    public void Short(int value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(span[position..], (short)value);
        position += 2;
    }
}
