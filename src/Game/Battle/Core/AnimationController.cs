using Tormhaven.Platform;
using Tormhaven.Platform.Animation;

namespace Tormhaven.Game;

/// <summary>Drives a unit's animator through its four bool states, one on at a time.</summary>
public sealed class AnimationController : Component
{
    public const string strIdle = "Idle";
    public const string strWalk = "Walk";
    public const string strAttack = "Attack";
    public const string strDead = "Dead";

    static readonly string[] strStates = [strIdle, strWalk, strAttack, strDead];

    public Animator animator = null!;
    public string currentState = "";

    protected override void Awake() => animator = Node.GetRequired<Animator>();

    /// <summary>An animator with the four states, each brought on by its bool; idle loops, a death stays down.</summary>
    public static Animator AddAnimator(Node node)
    {
        var animator = node.AddComponent<Animator>();
        animator.AddState(strIdle, 1f, loop: true, whenBool: strIdle);
        animator.AddState(strWalk, 0.6f, loop: true, whenBool: strWalk);
        animator.AddState(strAttack, 0.5f, loop: false, whenBool: strAttack);
        animator.AddState(strDead, 1f, loop: false, whenBool: strDead);
        return animator;
    }

    public void SetAnimationState(string newState)
    {
        if (newState == currentState) return;
        for (int i = 0; i < strStates.Length; i++) animator.SetBool(strStates[i], false);
        animator.SetBool(newState, true);
        currentState = newState;
    }

    public void PlayIdle() => SetAnimationState(strIdle);

    public void PlayWalk() => SetAnimationState(strWalk);

    public void PlayAttack() => SetAnimationState(strAttack);

    public void PlayDead() => SetAnimationState(strDead);
}
