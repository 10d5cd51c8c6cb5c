/*
 * Each side's banner runs the same cycle: slide in, hold for a second, slide back out. Awake
 * records the laid-out positions as the shown ones, parks both banners off to the side and builds
 * the delegates that the tweens use. ShowSkillName then starts the slide in, whose completion
 * schedules the slide out.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The banners that slide in with the name of a skill being used: the party's from the left, the enemies' from the right.</summary>
public sealed class SkillNotifyUI : Component
{
    /// <summary>
    /// With the ally banner laid out at x 16 and 480 wide, rest is x -484, so its right edge ends
    /// at -4, just off the screen.
    /// </summary>
    public const float fSlideDistance = 500f;

    /// <summary>
    /// Awake reads both rectangles, so they must be assigned before it runs.
    /// </summary>
    public RectTransform rectAlly = null!;
    public RectTransform rectEnemy = null!;
    public Text textAlly = null!;
    public Text textEnemy = null!;
    public Vector2 vecStartPosAlly;
    public Vector2 vecShowPosAlly;
    public Vector2 vecStartPosEnemy;
    public Vector2 vecShowPosEnemy;

    /// <summary>
    /// Built once in Awake and reused, so showing a banner creates no new closures.
    /// </summary>
    Func<Vector2> getAlly = null!, getEnemy = null!;
    Action<Vector2> setAlly = null!, setEnemy = null!;
    Action arrivedAlly = null!, arrivedEnemy = null!, leaveAlly = null!, leaveEnemy = null!;

    protected override void Awake()
    {
        // Read before the banners are moved below; afterwards the laid-out position would be lost.
        vecShowPosAlly = rectAlly.AnchoredPosition;
        vecShowPosEnemy = rectEnemy.AnchoredPosition;
        vecStartPosAlly = vecShowPosAlly - new Vector2(fSlideDistance, 0f);
        vecStartPosEnemy = vecShowPosEnemy + new Vector2(fSlideDistance, 0f);
        rectAlly.AnchoredPosition = vecStartPosAlly;
        rectEnemy.AnchoredPosition = vecStartPosEnemy;
        getAlly = () => rectAlly.AnchoredPosition;
        setAlly = p => rectAlly.AnchoredPosition = p;
        getEnemy = () => rectEnemy.AnchoredPosition;
        setEnemy = p => rectEnemy.AnchoredPosition = p;
        leaveAlly = () => Node.DoVector(getAlly, setAlly, vecStartPosAlly, 0.3f).SetEase(Ease.InBack);
        leaveEnemy = () => Node.DoVector(getEnemy, setEnemy, vecStartPosEnemy, 0.3f).SetEase(Ease.InBack);
        // The hold is set to real time, unlike the slides.
        arrivedAlly = () => Node.DelayedCall(1f, leaveAlly).SetRealTime();
        arrivedEnemy = () => Node.DelayedCall(1f, leaveEnemy).SetRealTime();
    }

    /// <summary>Slides in the banner with the skill's name: a key of the table, shown in the current language.</summary>
    public void ShowSkillName(bool bIsAlly, string strSkillName)
    {
        // The hero's skills also pass true and use the ally banner.
        if (bIsAlly)
        {
            LocalizedText.Bind(textAlly, strSkillName);
            Node.DoVector(getAlly, setAlly, vecShowPosAlly, 0.3f).SetEase(Ease.OutBack).OnComplete(arrivedAlly);
        }
        else
        {
            LocalizedText.Bind(textEnemy, strSkillName);
            Node.DoVector(getEnemy, setEnemy, vecShowPosEnemy, 0.3f).SetEase(Ease.OutBack).OnComplete(arrivedEnemy);
        }
    }
}
