using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Places the five party slots around the hero, each with its ally object: the body,
/// hit box and effects in world units, the gauge and energy count above its head in canvas units.
/// </summary>
public static class AllyBuilder
{
    // Two rows on the left half of the field, below the speed and auto buttons and above the hero's buff row: slots 0
    // and 1 behind the hero's row, 2 to 4 in front of it, each a bar's width and a little apart from the next.
    public static readonly Vector2[] vecSlotPositions = [new(-4.4f, 0.2f), new(-2.5f, 0.2f), new(-4.4f, 2.95f), new(-2.5f, 2.95f), new(-0.6f, 2.95f)];

    public static Ally[] Build(Node world, GameManager gm)
    {
        var allies = new Ally[GameManager.nAllyBattleSlotCount];
        var slots = new Node[allies.Length];
        for (int i = 0; i < allies.Length; i++)
        {
            slots[i] = world.AddChild("AllyPosition_" + i);
            slots[i].LocalPosition = vecSlotPositions[i];
            allies[i] = BuildAlly(world, "Ally_" + i, slots[i]);
            gm.allyBattleEntryList[i] = allies[i];
        }
        gm.transformAllyPosition = slots;
        return allies;
    }

    // No collider on the body: allies are never hit.
    static Ally BuildAlly(Node world, string strName, Node slot)
    {
        var node = world.AddChild(strName);
        node.Layer = BattleTags.nAllyLayer;
        // Slot and ally are both children of world, so copying the local position puts the ally
        // exactly on its slot, which stays behind as the place to return to.
        node.LocalPosition = slot.LocalPosition;
        var scanner = node.AddComponent<PlayerScanner>();
        scanner.targetLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        scanner.targetPlayerLayer = BattleTags.Mask(BattleTags.nPlayerLayer);
        scanner.targetEnemyLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        var ally = node.AddComponent<Ally>();
        ally.transformStartPosition = slot;
        (ally.spriter, ally.changeBody) = UnitEffects.Body(node);
        // The Attack component lands on the collider's own node, where Ally.Start looks it up.
        ally.colAttackBox = UnitEffects.HitBox<Attack>(node);
        ally.particleSkillUseEffect = UnitEffects.Burst(node, "Particle_SkillUse", Palette.Gold);
        ally.particleEnergyCharge = UnitEffects.Burst(node, "Particle_EnergyCharge", Palette.Primary);
        ally.objectRatingAura = UnitEffects.Auras(node);
        BuildHead(node, ally);
        return ally;
    }

    static void BuildHead(Node node, Ally ally)
    {
        var holder = node.AddChild("GaugeHolder");
        holder.LocalScale = new Vector2(BattlePresentation.fCanvasUnit);
        // Y grows downward and a figure stands 1.6 units up from the node's origin, so -1.9 sits
        // 0.3 units above its head.
        holder.LocalPosition = new Vector2(0f, -1.9f);
        var head = holder.AddChild("Head");
        head.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(160f, 60f), Vector2.Zero);
        ally.sliderPlayerSpeedGauge = UnitEffects.Gauge(holder, "Slider_PlayerSpeedGauge", new Vector2(0f, 20f), 160f);
        ally.textAllyEnergyCount = UiKit.Label(head, "Text_AllyEnergyCount", 0f, 0f, 160f, 38f, "", UiKit.SmallSize, TextAnchor.MiddleCenter, Palette.Gold);
    }
}
