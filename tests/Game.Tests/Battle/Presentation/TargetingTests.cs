/*
 * Checks that the targeting marker's scale animation runs on unscaled time, by stopping the scene
 * clock and sampling the scale during a bounce and again after it.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Battle.Presentation;

[Collection("Scene")]
public class TargetingTests
{
    [Fact]
    public void TheMarkerKeepsBouncingWhileTheGameIsPaused()
    {
        using var main = new MainHost();
        var marker = main.Ui.objectTargeting;
        marker.SetActive(true);
        main.Host.Scene.Clock.TimeScale = 0f;
        main.Host.StepSeconds(0.55f);
        main.Host.StepFrames(2);
        Assert.NotEqual(1f, marker.LocalScale.X);
        main.Host.StepSeconds(0.3f);
        Assert.Equal(1f, marker.LocalScale.X);
        marker.SetActive(false);
    }
}
