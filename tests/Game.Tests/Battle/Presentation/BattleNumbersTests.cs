using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Presentation;

// The numbers of a real fight: every hit floats over the unit it hit, clear of the target marker at its feet, at the
// size of its kind.
[Collection("Scene")]
public class BattleNumbersTests
{
    [Fact]
    public void TheHitsOfAWholeStageStartOverTheHitUnitNeverOnTheMarker()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        host.Tap("Button_Stage");
        host.WaitForFight();
        var marker = gm.mainUIController!.objectTargeting;
        var seen = new HashSet<StringText>();
        host.Host.WaitUntil(() =>
        {
            foreach (var text in gm.floatingText.listPoolText)
            {
                if (!text.Node.ActiveSelf || !seen.Add(text)) continue;
                bool bIsCritical = text.color == gm.floatingText.colorRed;
                Assert.Equal(bIsCritical ? FloatingText.fCriticalSize : FloatingText.fHitSize, text.fFontSize);
                float fLift = NearestFeet(gm, text.Node.Position) - text.Node.Position.Y;
                Assert.True(fLift >= FloatingText.fAboveFeet - 0.01f, $"'{text.strText}' sits {fLift} units over the feet");
                if (marker.ActiveInHierarchy) Assert.True(marker.Position.Y - text.Node.Position.Y >= 1f, "a number on the target marker");
            }
            return host.Result.Node.ActiveSelf;
        }, 600f, "the stage to be won");
        Assert.NotEmpty(seen);
    }

    // The hit unit is the one standing nearest below the number as it appears.
    static float NearestFeet(GameManager gm, System.Numerics.Vector2 p)
    {
        float fBest = float.MaxValue, fFeet = p.Y;
        void Consider(System.Numerics.Vector2 feet)
        {
            float d = MathF.Abs(feet.X - p.X);
            if (d < fBest) (fBest, fFeet) = (d, feet.Y);
        }
        Consider(gm.player!.Node.Position);
        foreach (var enemy in gm.enemyList) Consider(enemy.Node.Position);
        return fFeet;
    }
}
