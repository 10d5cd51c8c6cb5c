namespace Tormhaven.Platform.Tweens;

/// <summary>Ended tweens of one kind, kept for reuse so that running effects allocate nothing.</summary>
internal sealed class TweenPool<T> where T : Tween, new()
{
    readonly Stack<T> free = new();

    public T Get() => free.Count > 0 ? free.Pop() : new T();

    public void Return(T tween)
    {
        tween.Reset();
        free.Push(tween);
    }
}
