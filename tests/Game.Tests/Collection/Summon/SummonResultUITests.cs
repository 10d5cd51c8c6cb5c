/*
 * Tests the window that shows drawn allies or skins as face-down cards: their layout, turning,
 * sound, glow and reuse. Most tests hand a list straight to Show_Ally or Show_Skin, then turn
 * cards by slot, by tap or all at once. Turning takes time, so face-up state and the OK button are
 * checked after stepping the host. Cards live in separate ally and skin pools that outlast a
 * showing, which is why tests look only at the slots in use.
 */
using System.Numerics;

namespace Tormhaven.Game.Tests.Collection.Summon;

[Collection("Scene")]
public class SummonResultUITests
{
    /// <summary>
    /// The remainder keeps the values within the first 15 types, so a longer list would simply
    /// repeat them.
    /// </summary>
    static List<CharacterType> Allies(int n) => Enumerable.Range(0, n).Select(i => (CharacterType)(i % 15)).ToList();

    /// <summary>
    /// Columns stand 233 apart and rows 310 apart around the centre. Ten cards make four rows, so
    /// index 0 is at 1.5 * 310 = 465 above the middle, index 4 is in the middle column at 155, and
    /// index 9 is alone in the last row at -465.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -233f, 0f)]
    [InlineData(3, 2, 233f, 0f)]
    [InlineData(10, 0, -233f, 465f)]
    [InlineData(10, 4, 0f, 155f)]
    [InlineData(10, 9, -233f, -465f)]
    public void CardsFillThreeColumnsRowByRowFromTheTopLeft(int nCount, int nIndex, float x, float y)
    {
        using var host = new SummonHost();
        host.Result.Show_Ally(Allies(nCount));
        host.Host.StepSeconds(0.6f);

        // Integer division rounds the row count up: 1 card gives 1 row, 4 give 2 and 10 give 4.
        int nRows = (nCount + 2) / 3;
        Assert.Equal(nRows * 310f, host.Result.rectTransformContent.SizeDelta.Y);
        var position = host.Result.pooledAllySlots[nIndex].Node.GetRequired<Tormhaven.Platform.UI.RectTransform>().AnchoredPosition;
        // The canvas runs downwards: a row above the middle sits at a negative y.
        Assert.Equal(new Vector2(x, -y), position);
    }

    // One card keeps the grid's left column, in the middle of the window's height rather than at its top; ten cards
    // fill the whole view.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void AFewCardsStandInTheMiddleOfTheWindowsHeight(int nCount)
    {
        using var host = new SummonHost();
        host.Gm.nTutorialIndex = 100;
        host.Gm.unPlayerRuby = 5000;
        host.Gm.PushAllySummon();
        host.Main.Rest();
        // A single card goes through a real summon and its question; the larger counts are shown
        // directly because no button draws four.
        if (nCount == 1) host.Tap("Button_SummonOnce");
        else host.Result.Show_Ally(Allies(nCount));
        if (nCount == 1) host.Tap("Button_Yes");
        host.Host.StepSeconds(0.6f);

        var window = Tormhaven.Platform.UI.UIGeometry.ScreenRect(host.Host.Find("SummonResultUI/Window"));
        var view = Tormhaven.Platform.UI.UIGeometry.ScreenRect(host.Host.Find("SummonResultUI/Window/Scroll View"));
        var first = Tormhaven.Platform.UI.UIGeometry.ScreenRect(host.Result.pooledAllySlots[0].Node);
        int nRows = (nCount + 2) / 3;
        // The view grows with its rows up to four: 310 for one card, 620 for four, 1240 for ten.
        Assert.Equal(Math.Min(nRows * 310f, 1240f), view.Height, 0.5f);
        // The view's room runs from 100 to 1340 under the window's top.
        Assert.Equal(window.Y + 100f + 620f, view.Center.Y, 0.5f);
        // Only a single row has its first card near the middle. The wide tolerance is there
        // because the view is centred 720 under the window's top, not on the window's own centre.
        if (nCount == 1) Assert.Equal(window.Center.Y, first.Center.Y, 60f);
        Assert.Equal(view.Center.X - 233f, first.Center.X, 0.5f);
    }

    [Fact]
    public void OkAppearsOnlyWhenTheLastCardHasTurned()
    {
        using var host = new SummonHost();
        host.Result.Show_Ally(Allies(2));
        Assert.False(host.Result.buttonOk!.Node.ActiveSelf);
        Assert.True(host.Result.buttonResultFlipAll.Node.ActiveSelf);

        host.Result.FlipSlot(0);
        host.Host.StepSeconds(0.5f);
        Assert.False(host.Result.buttonOk.Node.ActiveSelf);
        host.Result.FlipSlot(1);
        // At 0.2 seconds the last card is still turning, so OK must stay hidden; at 0.5 it has
        // finished.
        host.Host.StepSeconds(0.2f);
        Assert.False(host.Result.buttonOk.Node.ActiveSelf);
        host.Host.StepSeconds(0.3f);
        Assert.True(host.Result.buttonOk.Node.ActiveSelf);
        Assert.False(host.Result.buttonResultFlipAll.Node.ActiveSelf);

        host.Tap("Button_OK");
        Assert.False(host.Result.Node.ActiveSelf);
    }

    [Fact]
    public void TappingABackTurnsItsCardOnceAndTheSecondTurnDoesNothing()
    {
        using var host = new SummonHost();
        host.Result.Show_Ally([CharacterType.WeakDemon]);
        host.Host.StepSeconds(0.6f);
        var card = host.Result.pooledAllySlots[0];
        host.Tap("Back");
        host.Host.StepSeconds(0.5f);
        Assert.False(card.IsFaceDown());
        // The flag stays set after the turn has ended, and the second Flip below must do nothing.
        Assert.True(card.bIsFliping);

        // Puts the back up again by hand, so a second turn, if one ran, would show as the card
        // going face up.
        card.objectBack.SetActive(true);
        card.Flip();
        host.Host.StepSeconds(0.5f);
        Assert.True(card.IsFaceDown());
    }

    [Fact]
    public void TurnAllTurnsEveryCardAndWithAllFaceUpOnlyHidesItself()
    {
        using var host = new SummonHost();
        host.Result.Show_Ally(Allies(4));
        host.Tap("Button_FlipAll");
        host.Host.StepSeconds(0.5f);
        Assert.All(host.Result.pooledAllySlots.Take(4), s => Assert.False(s.IsFaceDown()));
        Assert.True(host.Result.buttonOk!.Node.ActiveSelf);

        // The button hid itself after the first use; showing it again lets the call reach FlipAll
        // with no card left to turn.
        host.Result.buttonResultFlipAll.Node.SetActive(true);
        host.Result.FlipAll();
        Assert.False(host.Result.buttonResultFlipAll.Node.ActiveSelf);
        Assert.True(host.Result.buttonOk.Node.ActiveSelf);
    }

    [Fact]
    public void EpicCardsShowTheGoldBackThenTheEpicGlow()
    {
        using var host = new SummonHost();
        var epic = AllyDatabase.instance.GetCharacterListByRating(Rating.Epic)[0];
        host.Result.Show_Ally([epic, CharacterType.WeakDemon]);
        var (gold, plain) = (host.Result.pooledAllySlots[0], host.Result.pooledAllySlots[1]);
        // The rating is given away before the turn: the epic card lies on its gold back, the other
        // on the plain one.
        Assert.True(gold.objectBack_Gold.ActiveSelf);
        Assert.False(gold.objectBack.ActiveSelf);
        Assert.True(plain.objectBack.ActiveSelf);

        host.Result.FlipSlot(0);
        host.Result.FlipSlot(1);
        host.Host.StepSeconds(0.5f);
        Assert.True(gold.objectEpicEffect.ActiveSelf);
        Assert.False(plain.objectEpicEffect.ActiveSelf);
    }

    [Fact]
    public void AllyCardsTurnWithTheCardSoundAndSkinCardsTurnSilently()
    {
        using var host = new SummonHost();
        var audio = AudioManager.instance!;
        host.Result.Show_Skin([PlayerSkinType.Player_Normal]);
        // Cleared so that a sound left by opening the window is not mistaken for one made by the
        // turn.
        audio.activeSfxSet.Clear();
        host.Result.FlipSlot(0);
        Assert.DoesNotContain(Sfx.UI_CardTurn, audio.activeSfxSet);

        host.Result.Show_Ally([CharacterType.WeakDemon]);
        host.Result.FlipSlot(0);
        Assert.Contains(Sfx.UI_CardTurn, audio.activeSfxSet);
    }

    [Fact]
    public void ThePoolsGrowOnlyToTheLargestShowingAndReuseCardsInOrder()
    {
        using var host = new SummonHost();
        host.Result.Show_Ally(Allies(10));
        // ToList takes a snapshot; comparing the pool with itself would prove nothing about reuse.
        var first = host.Result.pooledAllySlots.ToList();
        // The smaller showing in between would expose a pool that dropped its unused cards or
        // handed them out in another order.
        host.Result.Show_Ally(Allies(3));
        host.Result.Show_Ally(Allies(10));

        Assert.Equal(10, host.Result.pooledAllySlots.Count);
        Assert.Equal(first, host.Result.pooledAllySlots);
        // No skin was shown, yet the skin pool holds one card, so it starts with one.
        Assert.Single(host.Result.pooledSkinSlots);
    }
}
