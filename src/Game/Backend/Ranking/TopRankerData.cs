namespace Tormhaven.Game;

/// <summary>The look of one of the top three players; <see cref="PlayerSkinType.Count"/> means nothing to draw.</summary>
public sealed class TopRankerData
{
    public PlayerSkinType eType;
    public string strPlayerName;

    public TopRankerData(PlayerSkinType eType, string strPlayerName)
    {
        this.eType = eType;
        this.strPlayerName = strPlayerName;
    }

    public static TopRankerData Empty() => new(PlayerSkinType.Count, "");
}
