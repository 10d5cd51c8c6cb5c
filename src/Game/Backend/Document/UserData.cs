/*
 * Carries the player's state between the live game and its JSON text in public fields, which the
 * serializer settings include. UserDataJson writes and reads an instance, and
 * GameManager.SetUserData copies a loaded one into the live state. Range checks happen in that
 * copy, not here, so a new field needs its own handling there. A nullable table that is null
 * leaves its live counterpart unchanged.
 */
namespace Tormhaven.Game;

/// <summary>
/// The saved player document, the value of "PlayerData". The fields' order is the JSON members' order and the names
/// are the members' names: stored documents depend on both, so neither may change.
/// </summary>
public sealed class UserData
{
    public string? strDeviceId;
    public string? strUserName;
    public float fBGMScale;
    public float fSFXScale;
    public int nLanguageIndex;
    public DateTime timeGameDate;
    /// <summary>
    /// The weekly reset moves this to a later Monday: from a Wednesday (8 - 3) % 7 = 5 days on,
    /// from a Monday 0, taken as 7.
    /// </summary>
    public DateTime timeGameDateNextMonday;
    public DateTime timeLastUpdate;
    public DateTime timeLastIdleRewardTime;
    /// <summary>
    /// Loading clamps this to 1..214747, so the next stage times 10000, at most 2147480000, still
    /// fits an int.
    /// </summary>
    public int nCurStage;
    public int nGameSpeed;
    public AllyInfo_DTO[]? allyInfoList;
    /// <summary>
    /// Indices into allyInfoList; slots missing from a shorter saved array load as -1, empty.
    /// </summary>
    public int[]? nAllyBattleEntryIndexList;
    public PlayerSkinInfo_DTO[]? playerSkinInfoList;
    public PlayerSkinType ePlayerSkinType_CurEquip;
    public PlayerEquipInfo_DTO[]? itemDataEquip;
    public RelicData_DTO[]? relicDatas;
    public int[]? nPlayerSkillLevel;
    public List<int> listAutoSkillIndices = [];
    public List<ShopItemData_DTO>? listDailyShopItems;
    public int[]? nOrdealShopPurchaseCount;
    public int nAttendanceDay;
    public bool bIsCanAttendance;
    public int nTutorialIndex;
    public int nCurMysteriousHierarchyFloor;
    public int nDailyDungeonChallengeCount;
    public int[]? nCurDungeonChallengeLevel;
    public int[]? nDungeonClearLevel;
    public int nBuyChallengeCount_Dungeon;
    public int nCurOrdealLevel;
    public int nClearOrdealLevel;
    public int nDailyOrdealChallengeCount;
    public int nCurMemoryShardLevel;
    public int nOpenMemoryShardLevel;
    public int nMemoryShardLeftTryCount;
    public int nBuyChallengeCount_MemoryShard;
    public int[]? nCurDailyMissionCount;
    public bool[]? bIsClearDailyMission;
    public bool[]? bIsOpenDailyRewardBox;
    public int nCurDailyMissionPoint;
    public uint unPlayerRuby;
    public uint unPlayerGold;
    public uint unPlayerUpgradeStone;
    public uint unPlayerRelicFragments;
    public uint unPlayerSkillScrollments;
    public uint unPlayerAllyGrowthManual;
    public uint unPlayerRatingStone;
    public uint unPlayerProofOfOrdeal;
    public uint unSummonTicket;
    public uint unSummonTicket_Normal;
    public uint unSummonTicket_Rare;
    public uint unSummonTicket_Unique;
    public uint unSummonTicket_Epic;
    public uint unSummonSkinTicket;
    public uint unSummonSkinTicket_Normal;
    public uint unSummonSkinTicket_Rare;
    public uint unSummonSkinTicket_Unique;
    public uint unSummonSkinTicket_Epic;
    public int nPlayerLeftStatPoint;
    public int nAddStatAtk;
    public int nAddStatDef;
    public int nAddStatHp;
    public List<ItemData_DTO>? itemList;
    public int currentMainQuestIndex;
    public int currentRepeatQuestIndex;
    public bool isInRepeatMode;
    public int currentValue;
    /// <summary>
    /// Loading looks the quest up by this id; currentValue is restored only when one is found.
    /// </summary>
    public string? strQuestId;
    /// <summary>
    /// A step index past a known achievement's end loads as its last: 7 with 5 steps becomes 4.
    /// </summary>
    public List<AchievementProgress_DTO> userProgress = [];
    public int nUseRuby;
    public int nEpicGetCount;
    public int nEpicSkinGetCount;
}
