/*
 * Draws one skill button from a PlayerSkillData that the caller passes in; the slot keeps no
 * reference to it. SetData fills the button first, then SetCoolDown starts a cool-down and
 * repeated UpdateCoolDown calls count it down. Both cool-down methods also write nCurCoolDown back
 * into the skill, so they change game state as well as the picture.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One hero skill button: icon and name, the cool-down overlay, the energy-cost pips, and the use and auto buttons.</summary>
public sealed class PlayerSkillSlot : Component
{
    /// <summary>
    /// These texts are lookup keys for GetLocaleString, so editing one also changes which entry is
    /// looked up.
    /// </summary>
    public const string strUse = "사용";
    public const string strStandby = "대기";
    public const string strAuto = "자동";

    public Image imageSkillIcon = null!;
    public Text textSkillName = null!;
    public Node objectSkillCoolDown = null!;
    public Text textCurSkillCoolDown = null!;
    public Node[] objectSkillNeedEnergy = [];
    public Button buttonSkillUse = null!;
    public Text textSKillUse = null!;
    public Button buttonSkillAutoUse = null!;
    public Text textSKillAutoUseIndex = null!;
    public Node objectAutoUseEffect = null!;

    public void SetData(PlayerSkillData skill)
    {
        textSkillName.Value = skill.GetDisplayName();
        imageSkillIcon.Painter = GameSprites.Load(Scene, skill.strSkillIconPath);
        textCurSkillCoolDown.Value = "";
        objectSkillCoolDown.SetActive(false);
        // Lights the first nNeedEnergyCount pips: a cost of 3 lights pips 0 to 2 and hides the
        // rest.
        for (int i = 0; i < objectSkillNeedEnergy.Length; i++) objectSkillNeedEnergy[i].SetActive(i < skill.nNeedEnergyCount);
        objectAutoUseEffect.SetActive(false);
    }

    public void SetSkillUseText() => textSKillUse.Value = Locale(strUse);

    public void SetSkillStandbyText() => textSKillUse.Value = Locale(strStandby);

    public void SetSkillAutoUseText(int nAutoIndex)
    {
        // The index counts from 0 but is shown from 1, so index 0 reads as number 1.
        textSKillAutoUseIndex.Value = Locale(strAuto) + " " + (nAutoIndex + 1);
        objectAutoUseEffect.SetActive(true);
    }

    public void SetSkillStandbyAutoText()
    {
        textSKillAutoUseIndex.Value = Locale(strAuto);
        objectAutoUseEffect.SetActive(false);
    }

    public void SetCoolDown(PlayerSkillData skill)
    {
        textCurSkillCoolDown.Value = skill.nSkillCoolDown.ToString();
        skill.nCurCoolDown = skill.nSkillCoolDown;
        objectSkillCoolDown.SetActive(true);
    }

    public void UpdateCoolDown(PlayerSkillData skill)
    {
        // The floor at 0 makes further calls harmless once the skill is ready. A cool-down of 3
        // goes 2, 1, 0, and the overlay hides on the third call.
        skill.nCurCoolDown = Math.Clamp(skill.nCurCoolDown - 1, 0, skill.nSkillCoolDown);
        textCurSkillCoolDown.Value = skill.nCurCoolDown.ToString();
        if (skill.nCurCoolDown == 0) objectSkillCoolDown.SetActive(false);
    }

    static string Locale(string strKey) => GameManager.instance.GetLocaleString(strKey);
}
