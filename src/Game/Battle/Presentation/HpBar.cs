using System.Globalization;
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// A unit's HP bar: the front jumps to the new share, the back trails after it, and the hero's bar also writes
/// its numbers and shakes on a hit.
/// </summary>
public sealed class HpBar : Component
{
    public Slider sliderHPFront = null!;
    public Slider sliderHPBack = null!;
    public RectTransform hpBarRoot = null!;
    public Vector2 vecStrength = new(5f, 5f);
    public float tweenDuration = 0.5f;
    public Vector2 vecOriginPosition;
    public Text? textHp;

    TweenHandle tweenBack;
    TweenHandle tweenShake;
    Func<float> getBack = null!;
    Action<float> setBack = null!;
    Func<Vector2> getRoot = null!;
    Action<Vector2> setRoot = null!;
    float fHpTextSize;

    protected override void Awake()
    {
        vecOriginPosition = hpBarRoot.AnchoredPosition;
        getBack = () => sliderHPBack.Value;
        setBack = v => sliderHPBack.Value = v;
        getRoot = () => hpBarRoot.AnchoredPosition;
        setRoot = p => hpBarRoot.AnchoredPosition = p;
        if (textHp == null) return;
        fHpTextSize = textHp.FontSize;
        textHp.Wrap = false;
    }

    public void SetHP(float currentHP, float maxHP)
    {
        float share = currentHP / maxHP;
        sliderHPFront.Value = share;
        tweenBack.Kill();
        tweenBack = Node.DoValue(getBack, setBack, share, tweenDuration).SetEase(Ease.OutQuad);
    }

    public void SetHP_Player(float currentHP, float maxHP, bool bIsShake)
    {
        SetHP(currentHP, maxHP);
        if (textHp != null) FitHpText(HpText(currentHP, maxHP));
        tweenShake.Kill();
        hpBarRoot.AnchoredPosition = vecOriginPosition;
        if (bIsShake) tweenShake = Node.DoShake(getRoot, setRoot, 0.15f, vecStrength, 50, 180f, fadeOut: false);
    }

    // Six-digit numbers and more stay on one line: the text shrinks until it fits the bar.
    void FitHpText(string strText)
    {
        var text = textHp!;
        text.Value = strText;
        text.FontSize = fHpTextSize;
        // A margin inside the rounded ends, and for the drawn glyphs rounding up to whole pixels.
        float fWidth = text.PreferredWidth, fRoom = text.RectTransform.Size.X * 0.88f;
        if (fWidth > fRoom) text.FontSize = fHpTextSize * fRoom / fWidth;
    }

    /// <summary>"current / maximum", each a whole number with thousands separators.</summary>
    public static string HpText(float currentHP, float maxHP) =>
        currentHP.ToString("#,0", CultureInfo.InvariantCulture) + " / " + maxHP.ToString("#,0", CultureInfo.InvariantCulture);
}
