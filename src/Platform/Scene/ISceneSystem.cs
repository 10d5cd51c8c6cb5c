namespace Tormhaven.Platform;

/// <summary>An engine service that the scene steps at fixed points of each frame (input, physics, tweens, layout).</summary>
public interface ISceneSystem
{
    /// <summary>Before Update: delivers input.</summary>
    void EarlyUpdate() { }

    /// <summary>After each fixed step's FixedUpdate: physics contacts.</summary>
    void FixedStep() { }

    /// <summary>After LateUpdate: tweens and other animation.</summary>
    void PostUpdate() { }

    /// <summary>Before drawing: layout.</summary>
    void PreRender() { }
}
