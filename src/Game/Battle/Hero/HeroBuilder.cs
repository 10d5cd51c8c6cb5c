using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Places the hero as the editor laid it out: the body, hit box and effects in the battle world (world units),
/// the gauge, energy, buff row and skill buttons on the battle screen (canvas units).
/// </summary>
public static class HeroBuilder
{
    public static readonly Vector2 vecStartPosition = new(-3.2f, 2.5f);
    const int nBuffSlotCount = 7;

    public static Player Build(Node world, Node battleUi, GameManager gm)
    {
        var start = world.AddChild("PlayerStartPosition");
        start.LocalPosition = vecStartPosition;
        var node = world.AddChild("Player");
        node.Tag = BattleTags.strPlayerTag;
        node.Layer = BattleTags.nPlayerLayer;
        node.LocalPosition = vecStartPosition;
        node.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 1.6f);
        node.GetRequired<BoxCollider>().Offset = new Vector2(0f, -0.8f);
        var scanner = node.AddComponent<PlayerScanner>();
        scanner.targetLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        scanner.targetPlayerLayer = BattleTags.Mask(BattleTags.nPlayerLayer);
        scanner.targetEnemyLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        var player = node.AddComponent<Player>();
        player.transformStartPosition = start;
        BuildBody(node, player);
        player.colAttackBox = HitBox(node);
        player.particleSkillUseEffect = Burst(node, "Particle_SkillUse", Palette.Gold);
        player.particleHeal = Burst(node, "Particle_Heal", new Platform.Drawing.Color(120, 230, 120));
        player.particleBuffEffect =
        [
            Burst(node, "Particle_AttackBuff", new Platform.Drawing.Color(240, 90, 80)),
            Burst(node, "Particle_DefenseBuff", new Platform.Drawing.Color(90, 150, 240)),
            Burst(node, "Particle_SpeedBuff", new Platform.Drawing.Color(120, 230, 200)),
        ];
        player.objectPerfectGuard = Burst(node, "PerfectGuard", Platform.Drawing.Color.White);
        player.objectRatingAura = [Aura(node, "Aura_Unique", 3), Aura(node, "Aura_Epic", 4), Aura(node, "Aura_Legendary", 5)];
        HeroPanelBuilder.Build(battleUi, player);
        gm.player = player;
        return player;
    }

    static void BuildBody(Node node, Player player)
    {
        var body = node.AddChild("Body");
        // The look paints the state of the animator on its own object.
        AnimationController.AddAnimator(body);
        body.AddComponent<AnimationController>();
        body.AddComponent<SpriteLibrary>();
        player.changeBody = body.AddComponent<ChangeBody>();
        player.spriter = body;
    }

    static BoxCollider HitBox(Node node)
    {
        var box = node.AddChild("AttackBox");
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector2(1.2f, 1.6f);
        collider.Offset = new Vector2(0f, -0.8f);
        collider.IsTrigger = true;
        box.AddComponent<Attack>();
        return collider;
    }

    static Node Burst(Node node, string strName, Platform.Drawing.Color color)
    {
        var effect = node.AddChild(strName);
        effect.LocalPosition = new Vector2(0f, -0.8f);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.BurstCount = 14;
        emitter.EmissionRate = 0f;
        emitter.Duration = 0.3f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        effect.SetActive(false);
        return effect;
    }

    static Node Aura(Node node, string strName, int nRating)
    {
        var aura = node.AddChild(strName);
        var emitter = aura.AddComponent<ParticleEmitter>();
        emitter.Loop = true;
        emitter.EmissionRate = 6f;
        emitter.StartColor = Palette.Rating(nRating);
        emitter.EndColor = Palette.Rating(nRating).WithAlpha(0f);
        aura.SetActive(false);
        return aura;
    }
}
