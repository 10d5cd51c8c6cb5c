using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The hero's row of buff icons; records beyond the row's length are not shown.</summary>
public sealed class PlayerBuffUI : Component
{
    public PlayerBuffSlot[] playerBuffSlots = [];

    public void SetHideAll()
    {
        for (int i = 0; i < playerBuffSlots.Length; i++) playerBuffSlots[i].Node.SetActive(false);
    }

    public void UpdateSlots(List<BuffData> listBuffDatas)
    {
        SetHideAll();
        for (int i = 0; i < playerBuffSlots.Length && i < listBuffDatas.Count; i++)
        {
            var record = listBuffDatas[i];
            playerBuffSlots[i].SetData(record.eBuffType, record.fBuffEffect, record.nBuffTurnCount);
        }
    }
}
