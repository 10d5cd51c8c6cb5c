using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>
/// The tutorials after the first: each fires where the game reaches its trigger (the first relic, the opening of each
/// mode by a stage clear) and ends. Real battles by a seasoned hero; the stage ladder is set just below each trigger.
/// </summary>
[Collection("Scene")]
public sealed class LaterTutorialTests
{
    [Fact]
    public void The_first_relic_and_each_mode_opening_show_their_steps_at_their_trigger_and_end()
    {
        using var main = new MainHost();
        var gm = main.Gm;
        var reader = new TutorialReader(main.Host, gm);
        // Every sentence of these steps leaves what it is about in view.
        var covered = new List<string>();
        reader.OnSentence = nSentence => covered.AddRange(reader.WhatTheDialogCovers().Select(what => $"step {gm.nTutorialIndex} sentence {nSentence}: {what}"));
        gm.player!.AddStatAtk = 20000;
        gm.player.AddStatHp = 20000;
        gm.player.AddStatDef = 2000;
        gm.nGameSpeed = 3;

        // The first relic opens at the clear of stage 5: the result leads home, where the relic button is explained.
        gm.nTutorialIndex = 23;
        gm.nCurStage = 5;
        ClearStage(main);
        reader.WaitForStep(23, 600f);
        Assert.True(gm.relicDatas[0].bIsRelicOpened);
        reader.Play(23);
        reader.Play(24);
        Assert.True(gm.relicListUI!.Node.ActiveSelf);
        reader.Play(25);
        Close(main, "RelicListUI/Window/Button_Ok");
        Assert.Equal(26, gm.nTutorialIndex);

        // While the tower is locked nothing shows anywhere.
        main.EnterAdventure();
        main.EnterMain();
        Assert.False(reader.IsShowing);

        OpenMode(main, reader, 15, 27, "MysteriousHierachyUI");
        OpenMode(main, reader, 25, 31, "MemoryShardUI");
        OpenMode(main, reader, 50, 35, "DungeonUI");
        OpenMode(main, reader, 70, 39, "OrdealUI");
        Assert.Equal((int)TutorialType.OpenOrdeal_4, gm.nTutorialIndex);
        main.EnterMain();
        main.EnterAdventure();
        Assert.False(reader.IsShowing);
        Assert.True(covered.Count == 0, "The dialog covers:\n" + string.Join("\n", covered));
    }

    // Clearing the stage that opens a mode announces it over the result; the adventure screen then points at its
    // button, and the mode's screen explains itself.
    static void OpenMode(MainHost main, TutorialReader reader, int nStage, int nIndex, string strScreen)
    {
        var gm = main.Gm;
        gm.nCurStage = nStage;
        gm.nGameSpeed = 3;
        ClearStage(main);
        reader.WaitForStep(nIndex, 600f);
        // A clear that also opens a relic shows the relic's overlay first; the result follows it.
        main.Host.WaitUntil(() => gm.stageResultUI!.Node.ActiveSelf, 5f, "the result after the relic's overlay");
        Assert.True(gm.stageResultUI!.Node.ActiveSelf);
        Assert.Equal((0f, 3), (main.Host.Scene.Clock.TimeScale, gm.nGameSpeed));
        reader.Play(nIndex);
        // A step ended in battle leaves the chosen speed at x1.
        Assert.Equal((1f, 1), (main.Host.Scene.Clock.TimeScale, gm.nGameSpeed));
        reader.Play(nIndex + 1);
        var screen = main.Host.Scene.Root.FindDeep(strScreen)!;
        Assert.True(screen.ActiveInHierarchy);
        reader.Play(nIndex + 2);
        Close(main, strScreen + "/Window/Button_OK");
        Assert.Equal(nIndex + 3, gm.nTutorialIndex);
    }

    static void ClearStage(MainHost main)
    {
        main.EnterAdventure();
        main.Rest();
        main.Host.Tap("Button_Stage");
    }

    static void Close(MainHost main, string strPath)
    {
        main.Rest();
        main.Host.Tap(strPath);
        main.Rest();
    }
}
