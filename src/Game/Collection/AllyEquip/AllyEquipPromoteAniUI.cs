/*
 * Plays the reveal of a piece whose rating has already been raised. ShowAni sets up the old look
 * and starts CoShowAni, which steps eCurRating up by one between two waits and ends by opening the
 * result list and hiding this node. ShowAura turns eCurRating into the one visible aura.
 */
using System.Collections;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The promotion's reveal: the piece in its old aura, a burst, then its new aura, then the result list.</summary>
public sealed class AllyEquipPromoteAniUI : Component
{
    public Image imageEquipIcon = null!;
    public Node[] objectAuras = [];
    public Rating eCurRating;
    public Node objectExplosionEffect = null!;

    /// <summary>
    /// The burst starts at once, the new aura appears after 1.5 seconds and the result list after
    /// 3.5.
    /// </summary>
    readonly WaitForSeconds waitBurst = new(1.5f);
    readonly WaitForSeconds waitReveal = new(2f);

    public static AllyEquipPromoteAniUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyEquipPromoteAniUI");
        var ui = node.AddComponent<AllyEquipPromoteAniUI>();
        // The whole screen catches taps while the reveal runs.
        UiKit.Fill(node, "Blocker").AddComponent<Image>().Painter = PanelArt.Dim;
        var holder = UiKit.Box(node, "Auras", 290f, 710f, 500f, 500f);
        ui.objectAuras = new Node[(int)Rating.Count];
        for (int r = 0; r < ui.objectAuras.Length; r++)
            ui.objectAuras[r] = UiKit.Picture(holder, "Aura_" + (Rating)r, 0f, 0f, 500f, 500f, RatingArt.AuraOf(r)).Node;
        ui.imageEquipIcon = UiKit.Picture(node, "Image_EquipIcon", 415f, 835f, 250f, 250f, null);
        ui.objectExplosionEffect = UpgradeBurst.Build(node, "ExplosionEffect", 415f, 835f, 250f, 250f, 60);
        return ui;
    }

    protected override void Awake() => Node.SetActive(false);

    public void ShowAni(ItemData item)
    {
        Node.SetActive(true);
        // The burst plays on activation, so it is switched off here for the coroutine to switch it
        // on afresh.
        objectExplosionEffect.SetActive(false);
        imageEquipIcon.Painter = GameSprites.Load(Scene, item.strIconPath);
        // The caller raises the rating before this call, so one step back gives the old aura.
        eCurRating = item.eRating - 1;
        ShowAura();
        StartCoroutine(CoShowAni(item));
    }

    IEnumerator CoShowAni(ItemData item)
    {
        objectExplosionEffect.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_AllyEquipPromote);
        yield return waitBurst;
        eCurRating++;
        ShowAura();
        yield return waitReveal;
        GameManager.instance.itemResultUI.Show([item]);
        Node.SetActive(false);
    }

    void ShowAura()
    {
        for (int r = 0; r < objectAuras.Length; r++) objectAuras[r].SetActive(r == (int)eCurRating);
    }
}
