/*
 * Paints the whole art page afresh on every Draw, at fixed positions on a 1080 x 1920 canvas.
 * Awake registers the game's art and turns each path into a painter once, so that drawing needs no
 * lookups; icons keeps the order of iconPaths. The moving parts take their phase from the unscaled
 * clock, and no animation state is stored between frames.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Gallery;

/// <summary>A gallery page that shows every drawn picture of the game: icons, frames, buttons and figures in motion.</summary>
public sealed class ArtSheet : Drawable
{
    /// <summary>
    /// Order decides the place in a grid of nine columns. The seven rows that fit above the buttons
    /// hold 63 cells and the lock takes the last, leaving room for 62 paths.
    /// </summary>
    static readonly string[] iconPaths =
    [
        "Icon/90000", "Icon/90001", "Icon/90002", "Icon/90003", "Icon/90004", "Icon/90005", "Icon/90006", "Icon/90007",
        "Icon/91000", "Icon/91001", "Icon/91002", "Icon/91003", "Icon/91004", "Icon/92000", "Icon/92002", "Icon/92004",
        "Ally Equip/80000", "Ally Equip/80024", "Ally Equip/81000", "Ally Equip/81024", "Ally Equip/82000", "Ally Equip/82024",
        "Hero Equip/0", "Hero Equip/1", "Hero Equip/2", "Hero Equip/3", "Hero Equip/4", "Hero Equip/5", "Hero Equip/6", "Hero Equip/7",
        "Relic Icon/80000", "Relic Icon/80001", "Relic Icon/80002", "Relic Icon/80003", "Relic Icon/80004", "Relic Icon/80005",
        "SkillIcon/ClawSlash", "SkillIcon/BladeDance", "SkillIcon/LightningCut", "SkillIcon/JudgeSword", "SkillIcon/CurseBrand",
        "Icon/AttackBuff", "Icon/DefenseBuff", "Icon/SpeedBuff", "Icon/AttackDown", "Icon/Stun",
        "UI/StatIcon/HP", "UI/StatIcon/ATK", "UI/StatIcon/DEF", "UI/StatIcon/SPD", "UI/StatIcon/CRI", "UI/StatIcon/CRI_DMG",
        "UI/StatIcon/SKILL_DMG", "UI/StatIcon/DEF_PEN", "Icon/Rank1", "Icon/Rank2", "Icon/Rank3", "UI/RedDot", "Nowhere/0",
    ];

    static readonly string[] units = ["WeakDemon", "ClawDemon_VeryHard", "Bat", "WingDemon_Hard", "Golem", "Spider", "InfernoWolf", "ElfArcher", "OrcLeader_VeryHard", "SkeletonMage", "SkeletonHorse"];

    readonly AssetLibrary library = new();
    Painter[] icons = [];

    protected override void Awake()
    {
        // Registration has to fill the library before the paths are looked up.
        GameArt.Register(library);
        icons = new Painter[iconPaths.Length];
        for (int i = 0; i < icons.Length; i++) icons[i] = library.Get(iconPaths[i]);
    }

    public override void Draw(IRenderer g)
    {
        float t = Clock.UnscaledTime;
        g.FillGradient(new RectF(0, 0, 1080, 1920), Palette.Backdrop, Palette.Darker(Palette.Panel, 0.2f));
        PanelArt.Window(g, new RectF(30, 30, 1020, 770), Color.White);
        const float cell = 108f;
        for (int i = 0; i < icons.Length; i++)
        {
            // Index 13 falls in column 4 of row 1, at (492, 168).
            var r = new RectF(60 + i % 9 * cell, 60 + i / 9 * cell, 96, 96);
            // The frame cycles through 0 to 4 by position and says nothing about the item's own
            // rating.
            RatingArt.FrameOf(i % 5)(g, r, Color.White);
            icons[i](g, r.Inflate(-10), Color.White);
        }
        IconArt.Lock(g, new RectF(60 + 8 * cell, 60 + 6 * cell, 96, 96), Color.White);

        var styles = Enum.GetValues<ButtonStyle>();
        // Rows start at 830 and 940; a third would run into the auras, which begin at 1060.
        for (int i = 0; i < styles.Length; i++)
            PanelArt.Button(styles[i])(g, new RectF(40 + i % 3 * 340, 830 + i / 3 * 110, 320, 92), Color.White);
        for (int i = 0; i < 5; i++)
        {
            var r = new RectF(60 + i * 200, 1080, 160, 160);
            RatingArt.AuraOf(i)(g, r.Inflate(20), Color.White);
            // Adding i sets each figure one second ahead of its neighbour, so they do not move in
            // step.
            FigureArt.Paint(g, r, FigureLooks.ForSkin(i * 8, i), Pose.Idle, t + i, facingLeft: false, Color.White);
        }
        for (int i = 0; i < units.Length; i++)
        {
            // The pose changes every two seconds and neighbours are one pose apart: at t = 3, unit
            // 2 gets 3.5, cut to pose 3. The time passed to Paint wraps at the same two seconds,
            // so each pose starts from zero.
            var pose = (Pose)((int)(t / 2f + i) % 4);
            var r = new RectF(20 + i % 6 * 175, 1330 + i / 6 * 260, 160, 220);
            FigureArt.Paint(g, r, FigureLooks.ForUnit(units[i], i % 5), pose, t % 2f, facingLeft: i % 2 == 1, Color.White);
        }
        // The spinner stands in the sixth column of the second unit row, which eleven units leave
        // empty.
        IconArt.Spinner(g, new RectF(900, 1700, 140, 140), t, Palette.Text);
    }
}
