/*
 * Checks an HpBar that HpBarLayout.Build places in a bare TestHost scene. Each test gets its bar
 * from Bar, sets the HP through SetHP or SetHP_Player, then steps simulated time, because the
 * trailing slider and the shake only progress as frames run. The front slider and the text are
 * read at once, without stepping.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Tests.Battle.Presentation;

[Collection("Scene")]
public class HpBarTests
{
    static HpBar Bar(TestHost host, bool bWithText)
    {
        // Build's callback assigns the bar, so null! only quiets the compiler until then.
        HpBar bar = null!;
        host.Scene.Build(root => bar = HpBarLayout.Build(host.Layer(Platform.UI.UILayer.ViewWidgets), "HpBar", new Vector2(0f, 0f), new Vector2(300f, 40f), Color.White, bWithText));
        host.StepFrames(1);
        return bar;
    }

    [Fact]
    public void TheFrontJumpsAndTheBackTrailsToTheShare()
    {
        using var host = new TestHost(text: new FixedTextMeasure());
        var bar = Bar(host, false);
        bar.SetHP(25f, 100f);
        Assert.Equal(0.25f, bar.sliderHPFront.Value);
        Assert.Equal(1f, bar.sliderHPBack.Value);
        // Partway through the trail: the range leaves out both the start (1) and the target
        // (0.25).
        host.StepSeconds(0.25f);
        Assert.InRange(bar.sliderHPBack.Value, 0.26f, 0.9f);
        // This change lands on an unfinished trail, which must end at the new share, 50 / 100 =
        // 0.5.
        bar.SetHP(50f, 100f);
        host.StepSeconds(0.55f);
        Assert.Equal(0.5f, bar.sliderHPBack.Value, 3);
    }

    [Theory]
    [InlineData(1234.4f, 20000f, "1,234 / 20,000")]
    [InlineData(999.6f, 1000f, "1,000 / 1,000")]
    [InlineData(0f, 75f, "0 / 75")]
    public void TheHerosBarWritesWholeNumbersWithThousandsSeparators(float fCur, float fMax, string strShown)
    {
        using var host = new TestHost(text: new FixedTextMeasure());
        var bar = Bar(host, true);
        bar.SetHP_Player(fCur, fMax, false);
        Assert.Equal(strShown, bar.textHp!.Value);
    }

    [Fact]
    public void AShakeMovesTheBarAndPutsItBackWhereItWas()
    {
        using var host = new TestHost(text: new FixedTextMeasure());
        var bar = Bar(host, true);
        var origin = bar.hpBarRoot.AnchoredPosition;
        bar.SetHP_Player(50f, 100f, true);
        host.StepFrames(2);
        Assert.NotEqual(origin, bar.hpBarRoot.AnchoredPosition);
        // The second shake starts while the bar may still be displaced, so it must return to the
        // first origin.
        bar.SetHP_Player(40f, 100f, true);
        host.StepSeconds(0.2f);
        Assert.Equal(origin, bar.hpBarRoot.AnchoredPosition);
    }
}
