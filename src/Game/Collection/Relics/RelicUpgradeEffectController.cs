/*
 * Plays the fragment animation over the relic's icon. StartEffect resets the pictures, sets the
 * number of fragments and starts CoEffect, which launches them one by one, shows the burst, and
 * finally tells the relic list to glow and hides this node. Each fragment is taken from listPool,
 * flown by a tween along the path in its RelicFragmentFlight, and switched off on arrival, which
 * makes it free for reuse.
 */
using System.Collections;
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The upgrade's show: up to five fragments fly from a circle around the relic into it, each arrival flashes, and a
/// burst closes it. The upgrade itself is already applied; this only plays over it, in scaled time.
/// </summary>
public sealed class RelicUpgradeEffectController : Component
{
    public Image imageRelicIcon = null!;
    public Node objectSuccessParticle = null!;
    public Node particleTemplate = null!;
    public Node objectArriveEffect = null!;
    /// <summary>
    /// The fragments made so far. An inactive one is free and an active one is in flight;
    /// TakeParticle adds to the list only when none is free.
    /// </summary>
    public readonly List<Node> listPool = [];
    public Node relicCenter = null!;
    public int nParticleCount = 1;
    public float duration = 0.5f;
    public float spawnRadius = 10f;
    public float curveHeight = 1f;

    readonly WaitForSeconds waitBetweenFragments = new(0.5f);
    readonly WaitForSeconds waitBeforeBurst = new(0.25f);
    readonly WaitForSeconds waitAfterBurst = new(1f);

    /// <summary>Over the relic icon of the info area: the icon, the flash, the burst and the fragment template.</summary>
    public static RelicUpgradeEffectController Build(Node parent, float x, float y, float size)
    {
        var node = UiKit.Box(parent, "RelicUpgradeEffect", x, y, size, size);
        var fx = node.AddComponent<RelicUpgradeEffectController>();
        fx.imageRelicIcon = UiKit.Picture(node, "Image_RelicIcon", 0f, 0f, size, size, null);
        fx.relicCenter = UiKit.Box(node, "RelicCenter", size / 2f, size / 2f, 0f, 0f);
        fx.objectArriveEffect = UiKit.Picture(node, "ArriveEffect", -size * 0.2f, -size * 0.2f, size * 1.4f, size * 1.4f, RelicArt.ArriveFlash).Node;
        fx.objectArriveEffect.AddComponent<EffectFade>().fDuration = 0.35f;
        fx.objectSuccessParticle = UiKit.Picture(node, "SuccessParticle", -size * 0.5f, -size * 0.5f, size * 2f, size * 2f, RelicArt.SuccessBurst).Node;
        var fragment = UiKit.Picture(node, "Particle", 0f, 0f, 64f, 64f, Art.IconArt.RelicFragments);
        // With the pivot in the middle, a fragment's anchored position is its centre, so it ends
        // centred on relicCenter rather than with its corner there.
        fragment.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        fragment.Node.SetActive(false);
        fx.particleTemplate = fragment.Node;
        // Scales the flight to the icon, replacing the field defaults: a size of 240 gives a spawn
        // radius of 192 and a lift of 144.
        fx.spawnRadius = size * 0.8f;
        fx.curveHeight = size * 0.6f;
        return fx;
    }

    protected override void Awake() => Node.SetActive(false);

    public void StartEffect(Painter spriteIcon, int nFragmentCount)
    {
        Node.SetActive(true);
        objectArriveEffect.SetActive(false);
        objectSuccessParticle.SetActive(false);
        imageRelicIcon.Painter = spriteIcon;
        // One fragment for every two spent, rounded down and kept between 1 and 5: a cost of 1 or
        // 3 shows one, 7 shows three, and 10 or more shows five.
        nParticleCount = Math.Clamp(nFragmentCount / 2, 1, 5);
        StartCoroutine(CoEffect());
    }

    /// <summary>
    /// Five fragments take 5 * 0.5 seconds to launch, then 0.25 until the burst and 1 more until
    /// the glow, 3.75 in all. A flight lasts 0.5 by default, as long as the launch interval, so the
    /// last fragment lands before the burst.
    /// </summary>
    IEnumerator CoEffect()
    {
        for (int i = 0; i < nParticleCount; i++)
        {
            MoveParticle(TakeParticle());
            yield return waitBetweenFragments;
        }
        yield return waitBeforeBurst;
        objectSuccessParticle.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_RelicUpgradeFinishBang);
        yield return waitAfterBurst;
        GameManager.instance.relicListUI?.ShowUpEffect();
        Node.SetActive(false);
    }

    Node TakeParticle()
    {
        var spawn = CenterPosition + InsideUnitCircle() * spawnRadius;
        foreach (var pooled in listPool)
        {
            if (pooled.ActiveSelf) continue;
            // Placed before it is switched on, so that it does not appear at the spot where its
            // last flight ended.
            pooled.GetRequired<RelicFragmentFlight>().Position = spawn;
            pooled.SetActive(true);
            return pooled;
        }
        var particle = Scene.Instantiate(particleTemplate, Node);
        // The template has no flight component, so each new copy gets one here; pooled copies
        // already carry theirs.
        var flight = particle.AddComponent<RelicFragmentFlight>();
        flight.Position = spawn;
        particle.SetActive(true);
        listPool.Add(particle);
        return particle;
    }

    static Vector2 InsideUnitCircle()
    {
        float angle = GameRandom.Shared.Range(0f, MathF.PI * 2f);
        // The square root spreads the points evenly over the area. A draw of 0.25 gives radius
        // 0.5, so a quarter of the points fall in the inner half-radius circle, which is a quarter
        // of the area.
        float radius = MathF.Sqrt(GameRandom.Shared.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    // Fragments and the center share the effect's rectangle, so positions are anchored positions in it.
    Vector2 CenterPosition => relicCenter.GetRequired<RectTransform>().AnchoredPosition;

    /// <summary>
    /// Starts from the position TakeParticle has set. With a lift of 144, a flight from (20, 120)
    /// to (120, 120) passes through (70, -24).
    /// </summary>
    public void MoveParticle(Node particle)
    {
        var flight = particle.GetRequired<RelicFragmentFlight>();
        var from = flight.Position;
        var to = CenterPosition;
        // The canvas grows downwards, so the lift is towards smaller y.
        flight.SetPath(from, (from + to) / 2f - new Vector2(0f, curveHeight), to);
        // The tween runs a share from 0 to 1 into MoveTo, which turns it into a place along the
        // curve by length, so the easing alone shapes the speed.
        particle.DoValue(() => 0f, flight.MoveTo, 1f, duration).SetEase(Ease.InOutQuad).OnComplete(() => ArriveToDestination(particle));
    }

    public void ArriveToDestination(Node particle)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_RelicFragmentsBang);
        // Going off and on restarts the flash's fade even when the flash of the fragment before is
        // still showing.
        objectArriveEffect.SetActive(false);
        objectArriveEffect.SetActive(true);
        particle.SetActive(false);
    }
}
