using System.Collections;
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Plays one tutorial step over the running game: a blocker over the whole screen, a dialog that types each sentence,
/// frames around what the sentences explain, and in steps that wait for a click one highlighted button over the real
/// one. Each step's end moves <see cref="GameManager.nTutorialIndex"/> on by one.
/// </summary>
public sealed partial class TutorialManager : Component
{
    // After these step ends the new index is worth a save: the screens the player reached would be lost otherwise.
    static readonly int[] nSaveAfterIndices = [4, 7, 9, 11, 14, 19, 24, 26, 27, 30, 31, 34, 35, 38, 39];

    public static TutorialManager? instance;

    public Node blockerPanel = null!;
    public Node dialogPanel = null!;
    public Node objectFinishIcon = null!;
    public Text dialogText = null!;
    public Node highlight = null!;
    public Image highlightImage = null!;
    public Button highlightButton = null!;
    public float autoProceedDelay = 1f;
    public float typingSpeed = 0.03f;
    public List<TutorialStep> steps = [];
    public int currentStepIndex = -1;
    public int currentGroupIndex;
    public int currentSentenceIndex;
    public bool isTyping;

    Coroutine? typingCoroutine;
    string strTypingText = "";
    Node? highlightTarget;
    bool bIsHighlightWanted;
    bool bIsWaitingForHighlight;

    const float fDialogLeft = 40f;
    const float fDialogWidth = 1000f;
    const float fDialogHeight = 300f;
    // Below this the longest sentences would shrink past reading.
    public const float fDialogMinHeight = 200f;
    const float fDialogGap = 24f;

    /// <summary>The tutorial over every other layer but the tooltips: blocker, dialog with its finish mark, highlight.</summary>
    public static TutorialManager Build(Node layer)
    {
        var root = UiKit.Fill(layer, "TutorialManager");
        var manager = root.AddComponent<TutorialManager>();
        manager.blockerPanel = UiKit.Fill(root, "BlockerPanel");
        MakeBlocker(manager.blockerPanel);
        var dialog = UiKit.Window(root, "DialogPanel", fDialogLeft, 560f, fDialogWidth, fDialogHeight);
        dialog.Node.AddComponent<Button>().TargetGraphic = dialog;
        manager.dialogPanel = dialog.Node;
        UiKit.Picture(dialog.Node, "Image_Guide", 24f, 24f, 96f, 96f, TutorialArt.Guide);
        // The text and the finish mark follow the dialog's height, which shrinks into the room the screen leaves it.
        manager.dialogText = UiKit.Label(dialog.Node, "Text_Dialog", 0f, 0f, 0f, 0f, "", UiKit.BodySize, TextAnchor.UpperLeft);
        var text = manager.dialogText.RectTransform;
        (text.AnchorMin, text.AnchorMax) = (Vector2.Zero, Vector2.One);
        (text.OffsetMin, text.OffsetMax) = (new Vector2(140f, 22f), new Vector2(-34f, -40f));
        manager.dialogText.MinFontSize = UiKit.SmallSize * 0.8f;
        manager.objectFinishIcon = UiKit.Picture(dialog.Node, "FinishIcon", 0f, 0f, 44f, 34f, TutorialArt.FinishMark).Node;
        manager.objectFinishIcon.GetRequired<RectTransform>().Place(Vector2.One, new Vector2(44f, 34f), new Vector2(-30f, -10f));
        manager.highlightImage = UiKit.Picture(root, "Highlight", 0f, 0f, 100f, 100f, TutorialArt.Frame, raycast: true);
        manager.highlight = manager.highlightImage.Node;
        manager.highlightButton = manager.highlight.AddComponent<Button>();
        manager.highlightButton.TargetGraphic = manager.highlightImage;
        return manager;
    }

    static void MakeBlocker(Node node)
    {
        var blocker = node.AddComponent<Blocker>();
        node.AddComponent<Button>().TargetGraphic = blocker;
    }

    /// <summary>True while the blocker stands over the game: no other tap and no back key reaches it.</summary>
    public bool IsBlocking => blockerPanel.ActiveSelf && Node.ActiveInHierarchy;

    static GameManager Gm => GameManager.instance;

    protected override void Awake()
    {
        instance = this;
        blockerPanel.GetRequired<Button>().OnClick.AddListener(OnBlockerClick);
        dialogPanel.GetRequired<Button>().OnClick.AddListener(OnBlockerClick);
        blockerPanel.SetActive(false);
        dialogPanel.SetActive(false);
    }

    protected override void Start() => HideHighlight();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The target may still be moving in (a screen's opening tween) or not shown yet (the result behind a relic
    // overlay); the highlight follows it and waits for it.
    protected override void Update()
    {
        if (dialogPanel.ActiveSelf) PlaceDialog();
        if (!bIsHighlightWanted || highlightTarget == null) return;
        bool bIsShown = highlightTarget.ActiveInHierarchy;
        if (highlight.ActiveSelf != bIsShown) highlight.SetActive(bIsShown);
        if (bIsShown) PlaceOver(highlightTarget);
    }

    /// <summary>Builds the step of the current index and plays it; an index without a step changes nothing.</summary>
    public void ShowTutorial()
    {
        var step = TutorialScript.Build(Gm.nTutorialIndex, Gm);
        if (step == null) return;
        StartTutorial([step]);
    }

    public void StartTutorial(List<TutorialStep> tutorialSteps)
    {
        steps = tutorialSteps;
        currentStepIndex = -1;
        NextStep();
        var gm = Gm;
        if (gm.eCurTryDungeonType == DungeonType.None) return;
        // The battle stands still while the step plays.
        gm.bIsAutoProgress = false;
        gm.UpdateAutoProgressEffect();
        gm.SetTimeScale(0f);
    }

    public void NextStep()
    {
        currentStepIndex++;
        bIsWaitingForHighlight = false;
        if (currentStepIndex >= steps.Count)
        {
            EndTutorial();
            return;
        }
        currentGroupIndex = 0;
        currentSentenceIndex = 0;
        ShowGroup();
    }

    public void EndTutorial()
    {
        var gm = Gm;
        if (gm.nTutorialIndex == (int)TutorialType.TutorialFinish)
        {
            QuestManager.instance?.StartQuest();
            gm.UpdateData(false);
        }
        gm.bIsCanManipulate = false;
        gm.nTutorialIndex++;
        if (gm.eCurTryDungeonType != DungeonType.None)
        {
            gm.nGameSpeed = 1;
            gm.UpdateGameSpeed();
        }
        gm.UpdateAttendanceButtonActive();
        if (IsSaveIndex(gm.nTutorialIndex)) gm.UpdateData(false);
        gm.bIsCanManipulate = true;
        AudioManager.instance?.PlaySfx(Sfx.UI_TutorialPanel);
        StopTyping();
        blockerPanel.SetActive(false);
        dialogPanel.SetActive(false);
        HideHighlight();
    }

    /// <summary>True when a step ending at this new index queues a save.</summary>
    public static bool IsSaveIndex(int nNewIndex) => Array.IndexOf(nSaveAfterIndices, nNewIndex) >= 0;

    public void ShowGroup()
    {
        blockerPanel.SetActive(true);
        dialogPanel.SetActive(true);
        highlightButton.OnClick.RemoveAllListeners();
        UpdateHighlightPos();
        PlaceDialog();
        StartTyping(CurrentGroup.Texts[currentSentenceIndex]);
    }

    // The dialog takes a free band above or below what the sentences are about (the group's target, the button the
    // step leads to, the area it explains), at its full height where the band allows, else as tall as the band.
    // Where no band is tall enough for the dialog, only the target is kept clear.
    void PlaceDialog()
    {
        var group = CurrentStepIndexValid ? CurrentGroup : null;
        var step = CurrentStepIndexValid ? CurrentStep : null;
        var parent = dialogPanel.Parent!;
        float fHeight = parent.GetRequired<RectTransform>().Rect.Height;
        var (fTop, fBottom) = (float.MaxValue, float.MinValue);
        Keep(group?.HighlightTarget, ref fTop, ref fBottom);
        if (step is { WaitForClick: true }) Keep(step.SentenceGroups[^1].HighlightTarget, ref fTop, ref fBottom);
        var (fTargetTop, fTargetBottom) = (fTop, fBottom);
        Keep(group?.ExplainedArea, ref fTop, ref fBottom);
        // With nothing pointed at it stands at the foot of the screen, over the screen's closing buttons rather than its contents.
        float fY = fHeight - fDialogHeight - fDialogGap, fH = fDialogHeight;
        if (fTop <= fBottom && !TryBand(fTop, fBottom, fHeight, out fY, out fH) && fTargetTop <= fTargetBottom)
            TryBand(fTargetTop, fTargetBottom, fHeight, out fY, out fH);
        var rt = dialogPanel.GetRequired<RectTransform>();
        var position = new Vector2(fDialogLeft, fY);
        var size = new Vector2(fDialogWidth, fH);
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }

    bool CurrentStepIndexValid => currentStepIndex >= 0 && currentStepIndex < steps.Count;

    // Widens [top, bottom] to take in the node's visible rectangle.
    void Keep(Node? node, ref float fTop, ref float fBottom)
    {
        if (node == null || !node.ActiveInHierarchy) return;
        var (min, max) = LocalRectOf(node);
        fTop = Math.Min(fTop, min.Y);
        fBottom = Math.Max(fBottom, max.Y);
    }

    // The band below [top, bottom] where the whole dialog fits there, so what the screen shows above stays in view;
    // else the larger of the two. False when even that one is shorter than the smallest dialog.
    static bool TryBand(float fTop, float fBottom, float fHeight, out float fY, out float fH)
    {
        float fAbove = fTop - fDialogGap * 2f;
        float fBelow = fHeight - fBottom - fDialogGap * 2f;
        bool bIsBelow = fBelow >= fDialogHeight || fBelow >= fAbove;
        float fRoom = bIsBelow ? fBelow : fAbove;
        fH = Math.Clamp(fRoom, fDialogMinHeight, fDialogHeight);
        // Next to what it talks about: at the head of the band below, or the foot of the band above.
        fY = bIsBelow ? fBottom + fDialogGap : fTop - fDialogGap - fH;
        fY = Math.Clamp(fY, 0f, fHeight - fH);
        return fRoom >= fDialogMinHeight;
    }

    TutorialStep CurrentStep => steps[currentStepIndex];

    TutorialSentenceGroup CurrentGroup => CurrentStep.SentenceGroups[currentGroupIndex];

    public void UpdateHighlightPos()
    {
        if (CurrentStep.WaitForClick)
        {
            highlightImage.RaycastTarget = true;
            HideHighlight();
        }
        else if (CurrentGroup.HighlightTarget is { } target)
        {
            highlightImage.RaycastTarget = false;
            ShowHighlight(target);
        }
    }

    public void StartTyping(string text)
    {
        StopTyping();
        strTypingText = Gm.GetLocaleString(text);
        typingCoroutine = StartCoroutine(CoTyping());
    }

    // Counted on the real clock, so the dialog types at the same pace whatever the frame rate, also with the battle stopped.
    IEnumerator CoTyping()
    {
        isTyping = true;
        dialogText.Value = "";
        objectFinishIcon.SetActive(false);
        int nLength = strTypingText.Length;
        int nShown = 0;
        float fElapsed = 0f;
        while (true)
        {
            int nWanted = Math.Min(nLength, (int)(fElapsed / typingSpeed) + 1);
            if (nWanted != nShown)
            {
                nShown = nWanted;
                dialogText.Value = strTypingText[..nShown];
            }
            if (fElapsed >= nLength * typingSpeed) break;
            yield return null;
            fElapsed += Clock.UnscaledDeltaTime;
        }
        typingCoroutine = null;
        CompleteSentence();
    }

    void CompleteSentence()
    {
        dialogText.Value = strTypingText;
        objectFinishIcon.SetActive(true);
        isTyping = false;
    }

    void StopTyping()
    {
        if (typingCoroutine != null) StopCoroutine(typingCoroutine);
        typingCoroutine = null;
    }

    public void OnBlockerClick()
    {
        if (bIsWaitingForHighlight || currentStepIndex < 0 || currentStepIndex >= steps.Count) return;
        if (isTyping)
        {
            StopTyping();
            CompleteSentence();
            return;
        }
        NextSentence();
    }

    public void NextSentence()
    {
        if (bIsWaitingForHighlight || currentStepIndex < 0 || currentStepIndex >= steps.Count) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_TutorialPanel);
        var step = CurrentStep;
        if (currentSentenceIndex + 1 < CurrentGroup.Texts.Count)
        {
            currentSentenceIndex++;
            StartTyping(CurrentGroup.Texts[currentSentenceIndex]);
        }
        else if (currentGroupIndex + 1 < step.SentenceGroups.Count)
        {
            currentGroupIndex++;
            currentSentenceIndex = 0;
            ShowGroup();
        }
        else if (!step.EndsOnHighlight) NextStep();
        else
        {
            // Only the highlighted button can be pressed now: the blocker stays up around it.
            dialogPanel.SetActive(false);
            highlightImage.RaycastTarget = true;
            ShowHighlight(CurrentGroup.HighlightTarget!);
            highlightButton.OnClick.RemoveAllListeners();
            highlightButton.OnClick.AddListener(() => PushHighlightButton(step));
            bIsWaitingForHighlight = true;
        }
    }

    /// <summary>Ends the step, then does what the real button does, once.</summary>
    public void PushHighlightButton(TutorialStep step)
    {
        highlightButton.OnClick.RemoveAllListeners();
        NextStep();
        // The press on the highlight was the button's own tap: a cool-down left by the last opener must not refuse it.
        Gm.ClearTouchCoolDown();
        step.OnStepComplete?.Invoke();
    }

    // Kept in this class's interface, though no flow of the game calls it.
    /// <summary>Waits <see cref="autoProceedDelay"/> seconds of real time, then moves to the next step.</summary>
    public IEnumerator WaitThenNextStep()
    {
        yield return new WaitForSecondsRealtime(autoProceedDelay);
        NextStep();
    }

    void ShowHighlight(Node target)
    {
        highlightTarget = target;
        bIsHighlightWanted = true;
        highlight.SetAsLastSibling();
        highlight.SetActive(target.ActiveInHierarchy);
        if (target.ActiveInHierarchy) PlaceOver(target);
    }

    void HideHighlight()
    {
        bIsHighlightWanted = false;
        highlightTarget = null;
        highlight.SetActive(false);
    }

    // The target's visible rectangle (clipped by any scroll viewport above it), in the tutorial's own space: its
    // top-left and bottom-right corners.
    (Vector2 Min, Vector2 Max) LocalRectOf(Node target)
    {
        var screen = UIGeometry.VisibleScreenRect(target);
        // A button's name plate is part of the button: taken in, so the frame goes round the name, not across it.
        if (target.Find("NameTag") is { ActiveInHierarchy: true } tag) screen = Union(screen, UIGeometry.VisibleScreenRect(tag));
        var parent = highlight.Parent!;
        var origin = parent.GetRequired<RectTransform>().Rect.Min;
        return (UIGeometry.ScreenToChildSpace(parent, screen.Min) - origin,
            UIGeometry.ScreenToChildSpace(parent, new Vector2(screen.Right, screen.Bottom)) - origin);
    }

    static RectF Union(RectF a, RectF b)
    {
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    void PlaceOver(Node target)
    {
        var (position, max) = LocalRectOf(target);
        var rt = highlight.GetRequired<RectTransform>();
        var size = max - position;
        // Only a real move touches the layout, so a still target costs nothing per frame.
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }
}
