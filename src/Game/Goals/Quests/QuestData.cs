namespace Tormhaven.Game;

/// <summary>One quest of the chain: its goal, the target and what claiming it pays.</summary>
public sealed class QuestData
{
    public string id = "";
    public QuestType questType;
    public int nTargetValue;
    public bool bisRepeatable;
    public List<ItemData> itemRewards = [];
}
