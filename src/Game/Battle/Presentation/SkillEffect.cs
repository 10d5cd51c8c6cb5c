using Tormhaven.Platform;
using Tormhaven.Platform.Animation;

namespace Tormhaven.Game;

/// <summary>A pooled effect or skill object that hides itself, and so returns to its pool, once its animation has played through.</summary>
public sealed class SkillEffect : Component
{
    public Animator anim = null!;

    protected override void Awake() => anim = Node.GetRequired<Animator>();

    protected override void FixedUpdate()
    {
        if (anim.NormalizedTime > 1f) Node.SetActive(false);
    }
}
