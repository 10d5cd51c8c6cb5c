using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Hands out message boxes: the first free one, or a new copy of the template. Boxes are reused, never destroyed.</summary>
public sealed class PopupPoolManager : Component
{
    public PopUpUI popUpTemplate = null!;
    public List<Node> listPopUpPools = [];

    /// <summary>The pool, stretched over its layer, with its inactive template.</summary>
    public static PopupPoolManager Build(Node layer)
    {
        var node = UiKit.Fill(layer, "PopupPoolManager");
        var pool = node.AddComponent<PopupPoolManager>();
        pool.popUpTemplate = PopUpUI.Build(node, "PopUpUI_Template");
        pool.popUpTemplate.Node.SetActive(false);
        return pool;
    }

    /// <summary>A free box, activated; the caller calls one of its SetPopUp operations at once.</summary>
    public Node Get()
    {
        for (int i = 0; i < listPopUpPools.Count; i++)
        {
            if (listPopUpPools[i].ActiveSelf) continue;
            listPopUpPools[i].SetActive(true);
            return listPopUpPools[i];
        }
        var box = Scene.Instantiate(popUpTemplate.Node, Node);
        box.Name = "PopUpUI";
        box.SetActive(true);
        listPopUpPools.Add(box);
        return box;
    }
}
