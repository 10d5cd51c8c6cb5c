namespace Tormhaven.Platform.Tweens;

/// <summary>A safe reference to a tween: once the tween has ended and been reused, the handle is inactive and its calls do nothing.</summary>
public readonly struct TweenHandle(Tween? tween, int version)
{
    public bool IsActive => tween != null && tween.version == version && tween.IsActive;

    /// <summary>Stops the tween where it is, or first jumps it to its end (firing OnComplete) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) tween!.system.Kill(tween, complete);
    }

    /// <summary>Jumps to the end, fires OnComplete and ends the tween.</summary>
    public void Complete() => Kill(true);
}
