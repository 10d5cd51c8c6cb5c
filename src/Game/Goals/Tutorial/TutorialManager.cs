using System.Collections;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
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

    /// <summary>The tutorial over every other layer but the tooltips: blocker, dialog with its finish mark, highlight.</summary>
    public static TutorialManager Build(Node layer)
    {
        var root = UiKit.Fill(layer, "TutorialManager");
        var manager = root.AddComponent<TutorialManager>();
        manager.blockerPanel = UiKit.Fill(root, "BlockerPanel");
        MakeBlocker(manager.blockerPanel);
        var dialog = UiKit.Window(root, "DialogPanel", 60f, 560f, 960f, 420f);
        dialog.Node.AddComponent<Button>().TargetGraphic = dialog;
        manager.dialogPanel = dialog.Node;
        UiKit.Picture(dialog.Node, "Image_Guide", 30f, 30f, 110f, 110f, TutorialArt.Guide);
        manager.dialogText = UiKit.Label(dialog.Node, "Text_Dialog", 160f, 40f, 760f, 320f, "", UiKit.BodySize, TextAnchor.UpperLeft);
        manager.objectFinishIcon = UiKit.Picture(dialog.Node, "FinishIcon", 870f, 350f, 50f, 40f, TutorialArt.FinishMark).Node;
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
        StartTyping(CurrentGroup.Texts[currentSentenceIndex]);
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

    // The target's visible rectangle (clipped by any scroll viewport above it), in the tutorial's own space.
    void PlaceOver(Node target)
    {
        var screen = UIGeometry.VisibleScreenRect(target);
        var parent = highlight.Parent!;
        var min = UIGeometry.ScreenToChildSpace(parent, screen.Min);
        var max = UIGeometry.ScreenToChildSpace(parent, new System.Numerics.Vector2(screen.Right, screen.Bottom));
        var rt = highlight.GetRequired<RectTransform>();
        var position = min - parent.GetRequired<RectTransform>().Rect.Min;
        var size = max - min;
        // Only a real move touches the layout, so a still target costs nothing per frame.
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }
}
