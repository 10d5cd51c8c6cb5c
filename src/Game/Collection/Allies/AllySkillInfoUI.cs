/*
 * Shows one skill or passive bonus of an ally as icon, name and description, in a panel with three
 * small figures below. Build lays out the nodes and keeps them in the public fields, and the two
 * fill methods then write to those. SetData fills in the ally's own skill, figures included;
 * SetData_BounsPassive fills in the bonus and decides whether the lock covers the panel. Both make
 * the panel visible again after Hide.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The panel of an ally's own skill, or of the bonus passive of Epic and Legendary allies.</summary>
public sealed class AllySkillInfoUI : Component
{
    public const int nBonusUnlockUpgrade = 5;

    public Image imageSkillIcon = null!;
    public Text textSkillName = null!;
    public Text textSkillDescripts = null!;
    public Text textNeedEnergy = null!;
    public Text textAttackCountOrBuffTurn = null!;
    public Text textUseCount = null!;
    public Node objectLockPanel = null!;

    public static AllySkillInfoUI Build(Node parent, string name, float x, float y, float w, float h)
    {
        var node = UiKit.Picture(parent, name, x, y, w, h, PanelArt.Inset).Node;
        var ui = node.AddComponent<AllySkillInfoUI>();
        ui.imageSkillIcon = UiKit.Picture(node, "Image_SkillIcon", 24f, 24f, 130f, 130f, null);
        ui.textSkillName = UiKit.Label(node, "Text_SkillName", 176f, 20f, w - 200f, 56f, "", UiKit.BodySize, TextAnchor.MiddleLeft, Palette.Gold);
        ui.textSkillDescripts = UiKit.Label(node, "Text_SkillDescripts", 176f, 80f, w - 200f, 110f, "", UiKit.SmallSize, TextAnchor.UpperLeft);
        float third = (w - 48f) / 3f;
        ui.textNeedEnergy = UiKit.Label(node, "Text_NeedEnergy", 24f, h - 64f, third, 48f, "", 28f, TextAnchor.MiddleLeft, Palette.Energy);
        ui.textAttackCountOrBuffTurn = UiKit.Label(node, "Text_AttackCountOrBuffTurn", 24f + third, h - 64f, third, 48f, "", 28f, TextAnchor.MiddleCenter, Palette.TextMuted);
        ui.textUseCount = UiKit.Label(node, "Text_UseCount", 24f + 2f * third, h - 64f, third, 48f, "", 28f, TextAnchor.MiddleRight, Palette.TextMuted);
        // Covers the full panel and is built after the icon and texts so that it lies over them;
        // the lock icon is its child, so one SetActive shows or hides both.
        ui.objectLockPanel = UiKit.Picture(node, "LockPanel", 0f, 0f, w, h, (g, r, t) =>
            g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Dim.MultiplyAlpha(t.Alpha))).Node;
        UiKit.Picture(ui.objectLockPanel, "Image_Lock", (w - 100f) / 2f, (h - 100f) / 2f, 100f, 100f, IconArt.Lock);
        ui.objectLockPanel.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Leaves the lock panel alone: it stays as Build or the last SetData_BounsPassive call set it.
    /// </summary>
    public void SetData(AllyData row)
    {
        Node.SetActive(true);
        var skill = row.allySkillData;
        imageSkillIcon.Painter = GameSprites.Load(Scene, skill.strSkillIconPath);
        textSkillName.Value = Locale(GlobalStrings.strAllySkillName_Kor[(int)skill.eType]);
        string strDescript = Locale(skill.strSkillDescript) + " +" + Format(skill.fSkillPercent) + "%";
        if (row.eAllyRating >= Rating.Epic) strDescript += " " + Locale("(첫 턴 시작 시 스킬 사용)");
        textSkillDescripts.Value = strDescript;
        textNeedEnergy.Value = Locale("필요 기력") + ":" + skill.nNeedEnergy.ToString(CultureInfo.InvariantCulture);
        // One label serves both kinds of skill: a buff shows nBuffTurnCount, any other skill
        // nAttackCount, after the caption the skill's own data supplies.
        int nCount = skill.bIsBuff ? skill.nBuffTurnCount : skill.nAttackCount;
        textAttackCountOrBuffTurn.Value = Locale(skill.strAttackCountOrBuffTurn) + ":" + nCount.ToString(CultureInfo.InvariantCulture);
        textUseCount.Value = Locale("사용 횟수") + ":" + skill.nUseCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bonus passive, locked until the ally's fifth upgrade.</summary>
    public void SetData_BounsPassive(AllyData row)
    {
        Node.SetActive(true);
        // The enum's number indexes both text tables while its name ends the icon path, so a new
        // bonus type needs an entry in each table and an icon of the same name.
        int nType = (int)row.ePassiveBonusType;
        imageSkillIcon.Painter = GameSprites.Load(Scene, "SkillIcon/AllySkillIcon/" + row.ePassiveBonusType);
        textSkillName.Value = Locale(GlobalStrings.strAllyPassiveBonusTypeName_Kor[nType]);
        textSkillDescripts.Value = Locale(GlobalStrings.strAllyPassiveBonusTypeDes_Kor[nType]) + " +" + Format(row.fPassiveBonusEffect) + "%";
        int nUpgrade = GameManager.instance.allyInfoList[(int)row.eCharacterType].GetUpgradeCount();
        // At 4 upgrades the lock shows, at 5 it goes. This is worked out only here, so the panel
        // must be filled again after an upgrade.
        objectLockPanel.SetActive(nUpgrade < nBonusUnlockUpgrade);
    }

    public void Hide() => Node.SetActive(false);

    static string Locale(string strKey) => GameManager.instance.GetLocaleString(strKey);

    static string Format(float fValue) => fValue.ToString("F1", CultureInfo.InvariantCulture);
}
