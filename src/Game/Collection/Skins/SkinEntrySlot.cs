using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A slot that holds one skin card; its card stays hidden until a skin is set.</summary>
public sealed class SkinEntrySlot : Component
{
    public Button buttonSlot = null!;
    public PlayerSkinSlot skinSlot = null!;
    public Button buttonRelease = null!;

    protected override void Awake() => skinSlot.Node.SetActive(false);

    public void SetSlot(PlayerSkinType eType)
    {
        skinSlot.Node.SetActive(true);
        skinSlot.SetData(eType);
    }
}
