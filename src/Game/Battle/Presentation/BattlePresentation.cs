using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Lays out the battle's shared effect pieces: the pools of effects and skill objects and
/// the floating numbers in the world, the skill banners over the battle view, and the marker's bounce.
/// </summary>
public static class BattlePresentation
{
    public const float fHitEffectLength = 0.3f;
    public const float fSkillLength = 0.6f;
    /// <summary>World units are a hundred canvas units; numbers and bars are laid out in canvas units.</summary>
    public const float fCanvasUnit = 0.01f;
    /// <summary>Narrower than the banners' slide, so a banner at rest sits wholly off the screen.</summary>
    public const float fBannerWidth = 480f;
    /// <summary>A shown banner stands this far in from the screen's edge, its border whole; at rest it is still out of sight.</summary>
    public const float fBannerInset = 16f;

    public static void Build(Canvas canvas, GameManager gm, MainUIController ui)
    {
        var world = UILayers.Find(canvas, UILayer.World);
        gm.poolManager = Pools(world);
        gm.floatingText = Numbers(world);
        gm.skillNotifyUI = Banners(UILayers.Find(canvas, UILayer.ViewWidgets));
        ui.objectTargeting.AddComponent<Targeting>();
    }

    static PoolManager Pools(Node world)
    {
        var node = world.AddChild("PoolManager");
        var templates = node.AddChild("Templates");
        templates.SetActive(false);
        var pools = node.AddComponent<PoolManager>();
        pools.objectAttackEffects = new Node[EffectLooks.hitEffects.Length];
        for (int i = 0; i < pools.objectAttackEffects.Length; i++)
            pools.objectAttackEffects[i] = Effect(templates, "AttackEffect_" + i, EffectLooks.hitEffects[i], 0.8f, fHitEffectLength);
        pools.objectPlayerSkills = new Node[(int)SkillType.Count];
        for (int i = 0; i < pools.objectPlayerSkills.Length; i++)
            pools.objectPlayerSkills[i] = WithHitBox(Effect(templates, ((SkillType)i).ToString(), EffectLooks.ForPlayerSkill((SkillType)i), 1.4f, fSkillLength));
        pools.objectAllySkills = new Node[(int)AllySkillType.Count];
        for (int i = 0; i < pools.objectAllySkills.Length; i++)
        {
            var skill = Effect(templates, ((AllySkillType)i).ToString(), EffectLooks.ForAllySkill((AllySkillType)i), 1.2f, fSkillLength);
            // Support skills land on their user and deal nothing, so they carry no hit box.
            pools.objectAllySkills[i] = IsSupport((AllySkillType)i) ? skill : WithHitBox(skill);
        }
        return pools;
    }

    static bool IsSupport(AllySkillType eType) => eType <= AllySkillType.Heal || eType is >= AllySkillType.BossAttackUp and <= AllySkillType.BossSpeedUp;

    /// <summary>A trigger over the body of a unit standing where the object is placed; it hits what it touches as it appears.</summary>
    static Node WithHitBox(Node skill)
    {
        var collider = skill.AddComponent<BoxCollider>();
        collider.Size = new Vector2(1.4f, 1.8f);
        collider.Offset = new Vector2(0f, -0.8f);
        collider.IsTrigger = true;
        skill.AddComponent<Attack>();
        return skill;
    }

    /// <summary>An effect that plays once for <paramref name="length"/> seconds and then hides itself.</summary>
    public static Node Effect(Node parent, string name, (EffectKind Kind, Color Color) look, float size, float length)
    {
        var node = parent.AddChild(name);
        node.AddComponent<Animator>().AddState("Play", length, loop: false);
        var burst = node.AddComponent<EffectBurst>();
        burst.eKind = look.Kind;
        burst.color = look.Color;
        burst.fSize = size;
        node.AddComponent<SkillEffect>();
        return node;
    }

    static FloatingText Numbers(Node world)
    {
        var node = world.AddChild("FloatingText");
        node.LocalScale = new Vector2(fCanvasUnit);
        var template = node.AddChild("StringText");
        template.AddComponent<StringText>();
        template.SetActive(false);
        var numbers = node.AddComponent<FloatingText>();
        numbers.transformParent = node;
        numbers.objectText = template;
        return numbers;
    }

    static SkillNotifyUI Banners(Node views)
    {
        var root = UiKit.Fill(views, "SkillNotifyUI");
        var notify = root.AddComponent<SkillNotifyUI>();
        notify.textAlly = Banner(root, "SkillNotify_Ally", fBannerInset, Palette.Primary, out notify.rectAlly);
        notify.textEnemy = Banner(root, "SkillNotify_Enemy", 1080f - fBannerWidth - fBannerInset, Palette.Danger, out notify.rectEnemy);
        return notify;
    }

    static Text Banner(Node root, string name, float x, Color accent, out RectTransform rect)
    {
        var banner = UiKit.Picture(root, name, x, 430f, fBannerWidth, 120f, (g, r, t) =>
        {
            PanelArt.Panel(g, r, Shapes.Tint(Palette.Panel, t), Shapes.Tint(accent, t));
            g.FillRoundedRect(new RectF(r.X + 14f, r.Y + 14f, 14f, r.Height - 28f), 7f, Shapes.Tint(accent, t));
        });
        rect = banner.RectTransform;
        return UiKit.Label(banner.Node, "Text_SkillName", 40f, 0f, fBannerWidth - 60f, 120f, "", UiKit.TitleSize, TextAnchor.MiddleCenter, Palette.Gold);
    }
}
