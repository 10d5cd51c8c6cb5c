using Tormhaven.Game.Tests.Backend.Session;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>
/// The first tutorial played by taps in the full scene, looked at sentence by sentence: the dialog never stands over
/// what the sentence points at or explains, and each button stands where the sentence says it does.
/// </summary>
[Collection("Scene")]
public sealed class TutorialPlacementTests
{
    [Flags]
    enum Region { Top = 1, Bottom = 2, Left = 4, Right = 8 }

    // Where the sentences send the player: "at the bottom right", "at the top of the screen", "at the top left" ...
    static readonly (int Step, string What, Func<GameManager, Node?> Target, Region Where)[] places =
    [
        (0, "the map button", gm => gm.mainUIController?.buttonChangeAdventrue.Node, Region.Bottom | Region.Right),
        (2, "the hero's bars", gm => gm.Scene.Root.FindDeep("BarsBack"), Region.Bottom),
        (2, "the skill cards", gm => gm.Scene.Root.FindDeep("Player Skill Slot"), Region.Bottom),
        (2, "auto progress", gm => gm.buttonAutoProgress?.Node, Region.Top | Region.Left),
        (2, "the game speed", gm => gm.buttonGameSpeed?.Node, Region.Top | Region.Right),
        (7, "the stats button", gm => gm.buttonPlayerStatUI?.Node, Region.Top),
        (9, "the skill button", gm => gm.buttonPlayerSkillUI?.Node, Region.Top | Region.Left),
        (11, "the ally summon", gm => gm.buttonAllySummon?.Node, Region.Top),
    ];

    // Where the sentence names the button by its word ("tap Adventure"), the button shows that word.
    static readonly (int Step, string Key, Func<GameManager, Button?> Target)[] words =
    [
        (1, "모험", gm => gm.mainUIController?.buttonStage),
    ];

    [Fact]
    public void Every_sentence_leaves_its_frame_and_what_it_explains_in_view_and_each_button_stands_where_its_sentence_says()
    {
        using var s = new SessionHost(bIsPastTutorial: false);
        var host = s.Screen.Host;
        var gm = s.Gm;
        var reader = new TutorialReader(host, gm);
        var failures = new List<string>();
        var placesSeen = new HashSet<string>();
        int nSentences = 0;
        s.SignInToMain();

        void OnSentence(int nStep, int nSentence)
        {
            nSentences++;
            var tutorial = reader.Tutorial;
            var step = tutorial.steps[tutorial.currentStepIndex];
            var group = step.SentenceGroups[tutorial.currentGroupIndex];
            foreach (var what in reader.WhatTheDialogCovers()) failures.Add($"step {nStep} sentence {nSentence}: the dialog covers {what}");
            CheckPlaces(nStep, group.HighlightTarget ?? step.SentenceGroups[^1].HighlightTarget);
            foreach (var (nWordStep, strKey, find) in words)
                if (nWordStep == nStep && find(gm) is { } button && UiKit.Caption(button).Value != gm.GetLocaleString(strKey))
                    failures.Add($"step {nStep}: '{button.Node.Name}' does not read \"{gm.GetLocaleString(strKey)}\"");
            if (nStep == 2 && group.HighlightTarget?.Name == "Player Skill Slot") CheckSkillButtonsRightOfCard();
            if (nStep == 2 && group.HighlightTarget?.Name == "BarsBack") CheckFrameHoldsHealthAndEnergy();
        }

        void CheckPlaces(int nStep, Node? target)
        {
            if (target == null) return;
            var screen = UIGeometry.VisibleScreenRect(host.Canvas.Node);
            foreach (var (nPlaceStep, strWhat, find, eWhere) in places)
            {
                if (nPlaceStep != nStep || find(gm) != target) continue;
                placesSeen.Add(strWhat);
                var got = RegionOf(UIGeometry.VisibleScreenRect(target), screen);
                if ((got & eWhere) != eWhere) failures.Add($"step {nStep}: {strWhat} is at the {got}, its sentence says {eWhere}");
            }
        }

        // "With the button to the right of a skill": Use and Auto stand beside the skill's icon, on its right.
        void CheckSkillButtonsRightOfCard()
        {
            var slot = gm.player!.transformSkillSlots.GetChild(0).GetRequired<PlayerSkillSlot>();
            var icon = UIGeometry.VisibleScreenRect(slot.imageSkillIcon.Node);
            foreach (var button in (Button[])[slot.buttonSkillUse, slot.buttonSkillAutoUse])
            {
                var rect = UIGeometry.VisibleScreenRect(button.Node);
                if (rect.X < icon.Right || rect.Y > icon.Bottom + icon.Height * 2f)
                    failures.Add($"step 2: '{button.Node.Name}' is not to the right of the skill");
            }
        }

        // "The highlighted area shows the hero's current HP and Energy": both lie inside the framed backing.
        void CheckFrameHoldsHealthAndEnergy()
        {
            var frame = UIGeometry.VisibleScreenRect(reader.Tutorial.highlight).Inflate(1f);
            var hero = gm.player!;
            foreach (var node in (Node[])[hero.hpbar!.Node, hero.objectEnergy[0], hero.objectEnergy[^1]])
                if (!Contains(frame, UIGeometry.VisibleScreenRect(node))) failures.Add($"step 2: '{node.Name}' lies outside the frame of the hero's health and energy");
        }

        // The frame over a waited-for button lies where the sentence put it, clear of any dialog.
        void OnHighlight(int nStep)
        {
            var tutorial = reader.Tutorial;
            Assert.False(tutorial.dialogPanel.ActiveInHierarchy);
            var target = tutorial.steps[tutorial.currentStepIndex].SentenceGroups[^1].HighlightTarget;
            CheckPlaces(nStep, target);
            // The button's name is part of it: the frame goes round it, not across it.
            if (target?.Find("NameTag") is { ActiveInHierarchy: true } tag
                && !Contains(UIGeometry.VisibleScreenRect(tutorial.highlight).Inflate(1f), UIGeometry.VisibleScreenRect(tag)))
                failures.Add($"step {nStep}: the frame over '{target.Name}' runs across its name");
        }

        new TutorialPlaythrough(host, gm, reader, OnSentence, OnHighlight).ThroughFirstTutorial(bIsToRelic: true);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(places.Select(p => p.What).ToHashSet(), placesSeen);
        Assert.InRange(nSentences, 80, 200);
        Assert.Equal(26, gm.nTutorialIndex);
    }

    [Fact]
    public void The_overlay_and_the_result_of_the_clear_that_opens_the_first_relic_show_that_relic()
    {
        using var main = new MainUI.MainHost();
        var gm = main.Gm;
        var reader = new TutorialReader(main.Host, gm);
        (gm.player!.AddStatAtk, gm.player.AddStatHp, gm.player.AddStatDef) = (20000, 20000, 2000);
        gm.nTutorialIndex = 23;
        gm.nCurStage = 5;
        main.EnterAdventure();
        main.Rest();
        main.Host.Tap("Button_Stage");
        // The overlay opens its box, then shows the relic won with its name; the result follows with the same relic.
        var overlay = gm.relicUnlockUI!;
        main.Host.WaitUntil(() => overlay.objectRelic.ActiveInHierarchy, 600f, "the relic out of its box");
        string strName = gm.GetLocaleString(GlobalStrings.strRelicName_Kor[0]);
        Assert.Equal(strName, overlay.textRelicName.Value);
        var icon = overlay.imageRelicIcon.Painter;
        Assert.NotNull(icon);
        reader.WaitForStep(23, 10f);
        var result = gm.stageResultUI!;
        Assert.True(result.objectRelic.ActiveInHierarchy);
        Assert.Equal(strName, result.textRelicName.Value);
        Assert.NotNull(result.imageRelicIcon.Painter);
        // The row pushes the buttons down, off the rewards and the relic.
        var relic = UIGeometry.VisibleScreenRect(result.objectRelic);
        float fReturnWithRelic = UIGeometry.VisibleScreenRect(result.buttonReturnMain.Node).Y;
        Assert.True(fReturnWithRelic >= relic.Bottom);
        reader.Play(23);

        // The next clear opens no relic: the row is gone and the window back to its size.
        gm.nTutorialIndex = 60;
        main.EnterAdventure();
        main.Rest();
        main.Host.Tap("Button_Stage");
        main.Host.WaitUntil(() => result.Node.ActiveSelf, 600f, "the next result");
        Assert.False(result.objectRelic.ActiveSelf);
        Assert.True(UIGeometry.VisibleScreenRect(result.buttonReturnMain.Node).Y < fReturnWithRelic);
    }

    static bool Contains(RectF outer, RectF inner) => inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Bottom <= outer.Bottom;

    static Region RegionOf(RectF rect, RectF screen)
    {
        var c = rect.Center;
        Region where = 0;
        if (c.Y < screen.Y + screen.Height / 3f) where |= Region.Top;
        if (c.Y > screen.Y + screen.Height * 2f / 3f) where |= Region.Bottom;
        if (c.X < screen.X + screen.Width / 2f) where |= Region.Left;
        if (c.X > screen.X + screen.Width / 2f) where |= Region.Right;
        return where;
    }
}
