/*
 * Assembles the hero and wires it by hand: Build adds the Player component, fills its references
 * with the parts UnitEffects makes, lets HeroPanelBuilder add the widgets, and registers the
 * result with the GameManager. The Player's fields are what link the world objects to the screen
 * widgets.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Places the hero: the body, hit box and effects in the battle world (world units),
/// the gauge, energy, buff row and skill buttons on the battle screen (canvas units).
/// </summary>
public static class HeroBuilder
{
    // At the right end of the back row of the party, nearest the enemies.
    public static readonly Vector2 vecStartPosition = new(-0.3f, -0.3f);
    const int nBuffSlotCount = 7;

    public static Player Build(Node world, Node battleUi, GameManager gm)
    {
        // A sibling of the hero, not a child: as a child it would move along with the hero, and
        // PartyMoves.ResetPosition would have no fixed place to return to.
        var start = world.AddChild("PlayerStartPosition");
        start.LocalPosition = vecStartPosition;
        var node = world.AddChild("Player");
        node.Tag = BattleTags.strPlayerTag;
        node.Layer = BattleTags.nPlayerLayer;
        node.LocalPosition = vecStartPosition;
        node.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 1.6f);
        // Y grows downward, so minus half the height stands the box on the node's position,
        // spanning -1.6 to 0.
        node.GetRequired<BoxCollider>().Offset = new Vector2(0f, -0.8f);
        var scanner = node.AddComponent<PlayerScanner>();
        // The side to attack, the reverse of an enemy's scanner; the two masks below are the same
        // for both sides.
        scanner.targetLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        scanner.targetPlayerLayer = BattleTags.Mask(BattleTags.nPlayerLayer);
        scanner.targetEnemyLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        var player = node.AddComponent<Player>();
        player.transformStartPosition = start;
        (player.spriter, player.changeBody) = UnitEffects.Body(node);
        player.colAttackBox = UnitEffects.HitBox<Attack>(node);
        player.particleSkillUseEffect = UnitEffects.Burst(node, "Particle_SkillUse", Palette.Gold);
        player.particleHeal = UnitEffects.Burst(node, "Particle_Heal", new Platform.Drawing.Color(120, 230, 120));
        player.particleBuffEffect =
        [
            UnitEffects.Burst(node, "Particle_AttackBuff", new Platform.Drawing.Color(240, 90, 80)),
            UnitEffects.Burst(node, "Particle_DefenseBuff", new Platform.Drawing.Color(90, 150, 240)),
            UnitEffects.Burst(node, "Particle_SpeedBuff", new Platform.Drawing.Color(120, 230, 200)),
        ];
        player.objectPerfectGuard = UnitEffects.Burst(node, "PerfectGuard", Platform.Drawing.Color.White);
        player.objectRatingAura = UnitEffects.Auras(node);
        HeroPanelBuilder.Build(battleUi, player);
        // Comes last, so gm.player is not set to a hero whose parts and widgets are still missing.
        gm.player = player;
        return player;
    }

}
