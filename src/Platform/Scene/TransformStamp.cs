namespace Tormhaven.Platform;

/// <summary>
/// Counts every change that can move a rectangle on screen (positions, scales, sizes, parents), so layout can keep
/// the rectangles it worked out until the next change instead of working them out on every read.
/// </summary>
public static class TransformStamp
{
    static int value;

    public static int Value => Volatile.Read(ref value);

    public static void Bump() => Interlocked.Increment(ref value);
}
