/*
 * Covers the skin list in its two uses, browsing everything and picking a copy as material,
 * together with the details window that equips a skin. Opened shows the browsing list; tests of
 * the picker hide it and call Show again with a rating, the indices already picked and a callback.
 * Ownership is set straight on playerSkinInfoList before that second Show, because the rows are
 * checked right after it.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Collection.Skins;

[Collection("Scene")]
public class PlayerSkinUITests
{
    static MainHost Opened()
    {
        var main = new MainHost();
        main.Rest();
        main.Gm.PushSkinList();
        main.Rest();
        return main;
    }

    [Fact]
    public void A_new_players_list_starts_with_the_owned_normal_skin_then_the_rest_by_rating_from_legendary_down()
    {
        using var main = Opened();
        var rows = main.Gm.playerSkinUI!.currentSkinList;
        Assert.Equal(42, rows.Count);
        Assert.Equal(PlayerSkinType.Player_Normal, rows[0].type);
        Assert.True(rows[0].isUnlocked);
        // The first row is left out because it leads by being owned, not by its rating. Comparing
        // with a sorted copy lets equal ratings stand side by side.
        var rest = rows.Skip(1).Select(r => (int)r.rating).ToList();
        Assert.Equal(rest.OrderDescending(), rest);
        Assert.Equal(Rating.Legendary, rows[1].rating);
    }

    [Fact]
    public void The_legendary_tab_lists_six_skins_but_none_in_the_picker()
    {
        using var main = Opened();
        var ui = main.Gm.playerSkinUI!;
        main.Host.Tap("Button_Rating_Legendary");
        Assert.Equal(6, ui.currentSkinList.Count);
        Assert.All(ui.currentSkinList, r => Assert.Equal(Rating.Legendary, r.rating));
        ui.Hide();

        // With three copies of every skin, an empty legendary list can only come from the picker's
        // rule against that rating, not from a lack of copies.
        foreach (var info in main.Gm.playerSkinInfoList) info.nSkinCount = 3;
        ui.Show(true, Rating.Legendary, [], _ => { });
        Assert.Empty(ui.currentSkinList);
        // SelectTab is called directly because the picker's rating buttons are not interactable,
        // as checked below.
        ui.SelectTab((int)RatingTab.All, []);
        Assert.DoesNotContain(ui.currentSkinList, r => r.rating == Rating.Legendary);
        Assert.All(ui.buttonRatings, b => Assert.False(b.Interactable));
    }

    /// <summary>
    /// The one picked copy is subtracted from the spares: 1 - 1 leaves nothing to list, 2 - 1
    /// leaves one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_picked_copy_leaves_a_skin_listed_only_while_a_spare_remains(int nSpares, bool bIsListed)
    {
        using var main = Opened();
        var ui = main.Gm.playerSkinUI!;
        ui.Hide();
        var eType = PlayerSkinDatabase.instance.listSkin_Rare[0];
        main.Gm.playerSkinInfoList[(int)eType].nSkinCount = nSpares;
        ui.Show(true, Rating.Rare, [(int)eType], _ => { });
        Assert.Equal(bIsListed, ui.currentSkinList.Any(r => r.type == eType));
    }

    [Fact]
    public void The_picker_marks_a_pick_and_answers_through_its_callback()
    {
        using var main = Opened();
        var ui = main.Gm.playerSkinUI!;
        ui.Hide();
        var eType = PlayerSkinDatabase.instance.listSkin_Normal[1];
        main.Gm.playerSkinInfoList[(int)eType].nSkinCount = 1;
        var answers = new List<bool>();
        ui.Show(true, Rating.Normal, [], answers.Add);
        main.Host.StepFrames(2);
        Assert.Single(ui.currentSkinList);
        main.Host.Tap(ui.gridSkins.CellFor(0)!.GetRequired<PlayerSkinSlot>().buttonSelect.Node.Path);
        Assert.Equal((int)eType, ui.nSelectedIndex);
        Assert.True(ui.objectSelect.ActiveSelf);
        main.Host.Tap("Button_SelectDone");
        Assert.Equal([true], answers);
        // The callback carries only a yes or no, so the picked index has to survive the closing
        // for the receiver to read it.
        Assert.Equal((int)eType, ui.nSelectedIndex);
        Assert.False(ui.Node.ActiveSelf);
    }

    [Fact]
    public void Wearing_a_skin_closes_the_details_and_changes_the_heros_portrait()
    {
        using var main = Opened();
        var gm = main.Gm;
        var eType = PlayerSkinDatabase.instance.listSkin_Epic[0];
        gm.playerSkinInfoList[(int)eType].SetOpen();
        gm.skinInfoUI!.Show(eType);
        Assert.True(gm.skinInfoUI.buttonEquip.Node.ActiveSelf);
        main.Rest();
        main.Host.Tap("Button_Equip");
        Assert.Equal(eType, gm.ePlayerSkinType_CurEquip);
        Assert.False(gm.skinInfoUI.Node.ActiveSelf);

        // This skin was never opened for the player, so its equip button stays hidden, and the
        // direct call below must leave the worn skin unchanged.
        gm.skinInfoUI.Show(PlayerSkinDatabase.instance.listSkin_Legendary[0]);
        Assert.False(gm.skinInfoUI.buttonEquip.Node.ActiveSelf);
        gm.skinInfoUI.PushSkinEquip();
        Assert.Equal(eType, gm.ePlayerSkinType_CurEquip);
    }
}
