using System.Collections;
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

/// <summary>A unit taking a hit: its hit sound, a short shake away from the way it faces, then a pale flash.</summary>
public static class HitFlash
{
    public static IEnumerator Play(Node spriter, ChangeBody changeBody, WaitForSeconds waitSecondsZeroDotOne, bool bIsCritical)
    {
        AudioManager.instance?.PlaySfx(bIsCritical ? Sfx.Critical : Sfx.Hit);
        spriter.LocalPosition = Vector2.Zero;
        float fSide = changeBody.spriteLibrary.FlipX ? 0.125f : -0.125f;
        spriter.DoPunchPosition(new Vector2(fSide, 0f), 0.1f, 10, 1f);
        yield return waitSecondsZeroDotOne;
        spriter.LocalPosition = Vector2.Zero;
        changeBody.painter.tint = Platform.Drawing.Color.White.WithAlpha(0.5f);
        yield return waitSecondsZeroDotOne;
        changeBody.painter.tint = Platform.Drawing.Color.White;
    }
}
