using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The eight achievement ladders and the player's place on each. Other screens report activity by key; a reached
/// step is claimed on the achievement screen, and any surplus count carries into the next step.
/// </summary>
public sealed class AchievementManager : Component
{
    public const int nRepeatStepCount = 100;
    public static readonly string strStageClearId = GlobalStrings.strAchievementList[(int)AchievementType.StageClear];

    public static AchievementManager instance = null!;

    public List<AchievementData> allAchievementSteps = [];
    public Dictionary<string, List<AchievementData>> groupedAchievements = [];
    public Dictionary<string, AchievementProgress> userProgress = [];

    /// <summary>The screen whose rows follow the claims; none in a scene without it.</summary>
    public AchievementUI? achievementUI;

    protected override void Awake()
    {
        instance = this;
        InitAchievementDataByScript();
        InitAchievementGroups();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    static GameManager Gm => GameManager.instance;

    public void InitAchievementDataByScript()
    {
        allAchievementSteps.Clear();
        foreach (var ladder in AchievementLadders.All)
            AddStepRange(ladder.Id, ladder.Type, ladder.Steps, true, ladder.RepeatStep, ladder.RepeatReward);
    }

    public void AddStepRange(string strId, AchievementType eType, (int Target, int Reward)[] steps, bool bIsRepeatable, int nRepeatStep, int nRepeatReward)
    {
        foreach (var (nTarget, nReward) in steps) allAchievementSteps.Add(Step(strId, eType, nTarget, nReward));
        if (!bIsRepeatable || steps.Length == 0) return;
        int nTargetCount = steps[^1].Target;
        for (int i = 0; i < nRepeatStepCount; i++)
        {
            nTargetCount += nRepeatStep;
            allAchievementSteps.Add(Step(strId, eType, nTargetCount, nRepeatReward));
        }
    }

    static AchievementData Step(string strId, AchievementType eType, int nTarget, int nReward) => new()
    {
        eType = eType,
        strAchievementId = strId,
        strDisplayTextFormatKey = strId,
        nTargetCount = nTarget,
        eRewardType = EtcType.Ruby,
        nRewardAmount = nReward,
    };

    public void InitAchievementGroups()
    {
        groupedAchievements.Clear();
        foreach (var step in allAchievementSteps)
        {
            if (!groupedAchievements.TryGetValue(step.strAchievementId, out var list))
                groupedAchievements[step.strAchievementId] = list = [];
            list.Add(step);
        }
    }

    public void AddProgress(string strId, int nAmount)
    {
        var progress = GetOrAddProgress(strId);
        // The stage ladder follows the next stage to play, read after the clear has raised it.
        if (strId == strStageClearId) progress.nCurrentCount = Gm.nCurStage;
        else progress.nCurrentCount += nAmount;
        Gm.mainUIController?.UpdateAchievementRedDot();
    }

    AchievementProgress GetOrAddProgress(string strId)
    {
        if (!userProgress.TryGetValue(strId, out var progress))
            userProgress[strId] = progress = new AchievementProgress { strAchievementId = strId };
        return progress;
    }

    /// <summary>The step the key is on; past the last repeat step it stays on the last one.</summary>
    public AchievementData? GetCurrentStep(string strId)
    {
        if (!groupedAchievements.TryGetValue(strId, out var steps) || steps.Count == 0) return null;
        if (!userProgress.TryGetValue(strId, out var progress)) return steps[0];
        return steps[Math.Clamp(progress.nCurrentStepIndex, 0, steps.Count - 1)];
    }

    public void UnlockNextStep(string strId)
    {
        if (!userProgress.TryGetValue(strId, out var progress) || GetCurrentStep(strId) is not { } step) return;
        if (strId == strStageClearId) progress.nCurrentCount = Gm.nCurStage;
        else progress.nCurrentCount = Math.Max(0, progress.nCurrentCount - step.nTargetCount);
        progress.nCurrentStepIndex++;
        progress.bIsRewardClaimed = false;
        achievementUI?.RefreshSlot(strId);
    }

    public bool HasAnyRewardableAchievement()
    {
        foreach (var (strId, progress) in userProgress)
            if (!progress.bIsRewardClaimed && GetCurrentStep(strId) is { } step && progress.nCurrentCount >= step.nTargetCount) return true;
        return false;
    }
}
