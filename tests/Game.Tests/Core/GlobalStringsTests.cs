/*
 * Checks the text tables of GlobalStrings, which are read by position, often with an enum value
 * cast to int. A missing or shifted entry would still compile and simply show the wrong text. One
 * test therefore pins the table lengths, one compares names with enumeration members, and the
 * others sample single entries by index. The tables are static, so no scene is built.
 */
namespace Tormhaven.Game.Tests.Core;

public sealed class GlobalStringsTests
{
    [Fact]
    public void Every_table_has_the_length_of_what_indexes_it()
    {
        // Lengths and tables pair up by position, so a new table needs its number at the same
        // place in both lists: the first 3 belongs to strDungeonNameKr, the closing 8 to
        // strAchievementList.
        Assert.Equal([3, 9, 9, 5, 103, 45, 11, 11, 43, 18, 22, 3, 10, 7, 8],
            new[]
            {
                GlobalStrings.strDungeonNameKr, GlobalStrings.strStatName_Kor, GlobalStrings.strStatName, GlobalStrings.strSkillName_Kor,
                GlobalStrings.strCharacterName, GlobalStrings.strAllySkillName_Kor, GlobalStrings.strAllyPassiveBonusTypeName_Kor,
                GlobalStrings.strAllyPassiveBonusTypeDes_Kor, GlobalStrings.strSkinName, GlobalStrings.strAllyPassiveType,
                GlobalStrings.strRelicName_Kor, GlobalStrings.strAllyEquipName_Kor, GlobalStrings.strOrdealTitle_Kor,
                GlobalStrings.strBuffShortBuffDescription_Kor, GlobalStrings.strAchievementList,
            }.Select(a => a.Length));
    }

    [Fact]
    public void Names_follow_their_enumerations()
    {
        // Take(103) cuts the enumeration to the table's length, so members after the first 103 are
        // not compared.
        Assert.Equal(Enum.GetNames<CharacterType>().Take(103), GlobalStrings.strCharacterName);
        // There is no cut here: a skin added to the enumeration fails this line until the table
        // has it too.
        Assert.Equal(Enum.GetNames<PlayerSkinType>(), GlobalStrings.strSkinName);
        Assert.Equal("NormalAttackLightning", GlobalStrings.strAllySkillName_Kor[(int)AllySkillType.NormalAttackLightning]);
        Assert.Equal("CurseOfAgony", GlobalStrings.strAllySkillName_Kor[35]);
        // Index 44 is the last of the 45 entries, so the table ends in a Count entry rather than a
        // skill.
        Assert.Equal("Count", GlobalStrings.strAllySkillName_Kor[44]);
    }

    [Theory]
    [InlineData("S.DMG", 6)]
    [InlineData("STAT POINT LEFT", 8)]
    public void English_stat_labels(string strLabel, int nIndex) => Assert.Equal(strLabel, GlobalStrings.strStatName[nIndex]);

    [Fact]
    public void Spot_checks_of_the_Korean_keys()
    {
        Assert.Equal("악취나는 실험실", GlobalStrings.strDungeonNameKr[2]);
        Assert.Equal("봉인된 금서", GlobalStrings.strRelicName_Kor[21]);
        Assert.Equal("열 번째 시련", GlobalStrings.strOrdealTitle_Kor[9]);
        Assert.Equal("프렌지 슬래시", GlobalStrings.strAllySkillName_Kor[(int)AllySkillType.SlashFrenzy]);
        Assert.Equal("치명타율 / 치명타 대미지 항시 증가", GlobalStrings.strAllyPassiveBonusTypeDes_Kor[9]);
        Assert.Equal("동료 방어 무시 증가(%)", GlobalStrings.strAllyPassiveType[17]);
        Assert.Equal("스턴", GlobalStrings.strBuffShortBuffDescription_Kor[(int)BuffType.Stun]);
        Assert.Equal("stage_clear", GlobalStrings.strAchievementList[7]);
    }
}
