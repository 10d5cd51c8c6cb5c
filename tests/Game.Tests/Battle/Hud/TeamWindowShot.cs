/*
 * Brings the game to a chosen state in a real window and saves a picture of it for a person to
 * look at. Each test hands Shoot a name, a number of frames and, for the menu screens, an action
 * that opens one over the town. Shoot builds the scene and starts a Driver, whose coroutine
 * advances while the host runs its frames. Only the Driver's ready flag is asserted, not what the
 * picture shows, so the frames must outlast the coroutine's waits.
 */
using Tormhaven.Game.Testing;
using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.Raylib;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Battle.Hud;

/// <summary>
/// A full team in a real window, in the device language of TORMHAVEN_TEAM_SHOT_LANGUAGE: the town with the hero and
/// five allies, and a fight of the same team (look at them: every figure and its bars on the screen and apart).
/// </summary>
[Collection("Scene")]
public sealed class TeamWindowShot
{
    const string strVariable = "TORMHAVEN_TEAM_SHOT";
    const string strPurpose = "to a folder and run under Xvfb to take the pictures of a full team";

    // A swordsman, archers, a healer-like caster and a big one: figures of every width and reach.
    static readonly CharacterType[] team = [CharacterType.OrcWarrior, CharacterType.ElfArcher, CharacterType.Archer, CharacterType.WarlockDemon, CharacterType.Golem];

    /// <summary>
    /// CoPlay reads gm, bIsBattle and open, so Shoot fills them in before it starts the coroutine.
    /// </summary>
    sealed class Driver : Component
    {
        public GameManager gm = null!;
        public bool bIsBattle;
        /// <summary>
        /// Set as the last step of both paths, so it is still false if the frames run out during a
        /// wait, and Shoot then fails.
        /// </summary>
        public bool bIsReady;
        public Action<GameManager>? open;

        public IEnumerator CoPlay()
        {
            yield return null; // every start step of the scene first
            gm.nTutorialIndex = (int)TutorialType.OpenOrdeal_4;
            for (int i = 0; i < team.Length; i++)
            {
                // The character type's number is both the index into allyInfoList and the value
                // stored in the entry slot; the five entries of team fill slots 0 to 4.
                gm.allyInfoList[(int)team[i]].SetOpen();
                gm.nAllyBattleEntryIndexList[i] = (int)team[i];
            }
            gm.nCurStage = 100;
            gm.player!.nAddStatHp = 200_000;
            if (!bIsBattle)
            {
                // The wait below goes on until input is back and no scene change is loading; a
                // null sceneChange_Main does not hold it up, because the pattern only matches an
                // object.
                gm.mainUIController!.ReturnToMain();
                while (!gm.bIsCanManipulate || gm.sceneChange_Main is { bIsLoading: true }) yield return null;
                yield return new WaitForSecondsRealtime(0.5f);
                // Null for the plain town. A screen is opened before the flag is set, and the
                // frames still left draw it.
                open?.Invoke(gm);
                bIsReady = true;
                yield break;
            }
            gm.mainUIController!.PushAdventure();
            while (!gm.bIsCanManipulate || gm.sceneChange_Main is { bIsLoading: true }) yield return null;
            yield return new WaitForSecondsRealtime(0.5f);
            gm.bIsAutoProgress = true;
            gm.StartStage();
            while (!(gm.bIsBattleStart && gm.bIsCanManipulate)) yield return null;
            bIsReady = true;
        }
    }

    static void Shoot(bool bIsBattle, string strName, int nFrames, Action<GameManager>? open = null)
    {
        string folderOut = Environment.GetEnvironmentVariable(strVariable)!;
        string? language = Environment.GetEnvironmentVariable(strVariable + "_LANGUAGE");
        // With the name "town" and the language "ja" this gives town-ja.png, and with the variable
        // unset town-device.png, so pictures in several languages can share a folder.
        string path = Path.Combine(folderOut, $"{strName}-{language ?? "device"}.png");
        var (scene, gm, fonts) = WindowShotScene.Build(language);
        // Usings are disposed in reverse order, so the window host goes first and the scene it
        // draws is torn down after it.
        using var teardown = SceneTeardown.Scope(scene);
        using var host = new RaylibHost(scene, fonts) { ThrottleWhenInactive = false };
        var driver = scene.Root.AddChild("ShotDriver").AddComponent<Driver>();
        driver.gm = gm;
        driver.bIsBattle = bIsBattle;
        driver.open = open;
        driver.StartCoroutine(driver.CoPlay());
        host.Run(nFrames, path);
        Assert.True(driver.bIsReady, $"the {strName} was not ready when the picture was taken");
    }

    [EnvironmentFact(strVariable, strPurpose)]
    public void The_town_with_five_allies_in_the_window() => Shoot(false, "town", 240);

    /// <summary>
    /// Needs more frames than the town: this path waits for the adventure screen and then for the
    /// fight to begin. At 60 frames a second, 760 frames are about 12.7 seconds and the town's 240
    /// are 4.
    /// </summary>
    [EnvironmentFact(strVariable, strPurpose)]
    public void A_battle_with_five_allies_in_the_window() => Shoot(true, "battle", 760);

    // The screens whose states a player must tell apart, opened over the town.
    [EnvironmentFact(strVariable, strPurpose)]
    public void The_team_picker_in_the_window() => Shoot(false, "picker", 300, gm =>
    {
        gm.allyEntrySettingUI!.Show();
        gm.allyListUI!.Show(true);
    });

    [EnvironmentFact(strVariable, strPurpose)]
    public void The_dungeon_and_its_chosen_boss_in_the_window() => Shoot(false, "dungeon", 300, gm =>
    {
        gm.dungeonUI!.Show();
        gm.dungeonUI.PushTab(1);
    });

    [EnvironmentFact(strVariable, strPurpose)]
    public void A_chests_preview_in_the_window() => Shoot(false, "chest", 300, gm =>
    {
        gm.missionUI!.Show();
        gm.missionUI.PushBox(3);
    });

    [EnvironmentFact(strVariable, strPurpose)]
    public void The_equipment_upgrade_short_of_stones_in_the_window() => Shoot(false, "equip", 300, gm =>
    {
        // Emptied before the screen opens, so that it is short of stones from its first frame.
        gm.PlayerUpgradeStone = 0;
        gm.playerEquipUI!.Show();
    });

    [EnvironmentFact(strVariable, strPurpose)]
    public void The_defeat_screen_in_the_window() => Shoot(false, "defeat", 300, gm =>
    {
        // The screen is opened directly over the town; no stage is fought or lost for it.
        gm.bIsAutoProgress = false;
        gm.stageFailedUI!.Show();
    });
}
