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

    /// <summary>Units stand on their position; a number starts over the body, clear of the target marker at the feet.</summary>
    public const float fAboveFeet = 1.2f;
    // Canvas units: a critical reads bigger than a plain hit at a glance; notes are words and stay smaller.
    public const float fHitSize = 84f;
    public const float fCriticalSize = 116f;
    public const float fHealSize = 84f;
    public const float fNoteSize = 64f;

    protected override void Awake() => listPoolText = [];

    public StringText FloatingHit(Vector2 enemyPos, Node attackerTransform, string strText, bool bIsCritical) =>
        FlyAway(Hit(enemyPos, strText, bIsCritical), attackerTransform);

    /// <summary>A hit number written from the value itself, so a hit makes no text.</summary>
    public StringText FloatingHit(Vector2 enemyPos, Node attackerTransform, float fValue, bool bIsCritical)
    {
        var text = Hit(enemyPos, "", bIsCritical);
        text.SetNumber(fValue);
        return FlyAway(text, attackerTransform);
    }

    StringText Hit(Vector2 enemyPos, string strText, bool bIsCritical) =>
        Placed(enemyPos, bIsCritical ? colorRed : colorNormal, bIsCritical ? fCriticalSize : fHitSize, strText);

    public StringText FloatingOnlyText(Vector2 vecPoint, string strText) => Rise(vecPoint, colorNormal, fNoteSize, strText);

    public StringText FloatingHeal(Vector2 vecPoint, string strText) => Rise(vecPoint, colorGreen, fHealSize, strText);

    public StringText FloatingHeal(Vector2 vecPoint, int nHeal)
    {
        var text = Rise(vecPoint, colorGreen, fHealSize, "");
        text.SetNumber(nHeal);
        return text;
    }

    public StringText Floating(Vector2 vecPoint, string strText) => Rise(vecPoint, colorNormal, fNoteSize, strText);

    static StringText FlyAway(StringText text, Node attackerTransform)
    {
        text.FloatingAwayFrom(attackerTransform);
        return text;
    }

    StringText Rise(Vector2 vecPoint, Color color, float fSize, string strText)
    {
        float r = GameRandom.Shared.Range(-0.1f, 0.1f);
        // Half a unit above the point; the world's y grows downward.
        var text = Placed(new Vector2(vecPoint.X + r, vecPoint.Y - 0.5f), color, fSize, strText);
        text.Floating();
        text.Node.DoPunchScale(vecPunch, 0.1f, 1, 5f);
        return text;
    }

    StringText Placed(Vector2 point, Color color, float fSize, string strText)
    {
        var text = Free();
        text.color = color;
        text.fFontSize = fSize;
        text.Node.Position = point with { Y = point.Y - fAboveFeet };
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
