using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Fills its object with one picture per sprite of the list, named after the sprite, when switched on: whatever it
/// held before is removed first, so the row always shows exactly the list.
/// </summary>
public sealed class IconLayout : Component
{
    public bool set;
    /// <summary>Resource paths of the sprites ("Icon/90000"); a picture is named after the last part of its path.</summary>
    public List<string> _spriteList = [];

    protected override void Update()
    {
        if (!set) return;
        set = false;
        for (int i = Node.ChildCount - 1; i >= 0; i--) Scene.Destroy(Node.GetChild(i));
        foreach (string strPath in _spriteList)
        {
            var child = Node.AddChild(SpriteName(strPath));
            child.AddComponent<RectTransform>();
            child.AddComponent<Image>().Painter = GameSprites.Load(Scene, strPath);
        }
    }

    static string SpriteName(string strPath) => strPath[(strPath.LastIndexOf('/') + 1)..];
}
