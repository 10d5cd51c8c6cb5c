namespace Tormhaven.Game;

/// <summary>The eighteen bonuses of a hero equipment slot in the order the bonus rows list them, each under its locale key.</summary>
public static class EquipBonuses
{
    public static (string strKey, float fValue)[] Of(PlayerEquipData d) =>
    [
        ("공격력", d.fPlayerAddAttack),
        ("공격력(%)", d.fPlayerAddAttack_Per),
        ("방어력", d.fPlayerAddDefense),
        ("방어력(%)", d.fPlayerAddDefense_Per),
        ("속도", d.fPlayerAddAttackSpeed),
        ("HP", d.fPlayerAddHp),
        ("HP(%)", d.fPlayerAddHp_Per),
        ("치명타율", d.fPlayerAddCritical_Per),
        ("치명타 대미지", d.fPlayerAddCriticalDamge_Per),
        ("스킬 대미지(%)", d.fPlayerSkillDamagePerEnhance),
        ("방어 무시율", d.fPlayerDefensePentration),
        ("동료 공격력", d.fAllyAddAttack),
        ("동료 공격력(%)", d.fAllyAddAttack_Per),
        ("동료 치명타율", d.fAllyAddCritical_Per),
        ("동료 치명타 대미지", d.fAllyAddCriticalDamge_Per),
        ("동료 속도", d.fAllyAddAttackSpeed),
        ("동료 스킬 대미지(%)", d.fAllySkillDamagePerEnhance),
        ("동료 방어 무시율", d.fAllyDefensePentration),
    ];
}
