using System.Collections;
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The overlay of a relic opened by a stage clear: the box shakes open, then the relic shows with its name. It runs in
/// real time, so it plays while the battle's clock stands still; the clear's flow waits for <see cref="bIsFinished"/>.
/// </summary>
public sealed class RelicUnlockUI : Component
{
    public Node objectBox = null!;
    public Node objectRelic = null!;
    public Image imageRelicIcon = null!;
    public Text textRelicName = null!;
    public bool bIsFinished;

    readonly WaitForSecondsRealtime waitBoxOpen = new(1f);
    readonly WaitForSecondsRealtime waitRelicShown = new(2f);

    public static RelicUnlockUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "RelicUnlockUI");
        var ui = node.AddComponent<RelicUnlockUI>();
        // Blocks every tap below while it plays; it is not a closable screen.
        UiKit.Dim(node, "Blind").RaycastTarget = true;
        ui.objectBox = UiKit.Picture(node, "Box", 340f, 700f, 400f, 400f, RelicArt.Box).Node;
        ui.objectRelic = UiKit.Box(node, "Relic", 140f, 560f, 800f, 760f);
        UiKit.Picture(ui.objectRelic, "Burst", 100f, 0f, 600f, 600f, RelicArt.SuccessBurst);
        ui.imageRelicIcon = UiKit.Picture(ui.objectRelic, "Image_RelicIcon", 250f, 150f, 300f, 300f, null);
        ui.textRelicName = UiKit.Label(ui.objectRelic, "Text_RelicName", 0f, 620f, 800f, 100f, "", UiKit.TitleSize, color: Palette.Gold);
        PivotAtCenter(ui.objectBox);
        PivotAtCenter(ui.objectRelic);
        return ui;
    }

    // Scaled about their middles, not their corners.
    static void PivotAtCenter(Node node)
    {
        var rt = node.GetRequired<RectTransform>();
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition += rt.SizeDelta / 2f;
    }

    protected override void Awake() => Node.SetActive(false);

    public void Show(Painter icon, string strRelicName)
    {
        Node.SetActive(true);
        objectRelic.SetActive(false);
        objectBox.SetActive(true);
        imageRelicIcon.Painter = icon;
        textRelicName.Value = strRelicName;
        PlayRelicUnlock();
        bIsFinished = false;
        StartCoroutine(CoShow());
    }

    // The box's shake and the relic's pop, both on the real-time clock.
    void PlayRelicUnlock()
    {
        objectBox.KillTweens();
        objectRelic.KillTweens();
        objectBox.LocalScale = Vector2.One;
        objectBox.DoPunchScale(new Vector2(0.12f), 1f, 6).SetRealTime();
        objectRelic.LocalScale = new Vector2(0.6f);
        objectRelic.DoScale(1f, 0.4f).SetEase(Ease.OutBack).SetDelay(1f).SetRealTime();
    }

    IEnumerator CoShow()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_RelicBoxOpen);
        yield return waitBoxOpen;
        objectBox.SetActive(false);
        objectRelic.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_RelicGet);
        yield return waitRelicShown;
        bIsFinished = true;
        Node.SetActive(false);
    }
}
