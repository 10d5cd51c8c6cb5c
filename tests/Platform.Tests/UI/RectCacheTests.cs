/*
 * Changes a parent's position and scale, the screen size and finally the parent itself, reading
 * the child's rectangle after each step so that a value kept from an earlier read would show.
 */
using System.Numerics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

public class RectCacheTests
{
    [Fact]
    public void AChildsRectangleFollowsEveryChangeAboveIt()
    {
        var scene = new Scene();
        var canvas = UILayers.CreateCanvas(scene.Root);
        var parent = Ui.Box(canvas.Node, "Parent", 100, 100, 400, 400);
        var child = Ui.Box(parent, "Child", 10, 20, 50, 50).GetComponent<RectTransform>()!;
        Assert.Equal(110f, child.Rect.X);

        parent.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300, 100);
        Assert.Equal(310f, child.Rect.X);

        parent.LocalScale = new Vector2(2f);
        // The parent's scale doubles the child's offset and width: 300 + 2 x 10 = 320.
        Assert.Equal(320f, child.Rect.X);
        Assert.Equal(100f, child.Rect.Width);

        canvas.ScreenSize = new Vector2(540, 960);
        Assert.Equal(160f, UIGeometry.ScreenRect(child.Node).X);

        var other = Ui.Box(canvas.Node, "Other", 0, 0, 10, 10);
        child.Node.SetParent(other);
        Assert.Equal(10f, child.Rect.X);
    }
}
