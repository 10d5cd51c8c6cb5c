/*
 * Lends out effect nodes by template index, with a node's own active flag as the sole record of
 * whether it is in use. Each getter pairs a template with the list at the same index, and Get
 * activates a node before returning it. Borrowers make no return call: SkillEffect switches the
 * node off when its animation ends, or HideAll does it for every pool at once.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The pools of hit effects and skill objects. A pool hands out its first free (inactive) object and grows by one
/// copy of its template when all are in use; nothing is ever destroyed.
/// </summary>
public sealed class PoolManager : Component
{
    public Node[] objectAttackEffects = [];
    public Node[] objectPlayerSkills = [];
    public Node[] objectAllySkills = [];

    public List<Node>[] listPlayerBulletPools = [];
    public List<Node>[] listPlayerSkillPools = [];
    public List<Node>[] listAllySkillPools = [];

    protected override void Awake()
    {
        // The lists are sized from the template arrays, so the arrays must be filled before this
        // runs.
        listPlayerBulletPools = EmptyPools(objectAttackEffects.Length);
        listPlayerSkillPools = EmptyPools(objectPlayerSkills.Length);
        listAllySkillPools = EmptyPools(objectAllySkills.Length);
    }

    static List<Node>[] EmptyPools(int count)
    {
        var pools = new List<Node>[count];
        for (int i = 0; i < count; i++) pools[i] = [];
        return pools;
    }

    public Node GetAttackEffect()
    {
        int a = GameRandom.Shared.Range(0, objectAttackEffects.Length);
        return Get(listPlayerBulletPools[a], objectAttackEffects[a]);
    }

    public Node GetSkill(int index) => Get(listPlayerSkillPools[index], objectPlayerSkills[index]);

    public Node GetAllySkill(int index) => Get(listAllySkillPools[index], objectAllySkills[index]);

    Node Get(List<Node> pool, Node template)
    {
        // A reused node still has the position of its last use, so the caller has to place it, as
        // Player.Placed does.
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i].ActiveSelf) continue;
            pool[i].SetActive(true);
            return pool[i];
        }
        var made = Scene.Instantiate(template, Node);
        made.SetActive(true);
        pool.Add(made);
        return made;
    }

    public void HideAll()
    {
        HideAll(listPlayerBulletPools);
        HideAll(listPlayerSkillPools);
        HideAll(listAllySkillPools);
    }

    static void HideAll(List<Node>[] pools)
    {
        foreach (var pool in pools)
            foreach (var obj in pool) obj.SetActive(false);
    }
}
