using System.Numerics;
using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Layout;

// A full team where the player sees it: the field of a fight and the town, every figure whole and apart.
[Collection("Scene")]
public class TeamLayoutTests
{
    // A swordsman, two archers, a caster and the largest build, at their hardest (largest) kin.
    static readonly CharacterType[] team =
        [CharacterType.OrcWarrior_VeryHard, CharacterType.ElfArcher, CharacterType.Archer_VeryHard, CharacterType.WarlockDemon, CharacterType.Golem_VeryHard];

    static readonly RectF canvas = new(0f, 0f, 1080f, 1920f);

    static void JoinTeam(GameManager gm)
    {
        for (int i = 0; i < team.Length; i++)
        {
            gm.allyInfoList[(int)team[i]].SetOpen();
            gm.nAllyBattleEntryIndexList[i] = (int)team[i];
        }
    }

    static RectF Union(RectF a, RectF b)
    {
        if (a.Width <= 0f && a.Height <= 0f) return b;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    /// <summary>Every shown rectangle of the unit's bars (gauges, health, buff icons, energy count).</summary>
    static RectF Bars(Node unit)
    {
        var rect = default(RectF);
        foreach (var holder in unit.Children)
        {
            if (holder.Name is not ("GaugeHolder" or "HpBarHolder") || !holder.ActiveInHierarchy) continue;
            var rects = new List<RectTransform>();
            holder.GetComponentsInChildren(rects);
            foreach (var rt in rects) rect = Union(rect, UIGeometry.ScreenRect(rt.Node));
        }
        return rect;
    }

    /// <summary>
    /// The figure standing on the unit's point, as large as its look draws it, with its shadow: a little more behind
    /// its back than the widest build, and its weapon hand in front.
    /// </summary>
    static RectF Body(Node unit, ChangeBody look, Node world)
    {
        float h = 1.6f * Math.Clamp(look.painter.look.Size, 0.3f, 2f);
        bool bIsFacingLeft = look.spriteLibrary.FlipX;
        float back = h * (bIsFacingLeft ? 0.45f : 0.35f), front = h * (bIsFacingLeft ? 0.35f : 0.45f);
        var m = UIGeometry.ChildSpaceToScreen(world);
        var a = Vector2.Transform(unit.Position + new Vector2(-back, -h), m);
        var b = Vector2.Transform(unit.Position + new Vector2(front, h * 0.22f), m);
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    static List<(string What, RectF Bars, RectF Whole)> Units(GameManager gm, Node world)
    {
        var units = new List<(string, RectF, RectF)>();
        void Add(string what, Node node, ChangeBody look)
        {
            if (!node.ActiveInHierarchy) return;
            var bars = Bars(node);
            units.Add((what, bars, Union(bars, Body(node, look, world))));
        }
        Add("the hero", gm.player!.Node, gm.player.changeBody);
        for (int i = 0; i < gm.allyBattleEntryList.Length; i++)
            if (gm.allyBattleEntryList[i] is Ally ally) Add("ally " + i, ally.Node, ally.changeBody);
        for (int i = 0; i < gm.enemyList.Length; i++)
            if (gm.enemyList[i] is Enemy enemy) Add("enemy " + i, enemy.Node, enemy.changeBody);
        return units;
    }

    /// <summary>The battle screen's own widgets: the hero's frame, the title, pause, speed, auto, the bars and buff row, the skill cards.</summary>
    static List<(string What, RectF Rect)> Hud(Node battle)
    {
        string[] names = ["PlayerSkinIcon_Battle", "StageTitle", "Button_GamePause", "GameSpeed Button", "Auto Progress Button", "BarsBack", "PlayerBuffUI", "Player Skill Slot"];
        return names.Select(n => (n, UIGeometry.ScreenRect(battle.FindDeep(n) ?? throw new InvalidOperationException(n)))).ToList();
    }

    /// <summary>The rectangle a floating number draws in, on the screen.</summary>
    static RectF Number(StringText number, Node world, ITextMeasure text)
    {
        float w = text.MeasureWidth(number.Chars, number.fFontSize), s = number.Node.LossyScale.X;
        var m = UIGeometry.ChildSpaceToScreen(world);
        var a = Vector2.Transform(number.Node.Position - new Vector2(w, number.fFontSize) * s / 2f, m);
        var b = Vector2.Transform(number.Node.Position + new Vector2(w, number.fFontSize) * s / 2f, m);
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    [Fact]
    public void FiveAlliesFightWhollyOnTheScreenApartFromEachOtherAndClearOfTheHud()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.nCurStage = 100;
        (gm.player!.nAddStatHp, gm.player.nAddStatDef) = (10_000_000, 100_000); // lives through the watch
        JoinTeam(gm);
        host.Tap("Button_Stage");
        host.WaitForFight();
        var world = host.Host.Layer(UILayer.World);
        var hud = Hud(gm.mainUIController!.objectBattleContents);
        Assert.Equal(5, gm.allyBattleEntryList.Count(a => a is Ally { Node.ActiveInHierarchy: true }));

        // At their places: each whole on the canvas, apart from every other, off every widget of the screen.
        var units = Units(gm, world);
        Assert.True(units.Count >= 7, $"{units.Count} units on the field");
        foreach (var (what, _, whole) in units)
        {
            Assert.True(Inside(canvas, whole), $"{what} at {whole} leaves the screen");
            foreach (var (widget, rect) in hud) Assert.False(whole.Overlaps(rect), $"{what} at {whole} stands on {widget} at {rect}");
        }
        for (int i = 0; i < units.Count; i++)
            for (int j = i + 1; j < units.Count; j++)
                Assert.False(units[i].Whole.Overlaps(units[j].Whole), $"{units[i].What} at {units[i].Whole} overlaps {units[j].What} at {units[j].Whole}");

        // Fighting: attackers run to their targets and back; bars stay on the screen, nobody walks onto the screen's
        // widgets, and no number covers the hero's health text.
        var textHp = gm.player.hpbar!.textHp!.Node;
        int nNumbersOnHero = 0;
        for (int frame = 0; frame < 60 * 30 && gm.bIsBattleStart; frame++)
        {
            host.Host.StepFrames(1);
            if (!gm.bIsBattleStart) break;
            foreach (var (what, bars, whole) in Units(gm, world))
            {
                Assert.True(Inside(canvas, bars), $"frame {frame}: the bars of {what} at {bars} leave the screen");
                foreach (var (widget, rect) in hud) Assert.False(whole.Overlaps(rect), $"frame {frame}: {what} at {whole} stands on {widget} at {rect}");
            }
            var hpText = UIGeometry.ScreenRect(textHp);
            foreach (var number in gm.floatingText!.listPoolText)
            {
                if (!number.Node.ActiveSelf || number.color.A == 0) continue;
                var rect = Number(number, world, host.Host.Scene.Services.Find<ITextMeasure>()!);
                if (Vector2.Distance(number.Node.Position, gm.player.Node.Position) < 2.5f) nNumbersOnHero++;
                Assert.False(rect.Overlaps(hpText), $"frame {frame}: the number {number.strText} at {rect} covers the hero's health at {hpText}");
            }
        }
        Assert.True(nNumbersOnHero > 0, "no number was shown on the hero");
    }

    [Fact]
    public void TheTownShowsTheHeroAndFiveAlliesApartAndWhole()
    {
        using var main = new MainHost();
        JoinTeam(main.Gm);
        main.EnterMain();
        var ui = main.Gm.mainUIController!;
        var figures = ui.mainIdleCharacter_Allys.Prepend(ui.mainIdleCharacter_Player).Select(f => (f.Node.Name, Rect: UIGeometry.ScreenRect(f.Node), f.Node)).ToList();
        Assert.All(figures, f => Assert.True(f.Node.ActiveInHierarchy, f.Name + " is hidden"));
        foreach (var f in figures) Assert.True(Inside(canvas, f.Rect), $"{f.Name} at {f.Rect} leaves the screen");
        for (int i = 0; i < figures.Count; i++)
            for (int j = i + 1; j < figures.Count; j++)
                Assert.False(figures[i].Rect.Overlaps(figures[j].Rect), $"{figures[i].Name} at {figures[i].Rect} overlaps {figures[j].Name} at {figures[j].Rect}");
        // And none stands on a button of the town, on a tile's name below it, on the quest panel or the menu.
        var widgets = TownWidgets(main.Host.Scene.Root, ui);
        Assert.Contains(widgets, w => w.What == "Button_ChangeAdventure");
        Assert.Contains(widgets, w => w.What == "Button_PlayerStat NameTag");
        foreach (var f in figures)
            foreach (var (what, rect) in widgets)
                Assert.False(f.Rect.Overlaps(rect), $"{f.Name} at {f.Rect} stands on {what} at {rect}");
    }

    /// <summary>Every shown button of the town with the name tag it wears, the quest panel and the menu's window.</summary>
    static List<(string What, RectF Rect)> TownWidgets(Node root, MainUIController ui)
    {
        var widgets = new List<(string, RectF)>();
        var buttons = new List<Button>();
        ui.objectMainContents.GetComponentsInChildren(buttons);
        foreach (var button in buttons.Where(b => b.Node.ActiveInHierarchy))
        {
            widgets.Add((button.Node.Name, UIGeometry.ScreenRect(button.Node)));
            if (button.Node.Find("NameTag") is { ActiveInHierarchy: true } tag) widgets.Add((button.Node.Name + " NameTag", UIGeometry.ScreenRect(tag)));
        }
        widgets.Add(("QuestPanel", UIGeometry.ScreenRect(root.FindDeep("QuestPanel") ?? throw new InvalidOperationException("QuestPanel"))));
        widgets.Add(("Menu", UIGeometry.ScreenRect(ui.objectMainContents.FindDeep("Menu") ?? throw new InvalidOperationException("Menu"))));
        return widgets;
    }
}
