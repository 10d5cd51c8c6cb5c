/*
 * Builds a frame with its own button around an ally card, and shows or hides the card as the slot
 * fills and empties. The release button is a child of the card, so it goes with it, while the
 * frame's button stays for choosing an ally.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A slot frame holding one ally card: a party slot, or a material of the ally synthesis.</summary>
public sealed class AllyEntrySlot : Component
{
    public const float fWidth = CardFace.fWidth + 30f;
    public const float fHeight = CardFace.fHeight + 30f;

    public Button buttonSlot = null!;
    public AllySlot allySlot = null!;
    public Button buttonRelease = null!;

    public static AllyEntrySlot Build(Node parent, string name, float x, float y)
    {
        var frame = SlotFrame.Build(parent, name, x, y, fWidth, fHeight);
        var slot = frame.Node.AddComponent<AllyEntrySlot>();
        slot.buttonSlot = frame.ButtonSlot;
        slot.allySlot = AllySlot.Build(frame.Node, "Ally Slot", bIsListCard: true);
        slot.buttonRelease = SlotFrame.AddRelease(slot.allySlot.Node, CardFace.fWidth);
        return slot;
    }

    /// <summary>
    /// A slot starts out empty. Build has to assign allySlot before this runs.
    /// </summary>
    protected override void Awake() => SetHide();

    public void SetHide() => allySlot.Node.SetActive(false);

    public void SetSlot(CharacterType eType)
    {
        allySlot.Node.SetActive(true);
        allySlot.SetData(eType, false);
    }
}
