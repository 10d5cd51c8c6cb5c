namespace Tormhaven.Game;

// The shell's shared instances and what the screens ask of the player state.
public sealed partial class GameManager
{
    public PopupPoolManager popupPoolManager = null!;
    public ItemResultPanel itemResultUI = null!;
    public ItemResultPanel itemRewardInfoUI = null!;
    public HelpUI helpUI = null!;

    /// <summary>The tap debounce as screens ask it.</summary>
    public bool PassTouchDebounce(float fCoolDown) => CheckCanTouch(fCoolDown);

    /// <summary>The player's balance of a currency or ticket id; 0 for an id without a balance.</summary>
    public uint GetBalance(EtcType eType) => Enum.IsDefined(eType) ? Balance(eType) : 0u;

    /// <summary>A notice with the localized text of a key, on a box of the pool.</summary>
    public void ShowNotice(string strKey) => popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(GetLocaleString(strKey));
}
