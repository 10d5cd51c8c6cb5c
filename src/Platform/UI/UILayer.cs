namespace Tormhaven.Platform.UI;

/// <summary>The top-level groups under the canvas, lowest first; each draws (and hits) above the ones before it.</summary>
public enum UILayer
{
    World,
    ViewWidgets,
    Screens,
    SharedPanels,
    ServerWait,
    Curtains,
    MessageBoxes,
    Tutorial,
    Tooltips,
}
