/*
 * Checks the look, the flight and the reuse of the numbers that float over units. Each test asks
 * the scene's FloatingText for a number, steps the host's time and looks at the same text object
 * again. Y grows downwards here, so a smaller Y is higher on the screen. Texts are pooled: one
 * that has finished is switched off and handed out again later.
 */
using System.Numerics;
using Tormhaven.Game.Tests.Core;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Tests.Battle.Presentation;

[Collection("Scene")]
public class FloatingTextTests
{
    static Node Attacker(MainHost main, float x)
    {
        // A bare node is enough, as only its position decides which way the number flies.
        var node = main.Gm.floatingText.Node.Parent!.AddChild("Attacker");
        node.Position = new Vector2(x, 0f);
        return node;
    }

    [Theory]
    [InlineData(true, 179, 0, 0)]
    [InlineData(false, 0, 0, 0)]
    public void AHitNumberIsDarkRedWhenCriticalElseBlack(bool bIsCritical, byte r, byte g, byte b)
    {
        using var main = new MainHost();
        var text = main.Gm.floatingText.FloatingHit(new Vector2(2f, 1f), Attacker(main, 0f), "125", bIsCritical);
        Assert.Equal(new Color(r, g, b), text.color);
        Assert.Equal("125", text.strText);
        Assert.Equal(bIsCritical ? FloatingText.fCriticalSize : FloatingText.fHitSize, text.fFontSize);
        // Over the body, not on the target marker at the feet.
        AssertNear(new Vector2(2f, 1f - FloatingText.fAboveFeet), text.Node.Position);
    }

    [Fact]
    public void AHealRisesGreenHalfAUnitAboveTheBody()
    {
        using var main = new MainHost();
        // Scripted before the heal is shown, because the heal draws its sideways shift from here:
        // 1 + 0.1 = 1.1.
        GameRandom.Shared = new ScriptedRandom().Floats(0.1f);
        var text = main.Gm.floatingText.FloatingHeal(new Vector2(1f, 2f), "40");
        Assert.Equal(new Color(128, 255, 128), text.color);
        AssertNear(new Vector2(1.1f, 1.5f - FloatingText.fAboveFeet), text.Node.Position);
        main.Host.StepSeconds(0.5f);
        Assert.True(text.Node.Position.Y < 1.3f - FloatingText.fAboveFeet);
        // 1.1 seconds in all, by which time the text is back in the pool.
        main.Host.StepSeconds(0.6f);
        Assert.False(text.Node.ActiveSelf);
    }

    /// <summary>
    /// The hit is at X 2. An attacker on the left at -3 sends the number to 2.5, one on the right
    /// at 5 sends it to 1.5.
    /// </summary>
    [Theory]
    [InlineData(-3f, 2.5f)]
    [InlineData(5f, 1.5f)]
    public void AHitNumberFliesUpAndAwayFromItsAttacker(float fAttackerX, float fEndX)
    {
        using var main = new MainHost();
        var text = main.Gm.floatingText.FloatingHit(new Vector2(2f, 1f), Attacker(main, fAttackerX), 99f, false);
        Assert.Equal("99", text.strText);
        main.Host.StepSeconds(0.6f);
        Assert.True(text.color.A < 255);
        main.Host.WaitUntil(() => !text.Node.ActiveSelf, 0.5f, "the number to land");
        AssertNear(new Vector2(fEndX, -FloatingText.fAboveFeet), text.Node.Position);
        // Full opacity is restored on landing, or the next user of this text would start out
        // faded.
        Assert.Equal(255, text.color.A);
    }

    [Fact]
    public void ANumberShownDuringAnotherFlightTakesAFreeOneNeverTheFlyingOne()
    {
        using var main = new MainHost();
        var numbers = main.Gm.floatingText;
        var attacker = Attacker(main, 0f);
        var flying = numbers.FloatingHit(new Vector2(2f, 1f), attacker, 10f, false);
        var second = numbers.FloatingHit(new Vector2(3f, 1f), attacker, 20f, true);
        Assert.NotSame(flying, second);
        // Long enough for both flights to end, so the third number takes the first text again and
        // the pool stays at two.
        main.Host.StepSeconds(1f);
        var third = numbers.FloatingOnlyText(new Vector2(0f, 0f), "Perfect Guard!");
        Assert.Same(flying, third);
        Assert.Equal(2, numbers.listPoolText.Count);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }
}
