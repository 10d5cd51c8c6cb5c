using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Blinks a set of objects: all hidden for one frame, then shown for <see cref="it_time"/> seconds of game time, over and over.</summary>
public sealed class Demo : Component
{
    public float it_time = 1.5f;
    public List<Node>? eachTransforms;

    protected override void Start() => StartCoroutine(CoBlink());

    IEnumerator CoBlink()
    {
        if (eachTransforms is not { Count: > 0 } list) yield break;
        var wait = new WaitForSeconds(it_time);
        while (true)
        {
            foreach (var node in list) node.SetActive(false);
            // A frame drawn without them: a sequence begun in a start step is resumed again within that same frame.
            long nHidden = Clock.FrameCount;
            while (Clock.FrameCount == nHidden) yield return null;
            foreach (var node in list) node.SetActive(true);
            yield return wait;
        }
    }
}
