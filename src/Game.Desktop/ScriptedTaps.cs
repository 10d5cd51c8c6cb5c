using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Desktop;

/// <summary>
/// A developer's way through the game's own screens for a screenshot: each step waits until its button can really be
/// tapped (shown, enabled, not covered), or for a text field with the focus, lets the screen settle, then taps it,
/// types the text, or stops the game's time so a moving moment holds still for the picture. A step that cannot be
/// done within <see cref="fStepWaitSeconds"/> of real time ends the script with a <see cref="Failure"/>. The input is
/// queued after a frame is done, so the next frame reads it as it reads the window's.
/// </summary>
internal sealed class ScriptedTaps(Scene scene, IReadOnlyList<ScriptedStep> steps) : ISceneSystem
{
    const float fSettleSeconds = 0.8f;

    /// <summary>Long enough for the sign-in and the whole start sequence before the first tap in the town.</summary>
    public const float fStepWaitSeconds = 30f;

    Scene Scene => scene;
    int nNext;
    float fReadySince = -1f, fWaitingSince = -1f;
    bool bIsPressed;
    System.Numerics.Vector2 vecPressed;

    /// <summary>True once every step is done, the last tap released.</summary>
    public bool IsDone => Failure == null && nNext >= steps.Count && !bIsPressed;

    /// <summary>Why a step could not be done; null while the script goes on or when it went through.</summary>
    public string? Failure { get; private set; }

    public void PreRender()
    {
        var input = Scene.Input;
        if (bIsPressed)
        {
            input.PointerUp(vecPressed);
            bIsPressed = false;
            return;
        }
        if (nNext >= steps.Count || Failure != null) return;
        float now = Scene.Clock.UnscaledTime;
        if (fWaitingSince < 0f) fWaitingSince = now;
        var (eKind, strValue) = steps[nNext];
        System.Numerics.Vector2 point = default;
        string? strWhy = eKind switch
        {
            ScriptedStepKind.Tap => WhyNotTappable(strValue, out point),
            ScriptedStepKind.Type => Scene.GetSystem<UISystem>()?.Focused is { Node.ActiveInHierarchy: true } ? null : "no text field has the focus",
            _ => null,
        };
        if (strWhy != null)
        {
            fReadySince = -1f;
            if (now - fWaitingSince >= fStepWaitSeconds) GiveUp(strWhy);
            return;
        }
        if (fReadySince < 0f) fReadySince = now;
        float fWait = eKind == ScriptedStepKind.Freeze ? float.Parse(strValue, CultureInfo.InvariantCulture) : fSettleSeconds;
        if (now - fReadySince < fWait) return;
        fReadySince = fWaitingSince = -1f;
        nNext++;
        DevLog.Info($"Scripted {eKind}: {strValue}");
        if (eKind == ScriptedStepKind.Freeze)
        {
            Scene.Clock.TimeScale = 0f;
            return;
        }
        if (eKind == ScriptedStepKind.Type)
        {
            input.Type(strValue);
            return;
        }
        input.PointerMove(point);
        input.PointerDown(point);
        vecPressed = point;
        bIsPressed = true;
    }

    void GiveUp(string strWhy)
    {
        var (eKind, strValue) = steps[nNext];
        Failure = string.Create(CultureInfo.InvariantCulture,
            $"step {nNext + 1} of {steps.Count} (--{eKind.ToString().ToLowerInvariant()} {strValue}) could not be done within {fStepWaitSeconds:0} s: {strWhy}.");
        DevLog.Error($"Scripted steps stopped: {Failure}");
    }

    /// <summary>Null when a tap at <paramref name="point"/> reaches the button; otherwise what stands in the way.</summary>
    string? WhyNotTappable(string strName, out System.Numerics.Vector2 point)
    {
        point = default;
        if (Find(strName) is not { } node) return $"no shown node is named '{strName}'";
        if (Scene.GetSystem<UISystem>() is not { } ui) return "the scene has no UI";
        if (TapReach.WhyRefused(ui, node) is { } strWhy) return strWhy.TrimEnd('.');
        point = UIGeometry.VisibleScreenRect(node).Center;
        return null;
    }

    // "Parent/Child" starts from the first shown node of that name; a bare name is any shown node.
    Node? Find(string strName)
    {
        int nSlash = strName.IndexOf('/');
        if (nSlash < 0) return Scene.Root.FindDeep(strName, includeInactive: false);
        return Scene.Root.FindDeep(strName[..nSlash], includeInactive: false)?.Find(strName[(nSlash + 1)..]);
    }
}

internal enum ScriptedStepKind { Tap, Type, Freeze }

internal readonly record struct ScriptedStep(ScriptedStepKind Kind, string Value);
