using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;

namespace Tormhaven.Game;

/// <summary>Swaps the look of a unit (a skin, another family) without touching its animation.</summary>
public sealed class ChangeBody : Component
{
    public SpriteLibrary spriteLibrary = null!;
    public readonly FigurePainter painter = new();

    protected override void Awake() => spriteLibrary = Node.GetRequired<SpriteLibrary>();

    public void SetLibrary(string strLibraryPath, in FigureLook look)
    {
        painter.look = look;
        spriteLibrary.SetLibrary(strLibraryPath, painter);
    }
}
