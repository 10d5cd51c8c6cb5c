/*
 * Holds one buff's type, strength and remaining turns; BuffList stacks, sums and removes these
 * records, treating type Count as empty.
 */
namespace Tormhaven.Game;

/// <summary>One active buff or debuff on a unit; a Count record is empty or expired.</summary>
public sealed class BuffData
{
    public BuffType eBuffType = BuffType.Count;
    public float fBuffEffect;
    public int nBuffTurnCount;

    public void ApplyBuff(BuffType eType, float fEffect, int nTurnCount)
    {
        eBuffType = eType;
        fBuffEffect = fEffect;
        nBuffTurnCount = nTurnCount;
    }

    public void DecreaseBuffTurns()
    {
        if (eBuffType == BuffType.Count) return;
        // A one-turn buff drops to 0 here and turns into Count, which IsExpired reports.
        nBuffTurnCount = Math.Max(0, nBuffTurnCount - 1);
        if (nBuffTurnCount == 0) eBuffType = BuffType.Count;
    }

    public bool IsExpired => eBuffType == BuffType.Count || nBuffTurnCount == 0;

    /// <summary>
    /// Relies on the enum order: debuffs run from AttackDown up to Count.
    /// </summary>
    public static bool IsDebuff(BuffType eType) => eType >= BuffType.AttackDown && eType < BuffType.Count;
}
