using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Desktop;

/// <summary>
/// Plays the steps of <c>--input</c> as a player's finger and keys would, through the same input queue and hit-tests:
/// a tap waits until its node is shown and nothing covers it, so a screenshot can picture any screen its taps reach.
/// It runs before the UI system, since input is the host's to give before a frame and is gone after it.
/// </summary>
internal sealed class ScriptedInput(Scene scene) : ISceneSystem
{
    const float fStepPause = 1f;
    const float fTapPatience = 30f;

    readonly Queue<string> steps = new();
    float fWait = fStepPause;
    float fTrying;
    bool bIsReleasing;
    System.Numerics.Vector2 pressed;

    public static bool IsStep(string step) =>
        step == "back"
        || step.StartsWith("tap:", StringComparison.Ordinal) && step.Length > 4
        || step.StartsWith("type:", StringComparison.Ordinal)
        || step.StartsWith("wait:", StringComparison.Ordinal) && float.TryParse(step[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0f;

    public static void Attach(Scene scene, IReadOnlyList<string> inputs)
    {
        if (inputs.Count == 0) return;
        var script = new ScriptedInput(scene);
        foreach (var step in inputs) script.steps.Enqueue(step);
        scene.AddFirstSystem(script);
    }

    public void EarlyUpdate()
    {
        var input = scene.Input;
        if (bIsReleasing)
        {
            input.PointerUp(pressed);
            bIsReleasing = false;
            fWait = fStepPause;
            return;
        }
        if (fWait > 0f)
        {
            fWait -= scene.Clock.UnscaledDeltaTime;
            return;
        }
        if (!steps.TryPeek(out var step)) return;
        if (step == "back") input.Back();
        else if (step.StartsWith("type:", StringComparison.Ordinal)) input.Type(step[5..]);
        else if (step.StartsWith("wait:", StringComparison.Ordinal)) fWait = float.Parse(step[5..], CultureInfo.InvariantCulture);
        else if (!TryTap(step[4..])) return;
        steps.Dequeue();
        DevLog.Info("--input " + step);
        fTrying = 0f;
        if (!step.StartsWith("wait:", StringComparison.Ordinal) && !bIsReleasing) fWait = fStepPause;
    }

    bool TryTap(string strName)
    {
        var node = scene.Root.FindDeep(strName, includeInactive: false);
        var ui = scene.GetSystem<UISystem>();
        if (node != null && ui != null && node.GetComponent<Selectable>() is not { Interactable: false })
        {
            var rect = UIGeometry.VisibleScreenRect(node);
            var hits = rect.Width > 0f && rect.Height > 0f ? ui.RaycastAll(rect.Center) : [];
            if (hits.Count > 0 && (hits[0] == node || hits[0].IsDescendantOf(node)))
            {
                pressed = rect.Center;
                scene.Input.PointerMove(pressed);
                scene.Input.PointerDown(pressed);
                bIsReleasing = true;
                return true;
            }
        }
        fTrying += scene.Clock.UnscaledDeltaTime;
        if (fTrying < fTapPatience) return false;
        DevLog.Error($"--input tap:{strName}: nothing named so could be tapped in {fTapPatience} s; the step is skipped.");
        return true;
    }
}
