/*
 * Keeps the player's progress, limits, session flags and input gate in public fields, reached
 * through one static instance. Awake publishes that instance, requires an Inventory on the same
 * node, sets plain values and then allocates arrays sized by enum counts. Start puts records into
 * those arrays, builds the shops, fills the wallet and only then refreshes the currency display.
 * Between the two steps the equipment, relic and skin arrays have their length but not their
 * records, so code that runs that early must not use their elements.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The one scene object that holds the player state for the whole run. The creation step sets the defaults that need
/// nothing else; the start step, once every catalogue exists, builds the records sized by them.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int nAllyMaxUpgradeCap = 10;
    public const int nMaxUpgradeCap = 19;

    /// <summary>
    /// Valid from Awake to OnDestroy. Inventory and ItemData call through it without a null check,
    /// so their messages and names need a living manager.
    /// </summary>
    public static GameManager instance = null!;

    // Caps and rule tables.
    public int nAllyMaxUpgrade = nAllyMaxUpgradeCap;
    public int nMaxMysteriousHierarchyFloor;
    public int[,] nUpgradeGuaranteeNeedValue = new int[0, 0];
    public int[,] nUpgradeGuaranteeIncreaseValue = new int[0, 0];
    public int nMaxUpgrade;
    public int nMaxRelicLevel;
    public int nMaxSkillLevel;
    public int nMaxAllyEquipLevel;
    public int nMaxDungeonChallengeCount;
    public int nMaxDungeonChallengeLevel;
    public List<ShopItemData> listOrdealShopItems = [];
    public int nMaxMemoryShardLevel;

    // Totals derived from the collection; the battle's passive pass fills them.
    public float[] fAllyPassiveTotal = [];
    public float[] fAllyOwendTotal = [];
    public float[] fSkinOwnedTotal = [];

    // Saved player state.
    public int nCurStage;
    /// <summary>
    /// Runs from 1 to 3 and wraps back to 1. It is a step, not a factor: GetGameSpeed turns 2 into
    /// 1.75 and 3 into 2.5.
    /// </summary>
    public int nGameSpeed;
    public AllyInfo[] allyInfoList = [];
    public int[] nAllyBattleEntryIndexList = [];
    public PlayerSkinInfo[] playerSkinInfoList = [];
    public PlayerSkinType ePlayerSkinType_CurEquip;
    public PlayerEquipData[] itemDataEquip = [];
    public RelicData[] relicDatas = [];
    public int[] nPlayerSkillLevel = [];
    public List<ShopItemData> listDailyShopItems = [];
    public int[] nOrdealShopPurchaseCount = [];
    public int nAttendanceDay;
    public bool bIsCanAttendance;
    /// <summary>
    /// The attendance button shows only above 22, so index 23 is the first that reveals it.
    /// </summary>
    public int nTutorialIndex;
    public int nCurMysteriousHierarchyFloor;
    public int nDailyDungeonChallengeCount;
    public int[] nCurDungeonChallengeLevel = [];
    public int[] nDungeonClearLevel = [];
    public int nBuyChallengeCount_Dungeon;
    public int nCurOrdealLevel;
    public int nClearOrdealLevel;
    public int nDailyOrdealChallengeCount;
    public int nCurMemoryShardLevel;
    public int nOpenMemoryShardLevel;
    public int nMemoryShardLeftTryCount;
    public int nBuyChallengeCount_MemoryShard;
    /// <summary>
    /// Indexed by DailyMissionType, as is bIsClearDailyMission: 13 entries, 0 to 12.
    /// </summary>
    public int[] nCurDailyMissionCount = [];
    public bool[] bIsClearDailyMission = [];
    public bool[] bIsOpenDailyRewardBox = [];
    public int nCurDailyMissionPoint;
    public string strUserName = "";
    public DateTime? timeGameDate;
    public DateTime? timeGameDateNextMonday;
    public float fBGMScale;
    public float fSFXScale;
    public int nLanguageIndex;
    public int nUseRuby;
    public int nEpicGetCount;
    public int nEpicSkinGetCount;

    // Session flags and input gate, set here and driven by the shell, battle and backend.
    public bool bIsCanAccess;
    public bool bIsDontSave;
    public bool bIsSomeoneAttacking;
    /// <summary>
    /// While false, CheckCanTouch refuses the tap and restarts the cool-down, so input stays closed
    /// for a moment after this turns true again.
    /// </summary>
    public bool bIsCanManipulate;
    public bool bIsBattleStart;
    public bool bIsAutoProgress;
    public bool bIsDiffVersion;
    /// <summary>
    /// Seconds until the next tap may act, counted in unscaled time. Starting above zero makes
    /// CheckCanTouch refuse taps until it has run down or ClearTouchCoolDown resets it.
    /// </summary>
    public float fTouchCoolDown = 0.3f;

    // Built once and reused by every timed sequence.
    public readonly WaitForSeconds waitSecondsZeroDotOne = new(0.1f);
    public readonly WaitForSeconds waitSecondsZeroDotTwo = new(0.2f);
    public readonly WaitForSeconds waitSecondsZeroDotThree = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFour = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFive = new(0.5f);
    public readonly WaitForSeconds waitSecondsOne = new(1f);
    public readonly WaitForSeconds waitSecondsTwo = new(2f);
    public readonly WaitForSecondsRealtime waitSecondsOne_real = new(1f);

    public Inventory inventory = null!;

    /// <summary>The hero; the battle subsystem places it in the scene.</summary>
    public Player? player;

    protected override void Awake()
    {
        instance = this;
        SetLocaleFromSystem();
        // A missing Inventory stops creation here with a clear message instead of a null reference
        // at some later use.
        inventory = GetComponent<Inventory>() ?? throw new InvalidOperationException("GameManager needs an Inventory on its node.");
        SetCreationDefaults();
        WireMainButtons();
        // Must follow SetCreationDefaults: it copies nMaxDungeonChallengeCount, which is 3 by
        // then, into the daily count. Run earlier, it would copy 0.
        SetCreationArrays();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so destroying an older manager
        // cannot wipe out a newer one that has already taken its place.
        if (instance == this) instance = null!;
    }

    void SetCreationDefaults()
    {
        fBGMScale = 0.5f;
        fSFXScale = 0.5f;
        bIsCanAccess = false;
        bIsDontSave = false;
        bIsSomeoneAttacking = false;
        bIsCanManipulate = true;
        bIsBattleStart = false;
        bIsAutoProgress = false;
        bIsDiffVersion = false;
        nCurStage = 1;
        nGameSpeed = 1;
        nAllyMaxUpgrade = nAllyMaxUpgradeCap;
        nTutorialIndex = 0;
        nCurMysteriousHierarchyFloor = 0;
        nMaxMysteriousHierarchyFloor = 100;
        nMaxDungeonChallengeLevel = 10;
        nMaxDungeonChallengeCount = 3;
        nCurDungeonChallengeLevel = new int[3];
        nDungeonClearLevel = new int[3];
        ePlayerSkinType_CurEquip = PlayerSkinType.Player_Normal;
    }

    void SetCreationArrays()
    {
        // Each enum's Count member gives the length, so a value cast to int is a valid index and a
        // new enum value lengthens its array without a change here.
        fAllyPassiveTotal = new float[(int)AllyPassiveType.Count];
        fAllyOwendTotal = new float[(int)AllyPassiveType.Count];
        fSkinOwnedTotal = new float[(int)PlayerSkinType.Count];
        playerSkinInfoList = new PlayerSkinInfo[(int)PlayerSkinType.Count];
        nMaxUpgrade = nMaxUpgradeCap;
        itemDataEquip = new PlayerEquipData[(int)PlayerEquipType.Count];
        nMaxRelicLevel = 30;
        nMaxSkillLevel = 20;
        nMaxAllyEquipLevel = 25;
        relicDatas = new RelicData[(int)RelicType.Count];
        nPlayerSkillLevel = new int[(int)SkillType.Count];
        // The skill at index 0 starts at level 1; the others keep the array's default of 0.
        nPlayerSkillLevel[0] = 1;
        nCurOrdealLevel = 0;
        nCurDailyMissionCount = new int[(int)DailyMissionType.Count];
        bIsClearDailyMission = new bool[(int)DailyMissionType.Count];
        bIsOpenDailyRewardBox = new bool[4];
        nMemoryShardLeftTryCount = 10;
        nBuyChallengeCount_Dungeon = 0;
        nBuyChallengeCount_MemoryShard = 0;
        nCurDailyMissionPoint = 0;
        nDailyOrdealChallengeCount = 1;
        nDailyDungeonChallengeCount = nMaxDungeonChallengeCount;
        bIsCanAttendance = false;
    }

    /// <summary>
    /// The order matters: the purchase counters take their length from the finished ordeal shop,
    /// the first skin can be opened only after its record exists, and the currency display must
    /// come after the wallet is set.
    /// </summary>
    protected override void Start()
    {
        BuildGuaranteeTables();
        for (int i = 0; i < itemDataEquip.Length; i++)
        {
            itemDataEquip[i] = new PlayerEquipData();
            itemDataEquip[i].Init();
            // The loop index doubles as the PlayerEquipType of the piece, since the array is sized
            // by that enum.
            itemDataEquip[i].UpdateItemStat(i, false);
        }
        for (int i = 0; i < relicDatas.Length; i++)
        {
            relicDatas[i] = new RelicData();
            relicDatas[i].SetType(i);
        }
        listDailyShopItems = [];
        GenerateDailyShopItems();
        listOrdealShopItems = BuildOrdealShop();
        // One counter per offer, at the same index as in listOrdealShopItems; a list of another
        // length needs a new array.
        nOrdealShopPurchaseCount = new int[listOrdealShopItems.Count];
        BuildPlayerRecords();
        SetStartWallet();
        // BuildPlayerRecords replaces each skin record, so opening the first one before that call
        // would be lost.
        playerSkinInfoList[0].SetOpen();
        // The number of maps on the main screen sets the highest level; without a main UI
        // controller it is 0.
        nMaxMemoryShardLevel = mainUIController?.objectMapList.Length ?? 0;
        nCurMemoryShardLevel = 0;
        nOpenMemoryShardLevel = 0;
        PrepareListScreens();
        UpdateCurrencyUI();
        HideTargeting();
    }

    void BuildPlayerRecords()
    {
        for (int i = 0; i < playerSkinInfoList.Length; i++)
        {
            playerSkinInfoList[i] = new PlayerSkinInfo();
            playerSkinInfoList[i].Init();
        }
        // The length comes from the ally catalogue, so AllyDatabase.instance must be set before
        // this runs.
        allyInfoList = new AllyInfo[AllyDatabase.instance.GetListCount()];
        for (int i = 0; i < allyInfoList.Length; i++)
        {
            allyInfoList[i] = new AllyInfo();
            allyInfoList[i].Init();
        }
        DevLog.Info("allyInfo.Length :" + allyInfoList.Length);
        // Five entry slots. No array index can be -1, so an unset slot cannot be mistaken for the
        // ally at index 0.
        nAllyBattleEntryIndexList = [-1, -1, -1, -1, -1];
    }

    void SetStartWallet()
    {
        PlayerGold = 1000;
        PlayerRuby = 0;
        PlayerUpgradeStone = 0;
        PlayerRelicFragments = 0;
        PlayerSkillScrollments = 0;
        PlayerProofOfOrdeal = 0;
        // The chain assigns from right to left and hands 0 to each ticket count.
        SummonTicket = SummonTicket_Normal = SummonTicket_Rare = SummonTicket_Unique = SummonTicket_Epic = 0;
        SummonSkinTicket = SummonSkinTicket_Normal = SummonSkinTicket_Rare = SummonSkinTicket_Unique = SummonSkinTicket_Epic = 0;
    }
}
