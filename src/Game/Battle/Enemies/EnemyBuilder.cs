using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Places the enemy objects and their slots, facing the party across the field: slots 0
/// and 1 above and below, slot 2 (one-enemy waves and the dungeon boss) in the middle.
/// </summary>
public static class EnemyBuilder
{
    // The rows of the party's field, with slot 2 further back and clear of both, its room wide enough for a dungeon boss.
    public static readonly Vector2[] vecSlotPositions = [new(2.4f, -0.2f), new(2.4f, 2.7f), new(4.2f, 1.6f)];
    public const int nBuffIconCount = 5;
    const float fIconSize = 32f;
    const float fBarWidth = 160f;

    public static Enemy[] Build(Node world, GameManager gm)
    {
        var enemies = new Enemy[vecSlotPositions.Length];
        var slots = new Node[vecSlotPositions.Length];
        for (int i = 0; i < enemies.Length; i++)
        {
            slots[i] = world.AddChild("EnemyPosition_" + i);
            slots[i].LocalPosition = vecSlotPositions[i];
            enemies[i] = BuildEnemy(world, "Enemy_" + i, slots[i]);
        }
        gm.transformEnemyPositions = slots;
        gm.enemyList = enemies;
        return enemies;
    }

    static Enemy BuildEnemy(Node world, string strName, Node slot)
    {
        var node = world.AddChild(strName);
        node.Tag = BattleTags.strEnemyTag;
        node.Layer = BattleTags.nEnemyLayer;
        node.LocalPosition = slot.LocalPosition;
        var body = node.AddComponent<BoxCollider>();
        body.Size = new Vector2(0.8f, 1.6f);
        // Half the height upward, which puts the node's origin at the feet, the box's lower edge.
        body.Offset = new Vector2(0f, -0.8f);
        var scanner = node.AddComponent<PlayerScanner>();
        // Enemies search the player's layer; HeroBuilder sets the opposite for the hero.
        scanner.targetLayer = BattleTags.Mask(BattleTags.nPlayerLayer);
        scanner.targetPlayerLayer = BattleTags.Mask(BattleTags.nPlayerLayer);
        scanner.targetEnemyLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        var enemy = node.AddComponent<Enemy>();
        enemy.transformStartPosition = slot;
        (enemy.spriter, enemy.changeBody) = UnitEffects.Body(node, bIsFacingLeft: true);
        enemy.colAttackBox = UnitEffects.HitBox<EnemyAttack>(node);
        enemy.particleSkillUseEffect = UnitEffects.Burst(node, "Particle_SkillUse", Palette.Danger);
        enemy.particleHeal = UnitEffects.Burst(node, "Particle_Heal", new Platform.Drawing.Color(120, 230, 120));
        enemy.objectRatingAura = UnitEffects.Auras(node);
        BuildHead(node, enemy);
        return enemy;
    }

    // Above the head, in canvas units: the HP bar, the gauge under it and the row of buff icons over it.
    static void BuildHead(Node node, Enemy enemy)
    {
        var holder = node.AddChild("HpBarHolder");
        // The scale works on the children; the holder's own position on the next line stays in
        // world units.
        holder.LocalScale = new Vector2(BattlePresentation.fCanvasUnit);
        holder.LocalPosition = new Vector2(0f, -2f);
        var bar = HpBarLayout.Build(holder, "HpBar", Vector2.Zero, new Vector2(fBarWidth, 24f), Palette.HpEnemy);
        enemy.hpbar = bar;
        enemy.sliderAttackGauge = UnitEffects.Gauge(holder, "Slider_AttackGauge", new Vector2(0f, 24f), fBarWidth);
        // The top is at -36: a row 32 high with a gap of 4 above the bar.
        var icons = UiKit.Box(bar.Node, "BuffContents", 0f, -fIconSize - 4f, fBarWidth, fIconSize);
        // Each picture is 28 wide in its place of 32, leaving gaps of 4, and stays hidden until
        // UpdateBuffUI shows it.
        for (int i = 0; i < nBuffIconCount; i++) UiKit.Picture(icons, "BuffIcon_" + i, i * fIconSize, 0f, fIconSize - 4f, fIconSize - 4f, null).Node.SetActive(false);
        enemy.transformBuffContents = icons;
    }
}
