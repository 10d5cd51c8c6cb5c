using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>Pictures by resource path from the scene's asset library, which is made with the game's art on first use.</summary>
public static class GameSprites
{
    public static AssetLibrary Library(Scene scene)
    {
        var library = scene.Services.Find<AssetLibrary>();
        if (library != null) return library;
        library = new AssetLibrary();
        GameArt.Register(library);
        scene.Services.Set(library);
        return library;
    }

    public static Painter Load(Scene scene, string strPath) => Library(scene).Get(strPath);
}
