using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The pattern every closable screen follows: Show activates and registers it with the back-button stack; Hide plays the
/// close sound, unregisters and deactivates it; the close button, a tap on the dimmed "Panel" and the back key close it.
/// A screen states only where it differs, by overriding.
/// </summary>
public abstract class UIScreen : Component, IPointerClickHandler, IBackButtonHandler
{
    public const float fTouchCoolDown = 0.3f;

    public Button? buttonOk;
    bool bIsShownBeforeStart;

    /// <summary>Whether Show registers the screen with the back-button stack.</summary>
    protected virtual bool bIsRegistered => true;

    /// <summary>Whether the close button waits out the tap debounce.</summary>
    protected virtual bool bIsCloseDebounced => true;

    /// <summary>Whether the close button plays the button sound before hiding.</summary>
    protected virtual bool bIsCloseSounded => true;

    /// <summary>The sound Hide plays.</summary>
    protected virtual Sfx CloseSound => Sfx.UI_ClosePopUp;

    protected override void Awake() => buttonOk?.OnClick.AddListener(PushOk);

    // Built open so its layout is complete, a screen closes once the scene has started, unless it was opened already.
    protected override void Start()
    {
        if (!bIsShownBeforeStart) Node.SetActive(false);
    }

    public virtual void Show()
    {
        Activate();
        if (bIsRegistered) BackButtonManager.Instance?.RegisterUI(this);
    }

    /// <summary>Opens the screen without registering it, for screens that register at another moment.</summary>
    protected void Activate()
    {
        bIsShownBeforeStart = true;
        Node.SetActive(true);
    }

    public virtual void Hide()
    {
        AudioManager.instance?.PlaySfx(CloseSound);
        BackButtonManager.Instance?.UnregisterUI(this);
        Node.SetActive(false);
    }

    public virtual void PushOk()
    {
        if (bIsCloseDebounced && !GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        if (bIsCloseSounded) AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Node.ActiveInHierarchy && eventData.FirstHit?.Name == "Panel") Hide();
    }

    public virtual void OnBackPressed() => PushOk();
}
