using Tormhaven.Game.Tests.Core;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Collection;

/// <summary>The game scene with a hero to inherit from, and the taps and answers the collection screens need.</summary>
internal sealed class AllyHost : IDisposable
{
    public AllyHost()
    {
        Main = new MainHost();
        // The ally formula reads the hero at the base stats of a hero with nothing.
        var hero = Gm.player!;
        (hero.fTotalAttack, hero.fTotalAttackSpeed, hero.fTotalCriticalPer, hero.fTotalCriticalDamgePer) = (10f, 100f, 1f, 120f);
        Gm.MessageShown += Messages.Add;
        Gm.SaveRequested += Saves.Add;
    }

    public MainHost Main { get; }
    public GameManager Gm => Main.Gm;
    public List<string> Messages { get; } = [];
    public List<bool> Saves { get; } = [];

    public void Own(CharacterType eType, int nDuplicates = 0, int nUpgrades = 0)
    {
        var info = Gm.allyInfoList[(int)eType];
        info.SetOpen(true);
        info.SetDuplicate(nDuplicates);
        info.SetUpgradeCount(nUpgrades);
    }

    public static ItemData Piece(AllyEquipType eType, int nLevel, Rating eRating)
    {
        var item = new ItemData(80000 + (int)eType * 1000 + nLevel - 1, 1) { eRating = eRating };
        item.UpdateItemStat();
        return item;
    }

    /// <summary>Taps after the cool-down of the last tap has run out.</summary>
    public void Tap(string name)
    {
        Main.Rest();
        Main.Host.Tap(name);
        Main.Host.StepFrames(1);
    }

    public void Tap(Node node)
    {
        Main.Rest();
        Assert.Null(Main.Host.WhyTapRefused(node));
        Main.Host.TapAt(UIGeometry.VisibleScreenRect(node).Center);
        Main.Host.StepFrames(1);
    }

    /// <summary>The shown cell of the list's row.</summary>
    public Node ListRow(int nIndex) => Gm.allyListUI!.loopGridView.CellFor(nIndex) ?? throw new InvalidOperationException("row out of view");

    public void Dispose() => Main.Dispose();
}
