namespace Tormhaven.Platform.Physics;

/// <summary>A touching pair, the lower id first.</summary>
internal readonly record struct Contact(Collider A, Collider B)
{
    public long Key => ((long)A.Id << 32) | (uint)B.Id;

    public bool Involves(Collider c) => A == c || B == c;
}
