namespace Tormhaven.Platform.Animation;

/// <summary>One named state of an animator: how long one play lasts at speed 1, whether it loops, and the bool that brings it on.</summary>
public sealed class AnimatorState(string name, float length, bool loop, string? whenBool)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public float Speed { get; set; } = 1f;

    /// <summary>The bool parameter that switches to this state when it turns true; null for states reached only by Play.</summary>
    public string? WhenBool { get; } = whenBool;

    internal AnimatorState Copy() => new(Name, Length, Loop, WhenBool) { Speed = Speed };
}
