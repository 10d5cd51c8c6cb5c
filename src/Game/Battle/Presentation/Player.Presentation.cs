using System.Numerics;
using Tormhaven.Platform;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// The hero's side of the battle presentation: its pooled skill objects and effects, its numbers, its bar and banner.
public sealed partial class Player
{
    public const string strPerfectGuard = "Perfect Guard!";

    public HpBar? hpbar;

    // A battle built without its presentation (a rules test) shows nothing and places no skill objects.
    static PoolManager? Pools => GameManager.instance?.poolManager;
    static FloatingText? Numbers => GameManager.instance?.floatingText;

    /// <summary>A pooled hero-skill object of the type, shown at the point, whose hit box the skill fills.</summary>
    HitBox? TakeHeroSkillObject(SkillType eType, Vector2 vecPosition) =>
        Pools is { } pools ? Placed(pools.GetSkill((int)eType), vecPosition) : null;

    /// <summary>A pooled ally-skill object of the type (the lightning relic's strike), shown at the point.</summary>
    HitBox? TakeAllySkillObject(AllySkillType eType, Vector2 vecPosition) =>
        Pools is { } pools ? Placed(pools.GetAllySkill((int)eType), vecPosition) : null;

    static HitBox? Placed(Node obj, Vector2 vecPosition)
    {
        obj.Position = vecPosition;
        return obj.GetComponentInChildren<HitBox>(includeInactive: true);
    }

    /// <summary>A pooled hit effect at the hero.</summary>
    void ShowHitEffect()
    {
        if (Pools is { } pools) pools.GetAttackEffect().Position = Node.Position;
    }

    /// <summary>The hit number without decimals at the hero, flying away from the attacker.</summary>
    void ShowHitNumber(float fValue, bool bIsCritical, Node transformAttacker) =>
        Numbers?.FloatingHit(Node.Position, transformAttacker, fValue, bIsCritical);

    void ShowHealNumber(int nHeal) => Numbers?.FloatingHeal(Node.Position, nHeal);

    /// <summary>The text "Perfect Guard!" rising at the hero.</summary>
    void ShowPerfectGuardText() => Numbers?.FloatingOnlyText(Node.Position, strPerfectGuard);

    /// <summary>The HP bar shows <see cref="fCurHp"/> of <see cref="fTotalHp"/>.</summary>
    void UpdateHpBar(bool bIsShake) => hpbar?.SetHP_Player(fCurHp, fTotalHp, bIsShake);

    /// <summary>The skill banner names hero skill <paramref name="nIndex"/>.</summary>
    void ShowSkillName(int nIndex) => GameManager.instance?.skillNotifyUI?.ShowSkillName(true, GlobalStrings.strSkillName_Kor[nIndex]);
}
