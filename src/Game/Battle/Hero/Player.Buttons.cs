/*
 * Records which skills the player wants, for TryStartChosenSkill to read on the hero's next turn,
 * where the auto order is asked before the stand-by skill. The index passed in is a slot number
 * and also the position in listPlayerSkill. A skill in the auto order cannot be put on stand-by,
 * and adding one to that order clears the stand-by.
 */
namespace Tormhaven.Game;

// The skill buttons: a use button picks the skill to fire next (stand-by), an auto button puts it in the auto order.
public sealed partial class Player
{
    public void PushSkillButton(int nIndex)
    {
        var gm = GameManager.instance;
        if (!gm.bIsCanManipulate || !gm.bIsBattleStart || nIndex >= listPlayerSkill.Count) return;
        if (listPlayerSkill[nIndex].nCurCoolDown > 0 || listAutoSkillIndices.Contains(nIndex)) return;
        // A second press on the same skill takes the choice back.
        if (nIndex == nSkillStandbyIndex)
        {
            SetReleaseSkillStandby(nIndex);
            return;
        }
        if (nSkillStandbyIndex != nNoSkill) playerSkillSlots[nSkillStandbyIndex].SetSkillUseText();
        nSkillStandbyIndex = nIndex;
        playerSkillSlots[nIndex].SetSkillStandbyText();
        objectSkillStandbyEffect.SetActive(true);
        // One effect object serves all the slots, so it moves to the chosen one.
        objectSkillStandbyEffect.SetParent(playerSkillSlots[nIndex].Node);
        objectSkillStandbyEffect.LocalPosition = default;
        objectSkillStandbyEffect.SetAsFirstSibling();
    }

    public void PushSkillAutoUseButton(int nIndex)
    {
        int nAt = listAutoSkillIndices.IndexOf(nIndex);
        if (nAt >= 0)
        {
            listAutoSkillIndices.RemoveAt(nAt);
            playerSkillSlots[nIndex].SetSkillStandbyAutoText();
            // Removal shifts the later entries, so the labels are rewritten: from 2, 0, 4, taking
            // out 0 moves skill 4 from place 2 to place 1.
            for (int k = 0; k < listAutoSkillIndices.Count; k++) playerSkillSlots[listAutoSkillIndices[k]].SetSkillAutoUseText(k);
        }
        else
        {
            SetReleaseSkillStandby(nIndex);
            listAutoSkillIndices.Add(nIndex);
            playerSkillSlots[nIndex].SetSkillAutoUseText(listAutoSkillIndices.Count - 1);
        }
        nAutoSkillLastUsedIndex = nNoSkill;
    }

    public void SetReleaseSkillStandby(int nIndex)
    {
        nSkillStandbyIndex = nNoSkill;
        objectSkillStandbyEffect.SetActive(false);
        playerSkillSlots[nIndex].SetSkillUseText();
    }
}
