namespace Tormhaven.Game;

// Energy: one unit per basic attack, up to seven, spent by skills.
public sealed partial class Player
{
    public bool UseEnergy(int nCount)
    {
        if (nCurEnergyCount < nCount) return false;
        nCurEnergyCount -= nCount;
        UpdateEnergy(false);
        return true;
    }

    public void AddEnergy(int nCount)
    {
        nCurEnergyCount = Math.Clamp(nCurEnergyCount + nCount, 0, nMaxEnergyCount);
        var meat = GameManager.instance.relicDatas[(int)RelicType.DeliciousMeat];
        if (meat.bIsRelicOpened) Heal(Math.Max(1, (int)(fTotalHp * meat.fRelicCurEffect / 100f)));
        UpdateEnergy(true);
    }

    /// <summary>Shows the first <see cref="nCurEnergyCount"/> pips; with the charge effect, on the pip of the last unit.</summary>
    public void UpdateEnergy(bool bIsUseParticle)
    {
        for (int i = 0; i < objectEnergy.Length; i++) objectEnergy[i].SetActive(i < nCurEnergyCount);
        int nLast = nCurEnergyCount - 1;
        if (bIsUseParticle && nLast >= 0 && nLast < objectEnergy.Length) PlayEnergyCharge(objectEnergy[nLast]);
    }

    // The charge effect is the pip's first child, replayed with its sparks.
    static void PlayEnergyCharge(Tormhaven.Platform.Node pip)
    {
        if (pip.ChildCount == 0) return;
        var charge = pip.GetChild(0);
        Restart(charge);
        charge.GetComponent<ParticlePlayer>()?.PlayParticle();
    }
}
