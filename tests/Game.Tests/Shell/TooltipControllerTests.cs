/*
 * Checks that the name tooltip starts hidden, opens and closes on request, and sizes its
 * background to the text it holds.
 */
using System.Numerics;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class TooltipControllerTests
{
    [Fact]
    public void TheNameLabelStartsHiddenAndGrowsItsBackgroundToTheNamePlusPadding()
    {
        using var shell = new ShellHost();
        var tooltip = shell.Add(layer => TooltipController.Build(layer, "TooltipController"));
        Assert.False(tooltip.Node.ActiveSelf);

        tooltip.SetItemName("Ruby");
        tooltip.ShowTooltip();

        Assert.True(tooltip.Node.ActiveSelf);
        Assert.Equal("Ruby", tooltip.strItemName);
        var text = tooltip.itemNameText;
        // Without a measured width, the size check below would pass on padding alone.
        Assert.True(text.PreferredWidth > 0f);
        // The padding is a total, not per side: a text of 60 by 30 gives a background of 80 by 40.
        Assert.Equal(new Vector2(text.PreferredWidth + 20f, text.PreferredHeight + 10f), tooltip.tooltipBackground.SizeDelta);

        tooltip.HideTooltip();
        Assert.False(tooltip.Node.ActiveSelf);
    }
}
