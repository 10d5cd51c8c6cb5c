using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The curtain that covers the screen while a battle is set up or torn down. Closing it locks input; the flow that
/// closed it unlocks input itself when it is done. Opening takes one second of scaled time.
/// </summary>
public sealed class SceneChange : Component
{
    public const float fOpenSeconds = 1f;

    public Node objectIn = null!;
    public Node objectOut = null!;
    public bool bIsLoading;

    readonly WaitForSeconds waitOpen = new(fOpenSeconds);
    Image? imageOut;

    /// <summary>A curtain under <paramref name="layer"/>, closed and opened by the component put on <paramref name="owner"/>.</summary>
    public static SceneChange Build(Node owner, Node layer, string name)
    {
        var root = UiKit.Fill(layer, name);
        var curtain = owner.AddComponent<SceneChange>();
        curtain.objectIn = Cover(root, "In", raycast: true);
        curtain.objectOut = Cover(root, "Out", raycast: false);
        curtain.imageOut = curtain.objectOut.GetRequired<Image>();
        return curtain;
    }

    // The closed curtain catches every tap; the opening one only fades away.
    static Node Cover(Node parent, string name, bool raycast)
    {
        var image = UiKit.Fill(parent, name).AddComponent<Image>();
        image.Painter = MainArt.Curtain;
        image.RaycastTarget = raycast;
        image.Node.SetActive(false);
        return image.Node;
    }

    public void ScreenIn()
    {
        objectIn.SetActive(true);
        bIsLoading = true;
        AudioManager.instance?.PlaySfx(Sfx.UI_SceneChangeSound);
        GameManager.instance.bIsCanManipulate = false;
    }

    /// <summary>Opens a closed curtain; an open one stays as it is.</summary>
    public void ScreenOut()
    {
        if (!objectIn.ActiveSelf) return;
        objectIn.SetActive(false);
        StartCoroutine(CoScreenOut());
    }

    IEnumerator CoScreenOut()
    {
        objectOut.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_SceneChangeSound);
        if (imageOut != null)
        {
            imageOut.Alpha = 1f;
            objectOut.DoValue(() => imageOut.Alpha, a => imageOut.Alpha = a, 0f, fOpenSeconds);
        }
        yield return waitOpen;
        bIsLoading = false;
        objectOut.SetActive(false);
    }
}
