using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>
/// The part of the screen that no notch or rounded corner covers, in screen units (y down). A desktop window is
/// safe everywhere, so only a host on a phone sets this service.
/// </summary>
public sealed record ScreenSafeArea(RectF Rect);
