using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// What the ally and skin cards share: the rating marks, the select button, the lock, and the backs of a face-down
/// result that turns over once per showing.
/// </summary>
public abstract class CardSlot : Component
{
    public Node[] objectRatingAura = [];
    public Node[] objectRatingText = [];
    public Button buttonSelect = null!;
    public Node? objectLock;
    public Node objectBack = null!;
    public Node objectBack_Gold = null!;
    public Button buttonBack = null!;
    public Button buttonBack_Gold = null!;
    public Node objectEpicEffect = null!;
    public float flipDuration = 0.2f;
    public bool bIsFliping;

    protected abstract Rating Rating();

    /// <summary>The sound of the turn, if any.</summary>
    protected abstract Sfx? FlipSound { get; }

    /// <summary>Takes the face's select button and rating marks.</summary>
    protected void TakeFace(CardFace face)
    {
        buttonSelect = face.ButtonSelect;
        objectRatingAura = face.Auras;
        objectRatingText = face.RatingTexts;
    }

    /// <summary>Builds the covers over the card (a list card's with its lock), every back hidden.</summary>
    protected void AddCovers(Node card, bool bIsListCard)
    {
        var covers = CardCovers.Build(card, bIsListCard);
        objectLock = covers.Lock;
        objectEpicEffect = covers.EpicEffect;
        objectBack = covers.Back;
        objectBack_Gold = covers.BackGold;
        buttonBack = covers.ButtonBack;
        buttonBack_Gold = covers.ButtonBackGold;
        objectEpicEffect.SetActive(false);
        objectBack.SetActive(false);
        objectBack_Gold.SetActive(false);
    }

    public void SetBack()
    {
        bIsFliping = false;
        CardCovers.ShowBack(objectBack, objectBack_Gold, objectEpicEffect, Node, Rating());
    }

    /// <summary>Turns the card face up, once per showing.</summary>
    public void Flip()
    {
        if (bIsFliping) return;
        bIsFliping = true;
        if (FlipSound is { } sfx) AudioManager.instance?.PlaySfx(sfx);
        CardCovers.Turn(Node, flipDuration, objectBack, objectBack_Gold, objectEpicEffect, Rating(),
            () => GameManager.instance.summonResultUI?.CheckAllFlip());
    }

    public bool IsFaceDown() => CardCovers.IsFaceDown(objectBack, objectBack_Gold);
}
