using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// One ally card: the row of the ally lists (rating, icon, affinity, upgrades, power, spare duplicates, lock) and,
/// face down, a summon or synthesis result that turns over once.
/// </summary>
public sealed class AllySlot : CardSlot
{
    public Text? textUpgardeValue;
    public Text? textPowerValue;
    public Text? textDuplicate;
    public Image imageAlly = null!;
    public Image? imageAffinity;
    /// <summary>The badge of a list card whose ally stands in the team.</summary>
    public Node? objectEntryMark;
    public CharacterType eCharacterType;
    public Vector3 vecAffinityScale = Vector3.One;

    /// <summary>
    /// A card of <see cref="CardFace.fWidth"/> x <see cref="CardFace.fHeight"/>. A list card carries the texts, the
    /// affinity mark and the lock; a result card only the front and the backs.
    /// </summary>
    public static AllySlot Build(Node parent, string name, bool bIsListCard)
    {
        var face = CardFace.Build(parent, name, "Image_Ally");
        var slot = face.Node.AddComponent<AllySlot>();
        slot.TakeFace(face);
        slot.imageAlly = face.Portrait;
        if (bIsListCard) slot.AddListParts(face.Node);
        slot.AddCovers(face.Node, bIsListCard);
        return slot;
    }

    void AddListParts(Node card)
    {
        textUpgardeValue = UiKit.Label(card, "Text_Upgrade", 14f, 12f, 90f, 40f, "", 30f, TextAnchor.UpperLeft);
        imageAffinity = UiKit.Picture(card, "Image_Affinity", 0f, 0f, 44f, 44f, CardArt.Heart);
        imageAffinity.RectTransform.Place(new Vector2(0f), new Vector2(44f, 44f), new Vector2(174f, 36f));
        imageAffinity.RectTransform.Pivot = new Vector2(0.5f);
        textDuplicate = UiKit.Label(card, "Text_Duplicate", 120f, 160f, 78f, 40f, "", 30f, TextAnchor.LowerRight, Palette.Gold);
        textPowerValue = UiKit.Label(card, "Text_Power", 8f, 240f, CardFace.fWidth - 16f, 40f, "", 30f);
        // Over the portrait's lower corner, clear of the rating word below it.
        objectEntryMark = UiKit.Picture(card, "Mark_InTeam", 10f, 130f, 64f, 64f, CardArt.InTeam).Node;
        objectEntryMark.SetActive(false);
    }

    static bool IsInTeam(GameManager gm, CharacterType eType) => Array.IndexOf(gm.nAllyBattleEntryIndexList, (int)eType) >= 0;

    public void SetData(CharacterType eType, bool bIsLogging)
    {
        eCharacterType = eType;
        UpdateData(bIsLogging);
    }

    /// <summary>The list face, from the player's record and the unit's catalogue row.</summary>
    public void UpdateData(bool bIsLogging)
    {
        var gm = GameManager.instance;
        var info = gm.allyInfoList[(int)eCharacterType];
        objectLock?.SetActive(!info.GetOpen());
        objectEntryMark?.SetActive(IsInTeam(gm, eCharacterType));
        var row = GetAllyData();
        CardFace.ShowRating(objectRatingAura, objectRatingText, row.eAllyRating);
        imageAlly.Painter = GameSprites.Load(Scene, row.strAllyIconPath);
        ScaleAffinity(info.GetAffinity());
        // The totals inherit from the hero; without the hero in the scene the card keeps the catalogue's power.
        if (gm.player != null) row.UpdateAllyStat(info, bIsLogging);
        if (textUpgardeValue != null) textUpgardeValue.Value = "+ " + info.GetUpgradeCount();
        if (textPowerValue != null) textPowerValue.Value = CurrencyPanel.FormatCount(row.fPower);
        if (textDuplicate != null) textDuplicate.Value = info.GetDuplicateCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ScaleAffinity(int nAffinity)
    {
        if (imageAffinity == null) return;
        float s = Math.Clamp(nAffinity / 200f + 0.5f, 0.5f, 1f);
        vecAffinityScale = new Vector3(s, s, 1f);
        imageAffinity.Node.LocalScale = new Vector2(s, s);
    }

    /// <summary>The face-down result card: rating and icon only, turned over by its back.</summary>
    public void SetData_ShowSummon(CharacterType eType)
    {
        eCharacterType = eType;
        var row = GetAllyData();
        CardFace.ShowRating(objectRatingAura, objectRatingText, row.eAllyRating);
        imageAlly.Painter = GameSprites.Load(Scene, row.strAllyIconPath);
        objectEpicEffect.SetActive(false);
        SetBack();
    }

    protected override Sfx? FlipSound => Sfx.UI_CardTurn;

    public AllyData GetAllyData() => AllyDatabase.instance.GetAllyData((int)eCharacterType);

    // Kept in this class's interface, though no flow of the game calls it.
    public CharacterType GetAllyType() => eCharacterType;

    protected override Rating Rating() => AllyTable.Rows[(int)eCharacterType].eRating;
}
