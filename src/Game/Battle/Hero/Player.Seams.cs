using System.Numerics;
using Tormhaven.Platform;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// Where the hero meets the battle presentation: pooled skill objects and effects, floating numbers, the HP bar
// and the skill banner. The presentation's own part of this class fills them; until then a skill finds no
// object to place and deals no hit, and nothing is shown.
public sealed partial class Player
{
    /// <summary>A pooled hero-skill object of the type, shown at the point, whose hit box the skill fills.</summary>
    partial void TakeHeroSkillObject(SkillType eType, Vector2 vecPosition, ref HitBox? skillAttack);

    /// <summary>A pooled ally-skill object of the type (the lightning relic's strike), shown at the point.</summary>
    partial void TakeAllySkillObject(AllySkillType eType, Vector2 vecPosition, ref HitBox? skillAttack);

    /// <summary>A pooled hit effect at the hero.</summary>
    partial void ShowHitEffect();

    /// <summary>The hit number without decimals at the hero, flying away from the attacker.</summary>
    partial void ShowHitNumber(float fValue, bool bIsCritical, Node transformAttacker);

    partial void ShowHealNumber(int nHeal);

    /// <summary>The text "Perfect Guard!" rising at the hero.</summary>
    partial void ShowPerfectGuardText();

    /// <summary>The HP bar shows <see cref="fCurHp"/> of <see cref="fTotalHp"/>.</summary>
    partial void UpdateHpBar(bool bIsShake);

    /// <summary>The skill banner names hero skill <paramref name="nIndex"/>.</summary>
    partial void ShowSkillName(int nIndex);
}
