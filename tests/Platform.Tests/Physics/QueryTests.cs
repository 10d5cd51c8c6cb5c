/*
 * Checks the physics queries: overlaps, circle and box casts, and picking through a screen point.
 * Each test places colliders with PhysicsHost and queries at once, without stepping a frame, so
 * queries must see colliders as they stand. A query refills the list it is given, which lets tests
 * reuse hits and castHits, and the name helpers turn these lists into strings that show order as
 * well as content.
 */
using System.Numerics;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Platform.Tests.Physics;

public class QueryTests
{
    readonly PhysicsHost p = new();
    readonly List<Collider> hits = [];
    readonly List<CastHit> castHits = [];

    string Names() => string.Join(",", hits.Select(h => h.Node.Name));

    string CastNames() => string.Join(",", castHits.Select(h => $"{h.Collider.Node.Name}:{h.Distance:0.##}"));

    /// <summary>
    /// A covers x from -1 to 1, B from 0 to 1 and C from -1.5 to 0.5, so the point at 0.2 is in all
    /// three. Switching A off and on must not move it to the end of the list.
    /// </summary>
    [Fact]
    public void Overlaps_list_hits_in_creation_order_even_after_switching_off_and_on()
    {
        var a = p.Circle("A", new(0f, 0f), 1f);
        p.Box("B", new(0.5f, 0f), new(1f, 1f));
        p.Circle("C", new(-0.5f, 0f), 1f, trigger: true);
        a.Enabled = false;
        a.Enabled = true;
        p.Physics.OverlapPoint(new(0.2f, 0f), hits);
        Assert.Equal("A,B,C", Names());
        // The circle reaches left to x = 0.9, inside A and B but past C. The box below has a full
        // size of 1.2, so it spans -2.6 to -1.4 and touches C only.
        p.Physics.OverlapCircle(new(2f, 0f), 1.1f, hits);
        Assert.Equal("A,B", Names());
        p.Physics.OverlapBox(new(-2f, 0f), new(1.2f, 0.2f), hits);
        Assert.Equal("C", Names());
    }

    /// <summary>
    /// The box reaches 1 from its centre. At (1.2, 1.2) the corner is about 0.283 away, beyond the
    /// radius of 0.25, though each axis alone is only 0.2 off; a test against an enlarged square
    /// would wrongly hit.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, true)]
    [InlineData(1.2f, 1.2f, false)]
    [InlineData(1.2f, 0f, true)]
    [InlineData(0f, -1.2f, true)]
    [InlineData(1.3f, 0f, false)]
    public void A_circle_touches_a_box_only_within_its_rounded_corners(float x, float y, bool touches)
    {
        p.Box("Box", Vector2.Zero, new(2f, 2f));
        Assert.Equal(touches ? 1 : 0, p.Physics.OverlapCircle(new(x, y), 0.25f, hits));
    }

    /// <summary>
    /// The scale applies to the offset and the radius: the centre is 10 + 1 × 2 = 12 and the radius
    /// 2, so the circle covers x from 10 to 14.
    /// </summary>
    [Fact]
    public void Shapes_follow_the_node_offset_and_scale()
    {
        var c = p.Circle("Scaled", new(10f, 0f), 1f);
        c.Offset = new(1f, 0f);
        c.Node.LocalScale = new(2f);
        Assert.Equal(1, p.Physics.OverlapPoint(new(13.9f, 0f), hits));
        Assert.Equal(0, p.Physics.OverlapPoint(new(9.9f, 0f), hits));
    }

    [Fact]
    public void Inactive_nodes_and_disabled_colliders_are_never_found()
    {
        p.Circle("Off", Vector2.Zero, 1f).Enabled = false;
        p.Circle("Hidden", Vector2.Zero, 1f).Node.SetActive(false);
        p.Circle("On", Vector2.Zero, 1f);
        p.Physics.OverlapPoint(Vector2.Zero, hits);
        Assert.Equal("On", Names());
    }

    /// <summary>
    /// Distance is how far the circle's centre travels before touching: Near's edge is at 4, less
    /// the radius 0.5, gives 3.5; Far gives 10 - 1 - 0.5 = 8.5. Far is created first, so the order
    /// shows the sorting. Beside lies 3 off the line, beyond the joint radius of 1.5.
    /// </summary>
    [Fact]
    public void A_circle_cast_keeps_to_its_layer_mask_and_sorts_by_distance()
    {
        p.Circle("Far", new(10f, 0f), 1f, layer: 3);
        p.Box("Near", new(5f, 0.5f), new(2f, 2f), layer: 3);
        p.Circle("Ally", new(3f, 0f), 1f, layer: 4);
        p.Circle("Behind", new(-5f, 0f), 1f, layer: 3);
        p.Circle("Beside", new(6f, 3f), 1f, layer: 3);
        p.Physics.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 20f, castHits, 1 << 3);
        Assert.Equal("Near:3.5,Far:8.5", CastNames());
        p.Physics.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 20f, castHits);
        Assert.Equal("Ally:1.5,Near:3.5,Far:8.5", CastNames());
    }

    /// <summary>
    /// A zero direction is allowed here, and the cast acts as an overlap. All distances are 0, so
    /// creation order decides. Out's nearest edge is 59 away, past the radius of 50, and the mask
    /// drops Hero.
    /// </summary>
    [Fact]
    public void A_cast_of_zero_distance_finds_everything_within_its_radius_in_creation_order()
    {
        p.Circle("E1", new(40f, 0f), 1f, layer: 3);
        p.Circle("E2", new(-20f, 10f), 1f, layer: 3);
        p.Circle("Out", new(60f, 0f), 1f, layer: 3);
        p.Circle("Hero", new(1f, 0f), 1f, layer: 1);
        p.Physics.CircleCast(Vector2.Zero, 50f, Vector2.Zero, 0f, castHits, 1 << 3);
        Assert.Equal("E1:0,E2:0", CastNames());
    }

    [Fact]
    public void A_box_cast_stops_at_the_edges_of_boxes_and_circles()
    {
        p.Box("Wall", new(0f, 10f), new(4f, 2f));
        p.Circle("Ball", new(0f, -6f), 1f);
        p.Physics.BoxCast(Vector2.Zero, new(2f, 2f), Vector2.UnitY, 20f, castHits);
        Assert.Equal("Wall:8", CastNames());
        // Centroid is the centre of the moving box at contact: the wall begins at y = 9 and the
        // box reaches 1 ahead.
        Assert.Equal(new Vector2(0f, 8f), castHits[0].Centroid);
        // The ball's top is at -5 and the box's lower edge at -1, so they meet after exactly 4. A
        // cast of that length still hits; 3.9 falls short.
        p.Physics.BoxCast(Vector2.Zero, new(2f, 2f), -Vector2.UnitY, 4f, castHits);
        Assert.Equal("Ball:4", CastNames());
        p.Physics.BoxCast(Vector2.Zero, new(2f, 2f), -Vector2.UnitY, 3.9f, castHits);
        Assert.Empty(castHits);
    }

    [Fact]
    public void A_screen_ray_hits_what_lies_under_the_mapped_point()
    {
        p.Box("Unit", new(2f, 3f), new(1f, 1f), layer: 2);
        Func<Vector2, Vector2> toWorld = s => s / 100f;
        p.Physics.RaycastFromScreen(new(200f, 300f), toWorld, hits, 1 << 2);
        Assert.Equal("Unit", Names());
        Assert.Equal(0, p.Physics.RaycastFromScreen(new(200f, 300f), toWorld, hits, 1 << 5));
    }
}
