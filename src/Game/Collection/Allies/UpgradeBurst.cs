using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The gold sparkle an upgrade replays over a card or a row: it bursts each time it is activated.</summary>
public static class UpgradeBurst
{
    public static Node Build(Node parent, string name, float x, float y, float w, float h, int nCount = 24)
    {
        var sparkle = UiKit.Box(parent, name, x, y, w, h).AddComponent<ParticleEmitter>();
        sparkle.BurstCount = nCount;
        sparkle.EmissionRate = 0f;
        sparkle.Duration = 0.4f;
        sparkle.StartColor = Palette.Gold;
        sparkle.EndColor = Palette.Lighter(Palette.Gold, 0.5f).WithAlpha(0f);
        sparkle.StartSize = 14f;
        sparkle.MinSpeed = 80f;
        sparkle.MaxSpeed = 260f;
        sparkle.Spread = 180f;
        sparkle.Gravity = new Vector2(0f, 200f);
        sparkle.Node.SetActive(false);
        return sparkle.Node;
    }

    /// <summary>Plays it again from the start.</summary>
    public static void Replay(Node burst)
    {
        burst.SetActive(false);
        burst.SetActive(true);
    }
}
