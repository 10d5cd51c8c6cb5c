namespace Tormhaven.Platform.Tweens;

/// <summary>Calls back once its time has passed; on real time it also fires while the game is paused.</summary>
public sealed class DelayedCall : Tween
{
    protected override Ease DefaultEase => Ease.Linear;

    protected override void Apply(float fraction, int loop) { }

    internal override void ReturnToPool(TweenSystem pools) => pools.calls.Return(this);
}
