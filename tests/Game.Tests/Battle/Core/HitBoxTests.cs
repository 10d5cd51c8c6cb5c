/*
 * Switches trigger boxes on over units in a stepped scene and checks who was struck and with what
 * values. The helpers build a box that is off; a test fills in its attack data, enables it and
 * steps the host so that the overlap is noticed. SetData has to come before SetBuff and
 * SetEnemySkill, because it resets what those two set.
 */
using System.Numerics;
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Game.Tests.Battle.Core;

[Collection("Scene")]
public sealed class HitBoxTests
{
    /// <summary>
    /// Enemy, ally and box share this centre, so a unit that is not struck was spared by its side
    /// and not by distance.
    /// </summary>
    static readonly Vector2 vecField = new(20f, 0f);

    [Fact]
    public void A_party_box_hits_each_enemy_inside_once_with_its_buff_and_never_an_ally()
    {
        using var scene = new CoreScene();
        var field = scene.Host.Scene.Root.AddChild("Field");
        var enemy = TestEnemyUnit.Build(field, "Enemy", vecField);
        var ally = field.AddChild("Ally");
        ally.Layer = BattleTags.nAllyLayer;
        ally.LocalPosition = vecField;
        ally.AddComponent<CircleCollider>().Radius = 0.4f;
        var (box, attack) = Box(field, vecField);
        attack.SetData(50f, 10f, 150f, 5f, ally, true);
        attack.SetBuff(BuffType.DefenseDown, 20f, 2);
        box.Enabled = true;
        // The box stays on over the enemy for half a second, yet one hit is expected: staying
        // inside does not strike again.
        scene.Host.StepSeconds(0.5f);
        Assert.Equal([(50f, 10f, 150f, 5f, ally, true)], enemy.Hits);
        Assert.Equal([(BuffType.DefenseDown, 20f, 2)], enemy.Buffs);
        box.Enabled = false;
        // The step with the box off lets the scene see it gone; enabling it again then counts as a
        // new use and brings the total to two.
        scene.Host.StepSeconds(0.1f);
        box.Enabled = true;
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(2, enemy.Hits.Count);
    }

    [Fact]
    public void Set_data_clears_the_buff_and_side_of_an_earlier_use()
    {
        using var scene = new CoreScene();
        var (_, attack) = Box(scene.Host.Scene.Root, vecField);
        attack.SetData(1f, 0f, 0f, 0f, attack.Node, false);
        attack.SetBuff(BuffType.Stun, 0f, 1);
        attack.SetEnemySkill();
        attack.SetData(2f, 0f, 0f, 0f, attack.Node, false);
        // BuffType.Count stands for no buff here. Without this reset, a reused box would carry the
        // earlier stun and strike for the wrong side.
        Assert.Equal((BuffType.Count, 0f, 0, false), (attack.eBuffType, attack.fBuffEffect, attack.nBuffTurn, attack.bIsEnemySkill));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_box_hits_the_hero_and_not_the_enemies(bool bIsSkill)
    {
        using var scene = new CoreScene();
        var root = scene.Host.Scene.Root;
        var hero = scene.Hero;
        hero.BattleSetting();
        // Read after BattleSetting, so that a change of HP made there is not taken for damage.
        float fHp = hero.fCurHp;
        var at = hero.Node.Position + new Vector2(0f, -0.5f);
        // The enemy stands at the very centre of the box, so an empty hit list cannot come from a
        // miss.
        var enemy = TestEnemyUnit.Build(root, "Enemy", at);
        BoxCollider box;
        if (bIsSkill)
        {
            (box, var attack) = Box(root, at);
            attack.SetData(10f, 0f, 0f, 0f, enemy.Node, false);
            attack.SetBuff(BuffType.AttackDown, 20f, 2);
            // Turns this box against the hero's side; it follows SetData, which would clear it.
            attack.SetEnemySkill();
        }
        else
        {
            box = TriggerBox(root, "EnemyAttackBox", at);
            box.Node.AddComponent<EnemyAttack>().SetData(10f, 0f, 0f, 0f, enemy.Node);
        }
        box.Enabled = true;
        scene.Host.StepSeconds(0.1f);
        Assert.Empty(enemy.Hits);
        Assert.True(hero.fCurHp < fHp);
        // EnemyAttack is given no buff, so the record is checked for the skill box alone.
        if (bIsSkill) Assert.Equal([(BuffType.AttackDown, 20f, 2)], hero.listBuffDatas.Select(b => (b.eBuffType, b.fBuffEffect, b.nBuffTurnCount)));
    }

    static (BoxCollider, Attack) Box(Node parent, Vector2 at)
    {
        var box = TriggerBox(parent, "AttackBox", at);
        return (box, box.Node.AddComponent<Attack>());
    }

    /// <summary>A trigger box at <paramref name="at"/>, off until the test turns it on.</summary>
    static BoxCollider TriggerBox(Node parent, string strName, Vector2 at)
    {
        var node = parent.AddChild(strName);
        node.LocalPosition = at;
        var box = node.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Off before the attack component is added, so no step can land a hit with unset data.
        box.Enabled = false;
        return box;
    }
}
