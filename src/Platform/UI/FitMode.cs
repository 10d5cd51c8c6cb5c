/*
 * Chooses, per axis, whether ContentSizeFitter keeps the current size or takes the preferred one.
 */
namespace Tormhaven.Platform.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
