using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One skin card: the row of the skin lists (rating, icon, spare copies, lock) and, face down, a result that turns over once, silently.</summary>
public sealed class PlayerSkinSlot : Component
{
    public Node[] objectRatingAura = [];
    public Node[] objectRatingText = [];
    public Text? textSkinCount;
    public Image imageSkin = null!;
    public Button buttonSelect = null!;
    public Node? objectLock;
    public PlayerSkinData? playerSkinData;
    public PlayerSkinType eSkinType;
    public Node objectBack = null!;
    public Node objectBack_Gold = null!;
    public Button buttonBack = null!;
    public Button buttonBack_Gold = null!;
    public Node objectEpicEffect = null!;
    public float flipDuration = 0.2f;
    public bool bIsFliping;

    /// <summary>A card like <see cref="AllySlot.Build"/>: a list card carries the copy count and the lock.</summary>
    public static PlayerSkinSlot Build(Node parent, string name, bool bIsListCard)
    {
        var face = CardFace.Build(parent, name, "Image_Skin");
        var slot = face.Node.AddComponent<PlayerSkinSlot>();
        slot.buttonSelect = face.ButtonSelect;
        slot.objectRatingAura = face.Auras;
        slot.objectRatingText = face.RatingTexts;
        slot.imageSkin = face.Portrait;
        if (bIsListCard) slot.textSkinCount = UiKit.Label(face.Node, "Text_SkinCount", 120f, 160f, 78f, 40f, "", 30f, TextAnchor.LowerRight, Palette.Gold);
        var covers = CardCovers.Build(face.Node, bIsListCard);
        slot.objectLock = covers.Lock;
        slot.objectEpicEffect = covers.EpicEffect;
        slot.objectBack = covers.Back;
        slot.objectBack_Gold = covers.BackGold;
        slot.buttonBack = covers.ButtonBack;
        slot.buttonBack_Gold = covers.ButtonBackGold;
        slot.objectEpicEffect.SetActive(false);
        slot.objectBack.SetActive(false);
        slot.objectBack_Gold.SetActive(false);
        return slot;
    }

    public void SetData(PlayerSkinType eType)
    {
        eSkinType = eType;
        UpdateData();
    }

    /// <summary>Kept for the callers of the ally card's form; the flag changes nothing.</summary>
    public void SetData(PlayerSkinType eType, bool bIsLogging) => SetData(eType);

    /// <summary>The list face, from the player's record and the skin's catalogue row.</summary>
    public void UpdateData()
    {
        var info = GameManager.instance.playerSkinInfoList[(int)eSkinType];
        objectLock?.SetActive(!info.bIsOpen);
        playerSkinData = PlayerSkinDatabase.instance.GetSkinData(eSkinType);
        ShowFront(playerSkinData);
        if (textSkinCount != null) textSkinCount.Value = info.GetSkinCount().ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The face-down result card: rating and icon only.</summary>
    public void SetData_ShowSummon(PlayerSkinType eType)
    {
        eSkinType = eType;
        playerSkinData = PlayerSkinDatabase.instance.GetSkinData(eType);
        ShowFront(playerSkinData);
        objectEpicEffect.SetActive(false);
        SetBack();
    }

    void ShowFront(PlayerSkinData data)
    {
        CardFace.ShowRating(objectRatingAura, objectRatingText, data.eSkinRating);
        imageSkin.Painter = GameSprites.Load(Scene, data.strSkinIconPath);
    }

    public void SetBack()
    {
        bIsFliping = false;
        CardCovers.ShowBack(objectBack, objectBack_Gold, objectEpicEffect, Node, Rating());
    }

    /// <summary>Turns the card face up, once per showing; skin cards turn without a sound.</summary>
    public void Flip()
    {
        if (bIsFliping) return;
        bIsFliping = true;
        CardCovers.Turn(Node, flipDuration, objectBack, objectBack_Gold, objectEpicEffect, Rating(),
            () => GameManager.instance.summonResultUI?.CheckAllFlip());
    }

    public bool IsFaceDown() => CardCovers.IsFaceDown(objectBack, objectBack_Gold);

    public PlayerSkinData? GetSkinData() => playerSkinData;

    // Kept in this class's interface, though no flow of the game calls it.
    public PlayerSkinType GetSkinType() => eSkinType;

    Rating Rating() => PlayerSkinTable.Rows[(int)eSkinType].eRating;
}
