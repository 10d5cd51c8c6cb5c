using Tormhaven.Platform.Localization;
using System.Collections;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Raylib;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Battle.Hud;

/// <summary>
/// The game in a real window: the adventure screen, then a stage fought with all five hero skills open, saved as a
/// picture of the battle screen once the fight runs (look at it: the skill cards leave the auto-progress and speed
/// buttons uncovered).
/// </summary>
[Collection("Scene")]
public sealed class BattleHudWindowShot
{
    // Names the PNG to write; the test needs a display (Xvfb).
    const string strVariable = "TORMHAVEN_BATTLE_SHOT";

    sealed class Driver : Component
    {
        public GameManager gm = null!;
        public bool bIsFighting;

        public IEnumerator CoPlay()
        {
            yield return null; // every start step of the scene first
            gm.mainUIController!.PushAdventure();
            while (!gm.bIsCanManipulate || gm.sceneChange_Main is { bIsLoading: true }) yield return null;
            yield return new WaitForSecondsRealtime(0.5f);
            gm.nCurStage = 100;
            for (int i = 0; i < gm.nPlayerSkillLevel.Length; i++) gm.nPlayerSkillLevel[i] = 10;
            gm.player!.nAddStatHp = 200_000; // a six-digit health text
            gm.bIsAutoProgress = true;
            gm.StartStage();
            while (!(gm.bIsBattleStart && gm.bIsCanManipulate)) yield return null;
            bIsFighting = true;
        }
    }

    [EnvironmentFact(strVariable, "to a PNG path and run under Xvfb to take the battle screenshot")]
    public void A_battle_with_five_skills_in_the_window()
    {
        string path = Environment.GetEnvironmentVariable(strVariable)!;
        // The device language of the picture: TORMHAVEN_BATTLE_SHOT_LANGUAGE (a locale code such as "ja"), else the machine's.
        var (scene, gm, fonts) = WindowShotScene.Build(Environment.GetEnvironmentVariable(strVariable + "_LANGUAGE"));
        using var teardown = SceneTeardown.Scope(scene);
        using var host = new RaylibHost(scene, fonts) { ThrottleWhenInactive = false };
        var driver = scene.Root.AddChild("ShotDriver").AddComponent<Driver>();
        driver.gm = gm;
        driver.StartCoroutine(driver.CoPlay());
        // At 60 frames a second of real time: the curtains, the start and the first wave's set-up, then a few seconds of fight.
        host.Run(720, path);
        Assert.True(driver.bIsFighting, "the battle had not begun when the picture was taken");
        Assert.True(File.Exists(path));
        Assert.Equal(5, gm.player!.listPlayerSkill.Count);
    }
}
