/*
 * Keeps the ally's energy count and its label in step: each change to the count here is followed
 * by UpdateEnergy. FixedUpdate pays through UseEnergy before it starts CoUseSkill, which calls
 * RefundEnergy if its first use finds no target. Units without a usable skill neither gain nor
 * spend.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

// Energy: one unit per own basic attack, up to ten, spent on the unit's skill.
public sealed partial class Ally
{
    static readonly string[] strEnergyTexts = BuildEnergyTexts();

    public bool UseEnergy(int nCount)
    {
        if (!bIsCanUseSkill) return false;
        if (nCurEnergyCount < nCount)
        {
            DevLog.Info("Ally energy short: " + nCurEnergyCount + " < " + nCount);
            return false;
        }
        nCurEnergyCount -= nCount;
        UpdateEnergy(false);
        return true;
    }

    void RefundEnergy(int nCount)
    {
        nCurEnergyCount = Math.Clamp(nCurEnergyCount + nCount, 0, nMaxEnergyCount);
        UpdateEnergy(false);
    }

    /// <summary>Always one unit, whatever the count asked.</summary>
    public void AddEnergy(int nCount)
    {
        if (!bIsCanUseSkill) return;
        nCurEnergyCount = Math.Clamp(nCurEnergyCount + 1, 0, nMaxEnergyCount);
        UpdateEnergy(true);
    }

    public void UpdateEnergy(bool bIsUseParticle)
    {
        if (!bIsCanUseSkill) return;
        if (bIsUseParticle)
        {
            // Switching the effect off first makes it restart even if it is still active from the
            // previous charge.
            particleEnergyCharge.SetActive(false);
            particleEnergyCharge.SetActive(true);
        }
        textAllyEnergyCount.Value = strEnergyTexts[nCurEnergyCount];
    }

    static string[] BuildEnergyTexts()
    {
        // The count indexes this table directly, so it has one entry more than the maximum,
        // covering zero as well.
        var texts = new string[nAllyMaxEnergy + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString();
        return texts;
    }
}
