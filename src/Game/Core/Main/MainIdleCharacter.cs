using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;

namespace Tormhaven.Game;

/// <summary>A figure of the town: the hero in the worn skin or an ally of the team, with an aura from Unique up.</summary>
public sealed class MainIdleCharacter : Component
{
    public const string strIdle = "Idle";

    public Animator anim = null!;
    public FigureBody changeBody = null!;

    /// <summary>The auras of Unique, Epic and Legendary, in that order.</summary>
    public Node[] objectRatingAura = [];

    protected override void Awake() => anim = Node.GetComponentInChildren<Animator>(includeInactive: true)!;

    public void SetAlly(CharacterType eType)
    {
        var data = AllyDatabase.instance.listAllyData[(int)eType];
        changeBody.SetLibrary(data.strSpriteLibraryPath, FigureLooks.ForUnit(eType.ToString(), (int)data.eAllyRating));
        ShowLook(data.eAllyRating);
    }

    public void SetPlayer(PlayerSkinType eType)
    {
        var data = PlayerSkinDatabase.instance.listPlayerSkinData[(int)eType];
        changeBody.SetLibrary(data.strSpriteLibraryPath, FigureLooks.ForSkin((int)eType, (int)data.eSkinRating));
        ShowLook(data.eSkinRating);
    }

    void ShowLook(Rating eRating)
    {
        for (int i = 0; i < objectRatingAura.Length; i++) objectRatingAura[i].SetActive(false);
        int nAura = (int)eRating - 2;
        if (nAura >= 0 && nAura < objectRatingAura.Length) objectRatingAura[nAura].SetActive(true);
        anim.Play(strIdle);
    }
}
