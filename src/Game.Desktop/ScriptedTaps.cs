using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Desktop;

/// <summary>
/// A developer's way through the game's own screens for a screenshot: each step waits until its button can really be
/// tapped (shown, enabled, not covered), lets the screen settle, then taps it, types the text, or stops the game's
/// time so a moving moment holds still for the picture. The input is queued after a frame is done, so the next frame
/// reads it as it reads the window's.
/// </summary>
internal sealed class ScriptedTaps(Scene scene, IReadOnlyList<ScriptedStep> steps) : ISceneSystem
{
    const float fSettleSeconds = 0.8f;

    Scene Scene => scene;
    int nNext;
    float fReadySince = -1f;
    bool bIsPressed;
    System.Numerics.Vector2 vecPressed;

    public void PreRender()
    {
        var input = Scene.Input;
        if (bIsPressed)
        {
            input.PointerUp(vecPressed);
            bIsPressed = false;
            return;
        }
        if (nNext >= steps.Count) return;
        var (eKind, strValue) = steps[nNext];
        System.Numerics.Vector2 point = default;
        if (eKind == ScriptedStepKind.Tap && !TryTapPoint(strValue, out point))
        {
            fReadySince = -1f;
            return;
        }
        if (fReadySince < 0f) fReadySince = Scene.Clock.UnscaledTime;
        float fWait = eKind == ScriptedStepKind.Freeze ? float.Parse(strValue, System.Globalization.CultureInfo.InvariantCulture) : fSettleSeconds;
        if (Scene.Clock.UnscaledTime - fReadySince < fWait) return;
        fReadySince = -1f;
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

    bool TryTapPoint(string strName, out System.Numerics.Vector2 point)
    {
        point = default;
        if (Find(strName) is not { } node || Scene.GetSystem<UISystem>() is not { } ui || TapReach.WhyRefused(ui, node) != null) return false;
        point = UIGeometry.VisibleScreenRect(node).Center;
        return true;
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
