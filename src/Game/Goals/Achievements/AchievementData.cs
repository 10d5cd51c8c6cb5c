using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

/// <summary>One step of an achievement's ladder: the count to reach and the rubies it pays.</summary>
public sealed class AchievementData
{
    public AchievementType eType;
    public string strAchievementId = "";
    public string strDisplayTextFormatKey = "";
    public int nTargetCount;
    public EtcType eRewardType = EtcType.Ruby;
    public int nRewardAmount;
    public ItemData? rewardItemData;

    /// <summary>The key's text with the target, which a translation may name either "count" or "stage".</summary>
    public string GetLocalizedDisplayText(LocaleService locale) =>
        locale.FormatNamed(strAchievementId, new Dictionary<string, object?> { ["count"] = nTargetCount, ["stage"] = nTargetCount });
}
