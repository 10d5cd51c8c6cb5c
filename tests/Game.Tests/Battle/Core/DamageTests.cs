using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Battle.Core;

[Collection("Scene")]
public sealed class DamageTests
{
    [Theory]
    [InlineData(100f, 0f, 0f, 1f, 100f)]
    [InlineData(100f, 0f, 0f, 0.9f, 90f)]
    [InlineData(100f, 150f, 0f, 1.1f, 55f)]            // half the defence factor
    [InlineData(100f, 500f, 100f, 1f, 60f)]            // full penetration leaves a fifth: e = 100
    [InlineData(100f, 500f, 250f, 1f, 60f)]            // above 100 % is held at the same fifth
    [InlineData(100f, 150f, -50f, 1f, 50f)]            // negative penetration adds no defence
    [InlineData(100f, 100000f, 0f, 1f, 10f)]           // never below a tenth of the attack
    public void Defence_penetration_the_roll_and_the_floor_shape_the_damage(float fBase, float fDefense, float fPen, float fRoll, float fExpected)
    {
        var previous = GameRandom.Shared;
        GameRandom.Shared = new ScriptedRandom().Floats(fRoll);
        try
        {
            Assert.Equal(fExpected, GameManager.CalculateDamage(fBase, fDefense, fPen), 3);
        }
        finally
        {
            GameRandom.Shared = previous;
        }
    }
}
