namespace Tormhaven.Game;

/// <summary>An enemy's HP and base stats by its level, for ordinary enemies and the dungeon bosses, in 32-bit floats.</summary>
public static class EnemyStats
{
    /// <summary>The HP multiplier of ordinary enemies: it steps up with the level.</summary>
    public static float HpMultiplier(int nLevel) => nLevel switch
    {
        < 25 => 1f,
        < 50 => 1.5f,
        < 100 => 2f,
        < 200 => 2.5f,
        < 300 => 3f,
        < 400 => 3.5f,
        < 500 => 4f,
        _ => 4.5f,
    };

    public static float TotalHp(int nLevel, bool bIsDungeonBoss)
    {
        float L = nLevel;
        if (bIsDungeonBoss) return 3.5f * L + (700f * (L + 1f) + 100f) * MathF.Pow((L + 1f) * 0.25f + 1.25f, L / 20f);
        return 3.5f * L + (HpMultiplier(nLevel) * L + 50f) * MathF.Pow(1.05f, L / 20f);
    }

    public static float Attack(int nLevel, bool bIsDungeonBoss)
    {
        float L = nLevel;
        if (bIsDungeonBoss) return (20 * nLevel + 40) * MathF.Pow((L + 1f) * 0.25f + 1.7f, L / 7.5f);
        return (0.3f * L + 10f) * MathF.Pow(1.05f, L / 7.5f);
    }

    public static float Defense(int nLevel, bool bIsDungeonBoss)
    {
        float L = nLevel;
        if (bIsDungeonBoss) return (10 * nLevel + 20) * MathF.Pow((L + 1f) * 0.175f + 1.35f, L / 7.5f);
        return (L + 2f) * MathF.Pow(1.025f, L / 7.5f);
    }

    public static float CriticalPer(int nLevel) => Math.Clamp(nLevel / 20f + 5f, 0f, 40f);

    public static float CriticalDamagePer(int nLevel) => Math.Clamp(nLevel / 20f + 120f, 110f, 150f);

    public static float AttackSpeed(int nLevel, bool bIsDungeonBoss)
    {
        float L = nLevel;
        return Math.Clamp(bIsDungeonBoss ? 5f * L + 120f + L / 5f : 50f + L / 5f, 30f, 300f);
    }

    /// <summary>A buff sum in percent as a stat factor, held between 0.3 and 2 on an enemy.</summary>
    public static float BuffFactor(float fSum) => Math.Clamp(1f + fSum / 100f, 0.3f, 2f);
}
