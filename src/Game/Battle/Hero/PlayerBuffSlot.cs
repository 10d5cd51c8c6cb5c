using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One buff icon of the hero with its turns left; pointing at it shows what the buff does.</summary>
public sealed class PlayerBuffSlot : Component, IPointerEnterHandler, IPointerExitHandler
{
    static readonly string[] strIconPaths = BuildIconPaths();

    public readonly BuffData buffData = new();
    public Image imageIcon = null!;
    public Text textTurnLeft = null!;
    public Image imageSlot = null!;

    // The slot is built hidden and may be shown and filled in the same call, long before a Start would run, so it
    // takes its frame image when it first wakes.
    protected override void Awake()
    {
        imageSlot = Node.GetRequired<Image>();
        textTurnLeft.Value = "";
    }

    public void SetData(BuffType eType, float fEffect, int nBuffTurn)
    {
        Node.SetActive(true);
        buffData.ApplyBuff(eType, fEffect, nBuffTurn);
        imageIcon.Painter = GameSprites.Load(Scene, strIconPaths[(int)eType]);
        imageSlot.Painter = GameSprites.Load(Scene, BuffData.IsDebuff(eType) ? "DebuffSlotImage" : "BuffSlotImage");
        textTurnLeft.Value = nBuffTurn.ToString();
    }

    // Kept in this class's interface, though no flow of the game calls it.
    public void UpdateText()
    {
        if (buffData.eBuffType != BuffType.Count) textTurnLeft.Value = buffData.nBuffTurnCount.ToString();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (buffData.eBuffType == BuffType.Count) return;
        var gm = GameManager.instance;
        string strText = gm.GetLocaleString(GlobalStrings.strBuffShortBuffDescription_Kor[(int)buffData.eBuffType]);
        if (buffData.eBuffType != BuffType.Stun) strText += " " + buffData.fBuffEffect + "%";
        TooltipManager.instance?.ShowTooltip(strText, eventData.Position);
    }

    public void OnPointerExit(PointerEventData eventData) => TooltipManager.instance?.HideTooltip();

    protected override void OnDisable() => TooltipManager.instance?.HideTooltip();

    static string[] BuildIconPaths()
    {
        var paths = new string[(int)BuffType.Count + 1];
        for (int i = 0; i < paths.Length; i++) paths[i] = "Icon/" + (BuffType)i;
        return paths;
    }
}
