/*
 * Pins the fixed rules behind boss turns and skill placement by calling BossPattern,
 * SkillPlacements and their results directly, with no scene. The values depend only on the
 * arguments, so each case stands alone and no set-up is needed.
 */
using System.Numerics;

namespace Tormhaven.Game.Tests.Battle.Enemies;

public class BossPatternTests
{
    /// <summary>
    /// AllySkillType.Count stands for a basic attack here, so steps 0 and 2 are basic and steps 1
    /// and 3 are the two skills.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.StoneGolem, AllySkillType.BossDefenseUp, AllySkillType.BoulderSphere)]
    [InlineData(CharacterType.MageSkeleton, AllySkillType.BossSpeedUp, AllySkillType.BossHeal)]
    [InlineData(CharacterType.MutantRat, AllySkillType.BossAttackUp, AllySkillType.DarkFireSacrifice)]
    public void EachBossAlternatesBasicAttacksWithItsTwoSkills(CharacterType eBoss, AllySkillType eSupport, AllySkillType eOwn)
    {
        Assert.Equal(AllySkillType.Count, BossPattern.SkillAt(eBoss, 0));
        Assert.Equal(eSupport, BossPattern.SkillAt(eBoss, 1));
        Assert.Equal(AllySkillType.Count, BossPattern.SkillAt(eBoss, 2));
        Assert.Equal(eOwn, BossPattern.SkillAt(eBoss, 3));
    }

    /// <summary>
    /// The raise grows with the turn: 5 gives 1.05 and 10 gives 1.1, while 4 and 11 stay at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(5, 1.05f)]
    [InlineData(10, 1.1f)]
    [InlineData(11, 1f)]
    public void EveryFifthTurnRaisesTheAttack(int nTurns, float fFactor) => Assert.Equal(fFactor, BossPattern.AttackRaise(nTurns), 5);

    [Theory]
    [InlineData(AllySkillType.AttackBuff, SkillPlacement.Self)]
    [InlineData(AllySkillType.Heal, SkillPlacement.Self)]
    [InlineData(AllySkillType.EnhanceLightningArrow, SkillPlacement.Arrow)]
    [InlineData(AllySkillType.LightningArrow, SkillPlacement.Arrow)]
    [InlineData(AllySkillType.BlazeWave, SkillPlacement.Target)]
    [InlineData(AllySkillType.BossHeal, SkillPlacement.Target)]
    public void SkillObjectsArePlacedByType(AllySkillType eType, SkillPlacement ePlacement) => Assert.Equal(ePlacement, SkillPlacements.Of(eType));

    [Fact]
    public void AnArrowStartsAboveItsUserAndFacesItsPoint()
    {
        // The start lies one unit lower in y than the user. From (1, 1), the point (2, 2) is one
        // unit off on both axes, hence 45 degrees.
        var start = SkillPlacements.ArrowStart(new Vector2(1f, 2f));
        Assert.Equal(new Vector2(1f, 1f), start);
        Assert.Equal(0f, SkillPlacements.Facing(start, new Vector2(4f, 1f)));
        Assert.Equal(45f, SkillPlacements.Facing(start, new Vector2(2f, 2f)), 4);
    }
}
