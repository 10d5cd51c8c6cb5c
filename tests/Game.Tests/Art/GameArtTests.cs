/*
 * Tests the drawn art of the game: which resource paths resolve to a picture, whether pictures
 * stay within their rectangle, and how figures are shaped and posed. Library builds a fresh
 * AssetLibrary and lets GameArt fill it, and a picture taken from it is a delegate that draws on a
 * renderer. RecordingRenderer keeps the drawing commands with their bounds, so the tests judge
 * geometry without any real output.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Tests.Art;

public class GameArtTests
{
    static AssetLibrary Library()
    {
        var lib = new AssetLibrary();
        GameArt.Register(lib);
        return lib;
    }

    /// <summary>
    /// Several false rows sit just beyond an accepted one: 90007 is known and 90008 is not, Rank3
    /// and Rank4 differ likewise, and so do relics 80021 and 80022.
    /// </summary>
    [Theory]
    [InlineData("Icon/90000", true)]
    [InlineData("Icon/90007", true)]
    [InlineData("Icon/91004", true)]
    [InlineData("Icon/92000", true)]
    [InlineData("Icon/Ruby", true)]
    [InlineData("Icon/Stun", true)]
    [InlineData("Icon/Rank3", true)]
    [InlineData("Ally Equip/80000", true)]
    [InlineData("Ally Equip/82024", true)]
    [InlineData("Relic Icon/80021", true)]
    [InlineData("SkillIcon/ClawSlash", true)]
    [InlineData("UI/StatIcon/HP", true)]
    [InlineData("Icon/90008", false)]
    [InlineData("Icon/Rank4", false)]
    [InlineData("Ally Equip/80025", false)]
    [InlineData("Ally Equip/83000", false)]
    [InlineData("Relic Icon/80022", false)]
    [InlineData("Icon/-1", false)]
    [InlineData("Nowhere/1", false)]
    public void ResolvesTheGamesResourcePaths(string path, bool known)
    {
        var lib = Library();
        Assert.Equal(known, lib.Contains(path));
        // Get does not return null for an unknown path. It returns the shared placeholder, which
        // is why the next check compares by reference.
        Assert.NotNull(lib.Get(path));
        if (!known) Assert.Same(AssetLibrary.Placeholder, lib.Get(path));
    }

    /// <summary>
    /// Supplies a selection across the picture groups and not a full list of paths, so a new group
    /// needs its own entry here to be drawn by the theory below.
    /// </summary>
    public static TheoryData<string> EveryPicture()
    {
        var data = new TheoryData<string>();
        foreach (int id in new[] { 90000, 90001, 90002, 90003, 90004, 90005, 90006, 90007, 91000, 91001, 91004, 92000, 92004, 80000, 81012, 82024 })
            data.Add($"Icon/{id}");
        for (int i = 0; i < 8; i++) data.Add($"Hero Equip/{i}");
        for (int i = 0; i < 5; i++)
        {
            data.Add($"UI/Frame/{i}");
            data.Add($"UI/Aura/{i}");
        }
        foreach (var s in new[] { "HP", "ATK", "DEF", "SPD", "CRI", "CRI_DMG", "SKILL_DMG", "DEF_PEN" }) data.Add($"UI/StatIcon/{s}");
        foreach (var b in new[] { "AttackBuff", "DefenseDown", "Stun" }) data.Add($"Icon/{b}");
        data.Add("Relic Icon/80000");
        data.Add("UI/Lock");
        data.Add("UI/RedDot");
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPicture))]
    public void EveryPictureDrawsInsideItsRectangle(string path)
    {
        var r = new RecordingRenderer(new FixedTextMeasure());
        // The origin is away from zero on purpose: a picture that ignored the position of its
        // rectangle would land far outside the permitted area.
        var rect = new RectF(100, 200, 96, 96);
        Library().Get(path)(r, rect, Color.White);
        // Without this check a picture that draws nothing would pass, because the loop would have
        // nothing to test.
        Assert.NotEmpty(r.Commands);
        foreach (var c in r.Commands)
        {
            // Strokes and glows may reach 8 units over an edge, so x may run from 92 to 204 and y
            // from 192 to 304.
            Assert.True(c.Bounds.X >= rect.X - 8 && c.Bounds.Right <= rect.Right + 8, $"{c.Kind} at {c.Bounds} leaves {rect}");
            Assert.True(c.Bounds.Y >= rect.Y - 8 && c.Bounds.Bottom <= rect.Bottom + 8, $"{c.Kind} at {c.Bounds} leaves {rect}");
        }
    }

    /// <summary>
    /// A difficulty suffix such as _Hard or _VeryHard does not change the shape of the body, and a
    /// type with no known family falls back to Humanoid.
    /// </summary>
    [Theory]
    [InlineData("Bat", BodyShape.Flyer)]
    [InlineData("Bat_VeryHard", BodyShape.Flyer)]
    [InlineData("SkeletonHorse_Hard", BodyShape.Beast)]
    [InlineData("OrcLeader", BodyShape.Brute)]
    [InlineData("Golem_Hard", BodyShape.Construct)]
    [InlineData("UnknownThing", BodyShape.Humanoid)]
    public void UnitFamiliesKeepTheirBuild(string type, BodyShape shape) =>
        Assert.Equal(shape, FigureLooks.ForUnit(type, 0).Shape);

    [Fact]
    public void HarderKinAndBossesStandTaller()
    {
        float normal = FigureLooks.ForUnit("Demon", 0).Size;
        // The sizes must rise in three steps: the plain Demon, its VeryHard kin at 2, then the
        // plain Demon as a boss. Being a boss therefore has to add more than the harder kind does.
        Assert.True(FigureLooks.ForUnit("Demon_VeryHard", 2).Size > normal);
        Assert.True(FigureLooks.ForUnit("Demon", 0, boss: true).Size > FigureLooks.ForUnit("Demon_VeryHard", 2).Size);
    }

    [Theory]
    [InlineData(Pose.Idle)]
    [InlineData(Pose.Walk)]
    [InlineData(Pose.Attack)]
    [InlineData(Pose.Dead)]
    public void FiguresDrawInEveryPoseAndLeaveTheTransformsBalanced(Pose pose)
    {
        // One renderer serves the seven figures in turn, so a transform left behind by any of them
        // is still in force at the end.
        var r = new RecordingRenderer(new FixedTextMeasure());
        foreach (var type in new[] { "Demon", "Bat", "Spider", "InfernoWolf", "Golem", "SkeletonArcher", "OrcLeader" })
            FigureArt.Paint(r, new RectF(0, 0, 200, 300), FigureLooks.ForUnit(type, 4), pose, 0.3f, facingLeft: true, Color.White);
        Assert.NotEmpty(r.Commands);
        // This plain rectangle is a probe. Its recorded bounds equal its own coordinates only if
        // no shift, scale or mirroring remains from the figures, which were drawn facing left.
        r.FillRect(new RectF(0, 0, 10, 10), Color.White);
        Assert.Equal(new RectF(0, 0, 10, 10), r.Commands[^1].Bounds);
    }
}
