using System.Numerics;
using Tormhaven.Game.Tests.Walk;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>
/// Every sentence of the tutorial read in the dialog at the smallest height it takes beside a large frame, in each
/// language with the bundled fonts: whole words, inside the box, in that language's words.
/// </summary>
[Collection("Scene")]
public sealed class TutorialDialogTextTests
{
    [Theory]
    [MemberData(nameof(ScreenWalkTests.Languages), MemberType = typeof(ScreenWalkTests))]
    public void Every_sentence_fits_the_smallest_dialog(int nLanguage)
    {
        using var walk = new WalkHost();
        var gm = walk.Gm;
        LocaleManager.instance.ChangeLocale(nLanguage);
        walk.Host.StepFrames(2);
        var audit = new TextAudit(walk.Table, nLanguage);
        var tutorial = gm.tutorialManager!;
        tutorial.dialogPanel.SetActive(true);
        var rect = tutorial.dialogPanel.GetRequired<Platform.UI.RectTransform>();
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, TutorialManager.fDialogMinHeight);
        var failures = new List<string>();
        int nSentences = 0;
        for (int i = 0; i < TutorialScript.Count; i++)
        {
            if (TutorialScript.Build(i, gm) is not { } step) continue;
            foreach (var key in step.SentenceGroups.SelectMany(g => g.Texts))
            {
                tutorial.dialogText.Value = gm.GetLocaleString(key);
                failures.AddRange(audit.Check(tutorial.dialogPanel, "tutorial step " + i));
                nSentences++;
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct()));
        Assert.True(nSentences > 100);
    }
}
