using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Turns a strip of pages by a fixed step, never past its ends: the first page sits at x 0, the last at
/// <see cref="_maxValue"/> (zero or less, the strip moving left as the pages go on).
/// </summary>
public sealed class PageLayout : Component
{
    public const int nMoveRight = 1;
    public const int nMoveLeft = 0;

    public RectTransform _obj = null!;
    public float _maxValue;
    public float _stepValue;

    /// <summary>1 moves the strip right by one step, 0 left; any other number only keeps it within its ends.</summary>
    public void SetMove(int num)
    {
        var pos = _obj.AnchoredPosition;
        if (num == nMoveRight) pos.X += _stepValue;
        else if (num == nMoveLeft) pos.X -= _stepValue;
        if (pos.X >= 0f) pos = Vector2.Zero;
        else if (pos.X <= _maxValue) pos = new Vector2(_maxValue, 0f);
        _obj.AnchoredPosition = pos;
    }
}
