namespace Tormhaven.Game;

/// <summary>One daily mission: its reward, the count to reach and the mission points it gives.</summary>
public sealed class MissionData
{
    public ItemData itemData;
    public int nMissionTargetCount;
    public int nMissionClearPoint;
    public DailyMissionType eMissionType;

    public MissionData(ItemData itemData, int nMissionTargetCount, int nMissionClearPoint, DailyMissionType eMissionType)
    {
        this.itemData = itemData.ShallowCopy();
        this.nMissionTargetCount = nMissionTargetCount;
        this.nMissionClearPoint = nMissionClearPoint;
        this.eMissionType = eMissionType;
    }
}
