/*
 * Checks the easing curves against a table of values at a quarter and at half of the progress, and
 * checks that both ends are exact. Easing.Evaluate takes a curve and a progress from 0 to 1 and
 * returns the eased fraction, which may leave that range on the way for curves such as Back and
 * Elastic.
 */
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// InQuad is the square, so 0.25 gives 0.0625; OutQuad is its mirror, 1 - 0.75² = 0.4375. The
    /// In and Out values at half add up to 1 for each family, and InOut curves pass through 0.5
    /// there.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f)]
    [InlineData(Ease.InOutQuart, 0.031250f, 0.500000f)]
    [InlineData(Ease.InQuint, 0.000977f, 0.031250f)]
    [InlineData(Ease.OutQuint, 0.762695f, 0.968750f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.866025f)]
    [InlineData(Ease.InOutCirc, 0.066987f, 0.500000f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.011969f, 0.500000f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f)]
    public void Curve_has_its_values_at_a_quarter_and_half_and_is_exact_at_the_ends(Ease ease, float quarter, float half)
    {
        // The ends are compared without tolerance, so that animations land on their targets. The
        // plain InExpo formula, 2^(10(t - 1)), gives about 0.001 at 0 and needs the end handled on
        // its own.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 0.0001f);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 0.0001f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// The progress is clamped before the curve is used; otherwise a late frame could carry a value
    /// past its end.
    /// </summary>
    [Fact]
    public void Progress_outside_the_range_is_held_at_the_ends()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InElastic, 1.5f));
    }
}
