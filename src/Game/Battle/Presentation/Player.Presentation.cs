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

    partial void TakeHeroSkillObject(SkillType eType, Vector2 vecPosition, ref HitBox? skillAttack) =>
        skillAttack = Pools is { } pools ? Placed(pools.GetSkill((int)eType), vecPosition) : null;

    partial void TakeAllySkillObject(AllySkillType eType, Vector2 vecPosition, ref HitBox? skillAttack) =>
        skillAttack = Pools is { } pools ? Placed(pools.GetAllySkill((int)eType), vecPosition) : null;

    static HitBox? Placed(Node obj, Vector2 vecPosition)
    {
        obj.Position = vecPosition;
        return obj.GetComponentInChildren<HitBox>(includeInactive: true);
    }

    partial void ShowHitEffect()
    {
        if (Pools is { } pools) pools.GetAttackEffect().Position = Node.Position;
    }

    partial void ShowHitNumber(float fValue, bool bIsCritical, Node transformAttacker) =>
        Numbers?.FloatingHit(Node.Position, transformAttacker, fValue, bIsCritical);

    partial void ShowHealNumber(int nHeal) => Numbers?.FloatingHeal(Node.Position, nHeal);

    partial void ShowPerfectGuardText() => Numbers?.FloatingOnlyText(Node.Position, strPerfectGuard);

    partial void UpdateHpBar(bool bIsShake) => hpbar?.SetHP_Player(fCurHp, fTotalHp, bIsShake);

    partial void ShowSkillName(int nIndex) => GameManager.instance?.skillNotifyUI?.ShowSkillName(true, GlobalStrings.strSkillName_Kor[nIndex]);
}
