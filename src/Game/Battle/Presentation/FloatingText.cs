using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

/// <summary>Hands out floating numbers from a pool that only grows: damage flying off a hit, heals and notes rising.</summary>
public sealed class FloatingText : Component
{
    public Node transformParent = null!;
    public Node objectText = null!;
    public List<StringText> listPoolText = [];
    public Color colorNormal = new(0, 0, 0);
    // (0.7, 0, 0) and (0.5, 1, 0.5) in 8-bit channels.
    public Color colorRed = new(179, 0, 0);
    public Color colorGreen = new(128, 255, 128);
    public Vector2 vecPunch = new(0.015f, 0.015f);

    protected override void Awake() => listPoolText = [];

    public StringText FloatingHit(Vector2 enemyPos, Node attackerTransform, string strText, bool bIsCritical) =>
        FlyAway(Placed(enemyPos, bIsCritical ? colorRed : colorNormal, strText), attackerTransform);

    /// <summary>A hit number written from the value itself, so a hit makes no text.</summary>
    public StringText FloatingHit(Vector2 enemyPos, Node attackerTransform, float fValue, bool bIsCritical)
    {
        var text = Placed(enemyPos, bIsCritical ? colorRed : colorNormal, "");
        text.SetNumber(fValue);
        return FlyAway(text, attackerTransform);
    }

    public StringText FloatingOnlyText(Vector2 vecPoint, string strText) => Rise(vecPoint, colorNormal, strText);

    public StringText FloatingHeal(Vector2 vecPoint, string strText) => Rise(vecPoint, colorGreen, strText);

    public StringText FloatingHeal(Vector2 vecPoint, int nHeal)
    {
        var text = Rise(vecPoint, colorGreen, "");
        text.SetNumber(nHeal);
        return text;
    }

    public StringText Floating(Vector2 vecPoint, string strText) => Rise(vecPoint, colorNormal, strText);

    static StringText FlyAway(StringText text, Node attackerTransform)
    {
        text.FloatingAwayFrom(attackerTransform);
        return text;
    }

    StringText Rise(Vector2 vecPoint, Color color, string strText)
    {
        float r = GameRandom.Shared.Range(-0.1f, 0.1f);
        // Half a unit above the point; the world's y grows downward.
        var text = Placed(new Vector2(vecPoint.X + r, vecPoint.Y - 0.5f), color, strText);
        text.Floating();
        text.Node.DoPunchScale(vecPunch, 0.1f, 1, 5f);
        return text;
    }

    StringText Placed(Vector2 point, Color color, string strText)
    {
        var text = Free();
        text.color = color;
        text.Node.Position = point;
        text.SetText(strText);
        return text;
    }

    StringText Free()
    {
        for (int i = 0; i < listPoolText.Count; i++)
            if (!listPoolText[i].Node.ActiveSelf) return listPoolText[i];
        var made = Scene.Instantiate(objectText, transformParent).GetRequired<StringText>();
        listPoolText.Add(made);
        return made;
    }
}
