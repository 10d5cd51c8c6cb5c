using System.Globalization;

namespace Tormhaven.Game;

/// <summary>The lines the skill screen writes about the selected skill.</summary>
public static class SkillTexts
{
    public static string Descripts(PlayerSkillData skill)
    {
        var gm = GameManager.instance;
        string strText = gm.GetLocaleString(skill.bIsAllTarget ? "모든 적에게 대미지" : "단일 적에게 대미지") + " "
            + skill.GetSkillDamagePer().ToString(CultureInfo.InvariantCulture) + "%";
        if (skill.eSkillType == SkillType.CurseBrand) strText += " " + gm.GetLocaleString("추가적으로 속도 감소 디버프 적용");
        return strText;
    }

    /// <summary>A localized label, a colon and a count, with no space between.</summary>
    public static string Count(string strKey, int nCount) =>
        GameManager.instance.GetLocaleString(strKey) + ":" + nCount.ToString(CultureInfo.InvariantCulture);
}
