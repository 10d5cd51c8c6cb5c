/*
 * Plays the upgrade animation for a result that the caller has already decided, then shows the
 * matching banner. StartUpgrade activates the node, restarts the animation and stores the result;
 * FixedUpdate waits for the play to end and starts CoFinish, which shows the banner and then hides
 * the whole node. One showing lasts about 2.2 seconds, 1.2 of animation and 1 of banner.
 */
using System.Collections;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The equipment upgrading animation over the whole screen, then a second of the success or failure banner. It
/// catches every tap while it runs, so nothing is upgraded twice in one showing.
/// </summary>
public sealed class UpgradeAni : Component
{
    public const string strUpgradeState = "Upgrading";
    public const float fUpgradeLength = 1.2f;
    public const float fBannerSeconds = 1f;

    public Animator anim = null!;
    public Node objectSuccess = null!;
    public Node objectFailed = null!;
    /// <summary>
    /// True once the banner coroutine has been started; StartUpgrade clears it for the next
    /// showing.
    /// </summary>
    public bool bIsFinishAni;
    public bool bIsSuccess;

    public static UpgradeAni Build(Node parent)
    {
        var node = UiKit.Fill(parent, "UpgradeAni");
        var blocker = node.AddComponent<Blocker>();
        blocker.RaycastTarget = true;
        blocker.Color = Palette.Dim.MultiplyAlpha(0.5f);
        var ani = node.AddComponent<UpgradeAni>();
        ani.anim = node.AddComponent<Animator>();
        ani.anim.AddState(strUpgradeState, fUpgradeLength, loop: false);
        // The glow reads its progress from the same animator, so the drawing keeps step with the
        // state that FixedUpdate watches.
        UiKit.Box(node, "Hammering", 290f, 560f, 500f, 500f).AddComponent<UpgradeGlow>().anim = ani.anim;
        ani.objectSuccess = Banner(node, "Success", Palette.Gold, ShellMarks.Check);
        ani.objectFailed = Banner(node, "Failed", Palette.Locked, ShellMarks.Cross);
        return ani;
    }

    static Node Banner(Node parent, string name, Platform.Drawing.Color color, Platform.Drawing.Painter mark)
    {
        var ribbon = UiKit.Picture(parent, name, 90f, 1100f, 900f, 200f, (g, r, t) =>
            PanelArt.Panel(g, r, Shapes.Tint(Palette.Darker(color, 0.25f), t), Shapes.Tint(Palette.Lighter(color, 0.3f), t)));
        UiKit.Picture(ribbon.Node, "Mark", 360f, 10f, 180f, 180f, mark);
        return ribbon.Node;
    }

    public void StartUpgrade(bool bIsSuccess)
    {
        // CoFinish leaves the node inactive, so each showing has to switch it on again first.
        Node.SetActive(true);
        anim.Play(strUpgradeState);
        objectSuccess.SetActive(false);
        objectFailed.SetActive(false);
        bIsFinishAni = false;
        AudioManager.instance?.PlaySfx(Sfx.UI_PlayerEquipUpgrading);
        this.bIsSuccess = bIsSuccess;
    }

    protected override void FixedUpdate()
    {
        // The state does not loop, so a normalized time above 1 means that the play has run its
        // full length.
        if (bIsFinishAni || anim.NormalizedTime <= 1f) return;
        // Set before the coroutine starts; otherwise each fixed step during the banner would start
        // another one.
        bIsFinishAni = true;
        StartCoroutine(CoFinish());
    }

    IEnumerator CoFinish()
    {
        (bIsSuccess ? objectSuccess : objectFailed).SetActive(true);
        AudioManager.instance?.PlaySfx(bIsSuccess ? Sfx.UI_UpgradeSuccess : Sfx.UI_UpgradeFail);
        yield return new WaitForSeconds(fBannerSeconds);
        objectSuccess.SetActive(false);
        objectFailed.SetActive(false);
        // Hiding the node also removes the blocker, so the screen below takes taps again.
        Node.SetActive(false);
    }
}
