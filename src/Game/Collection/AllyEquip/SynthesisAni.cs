/*
 * Plays the reveal that follows an equipment synthesis, as an overlay that stays in the tree and
 * is reused. Build creates the icons, auras and burst once, and Start switches the node off until
 * it is needed. ShowSynthesisAni resets what the last run left behind, paints the new icons,
 * starts the two outward slides and hands over to the coroutine CoShow. CoShow then times the
 * spiral, the swap to the result and the opening of the result screen, and switches the node off
 * again.
 */
using System.Collections;
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The equipment synthesis' reveal: the materials spread, spiral into the centre, and the result comes out in its aura.</summary>
public sealed class SynthesisAni : Component
{
    const float fIconSize = 200f;

    public SpiralToCenter[] spiralAni = [];
    public Image[] imageMixEquipIcon = [];
    public Node[] objectResultItemAura = [];
    public Image imageResultEquipIcon = null!;
    public Node objectSynthesisEffect = null!;
    public Vector2 vecLeft = new(-250f, 0f);
    public Vector2 vecRight = new(250f, 0f);

    /// <summary>
    /// Matches the 0.5 second tween in Spread, so the spiral starts as the icons reach their outer
    /// points; change both together.
    /// </summary>
    readonly WaitForSeconds waitSpread = new(0.5f);
    readonly WaitForSeconds waitOne = new(1f);

    public static SynthesisAni Build(Node parent)
    {
        var node = UiKit.Fill(parent, "SynthesisAni");
        var ani = node.AddComponent<SynthesisAni>();
        UiKit.Fill(node, "Blocker").AddComponent<Image>().Painter = PanelArt.Dim;
        var centre = UiKit.Box(node, "Centre", 540f, 960f, 0f, 0f);
        var auras = UiKit.Box(centre, "Auras", -260f, -260f, 520f, 520f);
        // Indexed by the number of the Rating, which lets CoShow pick the aura with a plain cast
        // of the result's rating.
        ani.objectResultItemAura = new Node[(int)Rating.Count];
        for (int r = 0; r < ani.objectResultItemAura.Length; r++)
            ani.objectResultItemAura[r] = UiKit.Picture(auras, "Aura_" + (Rating)r, 0f, 0f, 520f, 520f, RatingArt.AuraOf(r)).Node;
        ani.imageMixEquipIcon = new Image[AllyEquipSynthesisUI.nMaterialCount];
        ani.spiralAni = new SpiralToCenter[2];
        // Only materials 0 and 1 ride on movers. Icon 2 is added below, straight on the centre, so
        // nMaterialCount must be at least 3.
        for (int i = 0; i < 2; i++)
        {
            var mover = UiKit.Box(centre, "Spiral_" + i, 0f, 0f, fIconSize, fIconSize);
            mover.GetRequired<RectTransform>().Place(Vector2.Zero, new Vector2(fIconSize));
            ani.spiralAni[i] = mover.AddComponent<SpiralToCenter>();
            ani.imageMixEquipIcon[i] = Icon(mover, "Image_MixEquipIcon_" + i);
        }
        ani.imageMixEquipIcon[2] = Icon(centre, "Image_MixEquipIcon_2");
        ani.imageResultEquipIcon = Icon(centre, "Image_ResultEquipIcon");
        // The box is placed by its corner, so half the icon size is taken off each way: -100 to
        // 100 around the centre point.
        ani.objectSynthesisEffect = UpgradeBurst.Build(centre, "SynthesisEffect", -fIconSize / 2f, -fIconSize / 2f, fIconSize, fIconSize, 60);
        return ani;
    }

    /// <summary>An icon centred on its parent's point.</summary>
    static Image Icon(Node parent, string name)
    {
        var image = UiKit.Picture(parent, name, 0f, 0f, fIconSize, fIconSize, null);
        image.RectTransform.Place(Vector2.Zero, new Vector2(fIconSize));
        image.RectTransform.Pivot = new Vector2(0.5f);
        return image;
    }

    protected override void Start() => Node.SetActive(false);

    /// <summary>
    /// Needs at least as many targets as there are material icons, or the indexing below fails.
    /// Target 0 goes left, 1 goes right and 2 stays in the centre.
    /// </summary>
    public void ShowSynthesisAni(ItemData[] itemDataTargets, ItemData itemDataResult)
    {
        Node.SetActive(true);
        // Drawn over the tab that opened it.
        Node.SetAsLastSibling();
        // CoShow leaves the result icon, the burst and one aura switched on when it ends, so they
        // are cleared here before the next run.
        imageResultEquipIcon.Node.SetActive(false);
        objectSynthesisEffect.SetActive(false);
        foreach (var aura in objectResultItemAura) aura.SetActive(false);
        for (int i = 0; i < imageMixEquipIcon.Length; i++)
        {
            imageMixEquipIcon[i].Painter = GameSprites.Load(Scene, itemDataTargets[i].strIconPath);
            imageMixEquipIcon[i].Node.SetActive(true);
        }
        imageResultEquipIcon.Painter = GameSprites.Load(Scene, itemDataResult.strIconPath);
        Spread(spiralAni[0], vecLeft);
        Spread(spiralAni[1], vecRight);
        StartCoroutine(CoShow(itemDataResult));
    }

    static void Spread(SpiralToCenter mover, Vector2 to)
    {
        var rt = mover.Node.GetRequired<RectTransform>();
        // Starts from the centre whatever position the previous spiral left the mover in.
        rt.AnchoredPosition = Vector2.Zero;
        mover.Node.DoVector(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, 0.5f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// The timeline is 0.5 s of spreading, 1 s of spiralling and 1 s with the result on show, so
    /// the result screen opens about 2.5 s after the start.
    /// </summary>
    IEnumerator CoShow(ItemData result)
    {
        yield return waitSpread;
        AudioManager.instance?.PlaySfx(Sfx.UI_SynthesisEquipEncounter);
        foreach (var mover in spiralAni) mover.ShowSpiral();
        yield return waitOne;
        foreach (var icon in imageMixEquipIcon) icon.Node.SetActive(false);
        imageResultEquipIcon.Node.SetActive(true);
        objectResultItemAura[(int)result.eRating].SetActive(true);
        objectSynthesisEffect.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_AllyEquipSynthesis);
        yield return waitOne;
        GameManager.instance.itemResultUI.Show([result]);
        Node.SetActive(false);
    }
}
