namespace Tormhaven.Game;

/// <summary>The stacking, countdown and totals rules that the hero's and the enemies' buff lists share.</summary>
public static class BuffList
{
    /// <summary>A buff of a type already present replaces that record's effect and turns and moves it to the front; a new type goes at the end.</summary>
    public static void Stack(List<BuffData> list, BuffType eType, float fEffect, int nTurnCount)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (record.eBuffType != eType) continue;
            list.RemoveAt(i);
            record.ApplyBuff(eType, fEffect, nTurnCount);
            list.Insert(0, record);
            return;
        }
        var added = new BuffData();
        added.ApplyBuff(eType, fEffect, nTurnCount);
        list.Add(added);
    }

    public static void RemoveExpired(List<BuffData> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].IsExpired) list.RemoveAt(i);
    }

    /// <summary>The summed percent of each kind (the Buff type adds, its Down type subtracts), and whether any Stun is present.</summary>
    public static bool Sum(List<BuffData> list, out float fAttack, out float fDefense, out float fSpeed)
    {
        fAttack = fDefense = fSpeed = 0f;
        bool bIsStun = false;
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            switch (record.eBuffType)
            {
                case BuffType.AttackBuff: fAttack += record.fBuffEffect; break;
                case BuffType.AttackDown: fAttack -= record.fBuffEffect; break;
                case BuffType.DefenseBuff: fDefense += record.fBuffEffect; break;
                case BuffType.DefenseDown: fDefense -= record.fBuffEffect; break;
                case BuffType.SpeedBuff: fSpeed += record.fBuffEffect; break;
                case BuffType.SpeedDown: fSpeed -= record.fBuffEffect; break;
                case BuffType.Stun: bIsStun = true; break;
            }
        }
        return bIsStun;
    }
}
