namespace Tormhaven.Game;

/// <summary>One enemy of a wave: the unit type it is built from, its rating, and a level only the tower sets.</summary>
public sealed class EnemyInfo
{
    public CharacterType eEnemyType;
    public Rating eRating;
    public int nLevel;
    public bool bIsBoss;

    public EnemyInfo(CharacterType eType, Rating eRating) : this(eType, eRating, 0, false) { }

    public EnemyInfo(CharacterType eType, Rating eRating, int nLevel, bool bIsBoss)
    {
        eEnemyType = eType;
        this.eRating = eRating;
        this.nLevel = nLevel;
        this.bIsBoss = bIsBoss;
    }
}
