namespace Tormhaven.Game;

// The hero's frame icon, the idle figures of the town, and the target marker of a battle.
public sealed partial class MainUIController
{
    public const int nNoAllyInSlot = -1;

    /// <summary>The hero now chose another target; the hero's battle unit changes its aim.</summary>
    public event Action<IEnemyTarget>? HeroTargetChanged;

    public void SetPlayerSkin(PlayerSkinType eType)
    {
        gameManager.ePlayerSkinType_CurEquip = eType;
        mainIdleCharacter_Player.SetPlayer(eType);
    }

    public void UpdatePlayerFrameIcon() => ShowSkinIcon(imagePlayerSkin_Main, objectRatingAura_Main);

    /// <summary>Only while the town shows: the hero in the worn skin, and one figure per filled team slot.</summary>
    public void SetMainIdle()
    {
        if (!objectMainIdles.ActiveSelf) return;
        mainIdleCharacter_Player.SetPlayer(gameManager.ePlayerSkinType_CurEquip);
        var slots = gameManager.nAllyBattleEntryIndexList;
        for (int i = 0; i < mainIdleCharacter_Allys.Length; i++)
        {
            int nAlly = i < slots.Length ? slots[i] : nNoAllyInSlot;
            var figure = mainIdleCharacter_Allys[i];
            figure.Node.SetActive(nAlly != nNoAllyInSlot);
            if (nAlly != nNoAllyInSlot) figure.SetAlly((CharacterType)nAlly);
        }
    }

    public void SetTarget(IEnemyTarget enemy)
    {
        heroTarget = enemy;
        HeroTargetChanged?.Invoke(enemy);
        SetTargeting(enemy);
    }

    public void SetTargeting(IEnemyTarget enemy)
    {
        if (!gameManager.bIsBattleStart) return;
        objectTargeting.LocalPosition = enemy.StartPosition;
        objectTargeting.SetActive(true);
    }

    public void HideTargeting() => objectTargeting.SetActive(false);
}
