using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The parts every battle unit is built from: the animated body, the attack hit box, one-shot bursts, the head
/// gauge and the looping rating auras.
/// </summary>
public static class UnitEffects
{
    /// <summary>The body child: the animator, its controller and the swappable look painting it.</summary>
    public static (Node Body, ChangeBody Look) Body(Node node, bool bIsFacingLeft = false)
    {
        var body = node.AddChild("Body");
        // The look paints the state of the animator on its own object.
        AnimationController.AddAnimator(body);
        body.AddComponent<AnimationController>();
        body.AddComponent<SpriteLibrary>().FlipX = bIsFacingLeft;
        return (body, body.AddComponent<ChangeBody>());
    }

    /// <summary>The trigger box a unit's basic attack hits with, carrying the hit component of its side.</summary>
    public static BoxCollider HitBox<T>(Node node) where T : Component, new()
    {
        var box = node.AddChild("AttackBox");
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector2(1.2f, 1.6f);
        collider.Offset = new Vector2(0f, -0.8f);
        collider.IsTrigger = true;
        box.AddComponent<T>();
        return collider;
    }

    public static Node Burst(Node node, string strName, Color color)
    {
        var effect = node.AddChild(strName);
        effect.LocalPosition = new Vector2(0f, -0.8f);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.BurstCount = 14;
        emitter.EmissionRate = 0f;
        emitter.Duration = 0.3f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// A gauge over a unit's head in the house bar style, whose painters scale with the bar, as a world bar needs;
    /// only its front moves.
    /// </summary>
    public static Slider Gauge(Node holder, string strName, Vector2 vecCenter, float fWidth)
    {
        var bar = HpBarLayout.Build(holder, strName, vecCenter, new Vector2(fWidth, 16f), Palette.Gold);
        bar.sliderHPBack.Value = 0f;
        bar.sliderHPFront.Value = 0f;
        return bar.sliderHPFront;
    }

    /// <summary>Index 0 Unique, 1 Epic, 2 Legendary; all hidden.</summary>
    public static Node[] Auras(Node node) => [Aura(node, "Aura_Unique", 2), Aura(node, "Aura_Epic", 3), Aura(node, "Aura_Legendary", 4)];

    static Node Aura(Node node, string strName, int nRating)
    {
        var aura = node.AddChild(strName);
        var emitter = aura.AddComponent<ParticleEmitter>();
        emitter.Loop = true;
        emitter.EmissionRate = 6f;
        emitter.StartColor = Palette.Rating(nRating);
        emitter.EndColor = Palette.Rating(nRating).WithAlpha(0f);
        aura.SetActive(false);
        return aura;
    }
}
