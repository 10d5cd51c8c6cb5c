/*
 * Feeds altered player documents from StoredDocumentFuzzer to the game and checks how each one
 * ends. Run drives both tests: it makes one base document and one seeded fuzzer, then calls the
 * test's body for each input. The body first asks DeserializeUserData whether the document can be
 * read at all. An unreadable one must stay stored exactly as it was, while a loaded one must pass
 * PlayerStateBounds and keep its stage through a later save. One test goes straight to the load
 * handler with a new host per input; the other signs in through the start sequence on one shared
 * account, with damaged title data as well.
 */
using System.Text.Json;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Game.Tests.Backend.Session;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Backend.Fuzz;

/// <summary>
/// Seeded fuzzing of the stored document and the title data through the game's own load paths: no exception, no
/// hang, nothing out of its range in the player state, and a stored document never written over by defaults.
/// </summary>
[Collection("Scene")]
public sealed class StoredDocumentFuzzTests
{
    /// <summary>
    /// StoredDocumentFuzzer.Seed settles the seed of a run from this one, so the seed to go by is
    /// the one in the failure message.
    /// </summary>
    const int nSeed = 20261227;

    /// <summary>A document of a player well into the game, as the game writes it.</summary>
    internal static string BaseDocument()
    {
        // Touches allies, skins, relics, items, skills, achievements and quests, so that the
        // fuzzer has filled members to damage and not just defaults.
        using var h = new BackendHost();
        var gm = h.Gm;
        gm.nCurStage = 321;
        // Past step 22, so that the quest progress set below is written into the document.
        gm.nTutorialIndex = 40;
        gm.PlayerRuby = 777;
        gm.allyInfoList[4].SetOpen(true);
        gm.allyInfoList[4].SetDuplicate(3);
        gm.allyInfoList[4].allyEquipInfo[0].SetInfo(80010, Rating.Rare);
        gm.nAllyBattleEntryIndexList[0] = 4;
        gm.playerSkinInfoList[3].SetOpen();
        gm.playerSkinInfoList[3].eSkinType = (PlayerSkinType)3;
        gm.relicDatas[1].OpenRelic();
        gm.inventory.itemList.Add(new ItemData(81004, 1) { eRating = Rating.Epic });
        gm.inventory.itemList.Add(new ItemData(82020, 1) { eRating = Rating.Normal });
        gm.player!.listAutoSkillIndices.AddRange([0, 1]);
        AchievementManager.instance.AddProgress("ally_summon", 12);
        QuestManager.instance.currentQuestProgress = new QuestProgress { questData = QuestManager.instance.repeatQuestList[0], nCurrentValue = 2 };
        // Without an earlier document GetData builds the whole of it from the scene.
        h.Playfab.userData = null;
        h.Playfab.GetData();
        return JsonSerializer.Serialize(h.Playfab.userData!, UserDataJson.Options);
    }

    /// <summary>
    /// A text of 400 characters is returned whole; one of 1000 becomes its first 400 and three
    /// dots.
    /// </summary>
    static string Shorten(string strText) => strText.Length <= 400 ? strText : strText[..400] + "...";

    static void Run(int nCount, Action<int, StoredDocumentFuzzer> each)
    {
        int nRunSeed = StoredDocumentFuzzer.Seed(nSeed);
        var fuzzer = new StoredDocumentFuzzer(BaseDocument(), nRunSeed);
        for (int i = 0; i < nCount; i++)
        {
            // A failed assertion is an exception too, so it also gets the input number and the
            // seed needed to repeat it. The first failure ends the run and stays attached as the
            // inner exception.
            try { each(i, fuzzer); }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Fuzz input {i} of seed {nRunSeed} ({StoredDocumentFuzzer.strSeedVariable}) failed.", e);
            }
        }
    }

    static void ExpectInBounds(GameManager gm, string strDocument)
    {
        var problems = PlayerStateBounds.Check(gm);
        Assert.True(problems.Count == 0, string.Join("; ", problems) + "\nDocument: " + Shorten(strDocument));
    }

    /// <summary>What a later save must still carry of a readable document: its stage, within its range.</summary>
    static void ExpectKept(UserData loaded, string? strStored, string strDocument)
    {
        var saved = PlayfabManager.DeserializeUserData(strStored ?? "");
        Assert.True(saved != null, "The save wrote no readable document.\nDocument: " + Shorten(strDocument));
        // Compares with the stage as loading should have clamped it: 321 stays 321, 0 becomes 1,
        // and int.MaxValue becomes nMaxStage.
        Assert.Equal(Math.Clamp(loaded.nCurStage, 1, GameManager.nMaxStage), saved!.nCurStage);
    }

    [Fact]
    public void Damaged_documents_through_the_load_handler()
    {
        Run(StoredDocumentFuzzer.Inputs(60, 1), (_, fuzzer) =>
        {
            string strDocument = fuzzer.Next();
            // Null marks an unreadable document and decides which of the two outcomes is expected
            // below.
            var loaded = PlayfabManager.DeserializeUserData(strDocument);
            using var h = new BackendHost();
            h.Host.Scene.Services.Set(LocaleService.LoadDefault());
            h.RecordThisDevice();
            h.WriteRecords(new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = strDocument });
            // Undoes the flags set by the host's constructor, so that their values afterwards come
            // from this load.
            h.Gm.bIsFinishInit = h.Gm.bIsFinishLoad = false;
            h.Playfab.GetUserData();
            h.Settle(3);
            if (loaded == null)
            {
                Assert.False(h.Gm.bIsFinishInit);
                Assert.True(h.Gm.bIsDontSave);
                Assert.StartsWith(h.Gm.GetLocaleString("서버 오류. 재접속 해주세요."), Assert.Single(h.OpenBoxTexts()));
            }
            else
            {
                Assert.True(h.Gm.bIsFinishLoad, "The document read but did not load.\nDocument: " + Shorten(strDocument));
                ExpectInBounds(h.Gm, strDocument);
            }
            // Counted only now, because WriteRecords above went through the same operation and
            // would otherwise be taken for a save by the game.
            int nWrites = h.Writes;
            h.Gm.UpdateData(true);
            h.Settle(3);
            string? strStored = h.StoredRecords().GetValueOrDefault(PlayfabManager.strPlayerDataKey);
            if (loaded == null)
            {
                // Stricter than comparing the text alone: the game may not even send a write.
                Assert.Equal(nWrites, h.Writes);
                Assert.Equal(strDocument, strStored);
            }
            else ExpectKept(loaded, strStored, strDocument);
        });
    }

    [Fact]
    public void Damaged_documents_and_title_data_through_the_start_sequence()
    {
        using var backend = new TestBackend();
        string strPlayerId;
        // Creates the account and closes again before the first input. The service outlives it, so
        // later sessions sign in to the same account.
        using (var first = new SessionHost(backend: backend)) strPlayerId = first.PlayerId;
        string strEmpty = Directory.CreateTempSubdirectory("tormhaven-fuzz-").FullName;
        Run(StoredDocumentFuzzer.Inputs(6, 10), (_, fuzzer) =>
        {
            string strDocument = fuzzer.Next();
            var loaded = PlayfabManager.DeserializeUserData(strDocument);
            using (var op = new BackendOperator(backend.Options))
            {
                // Clears what the previous input left behind, so that each session sees only its
                // own title data.
                foreach (var strKey in op.GetTitleData().Keys) op.DeleteTitleData(strKey);
                foreach (var (strKey, strValue) in fuzzer.NextTitleData(new Tormhaven.Platform.Device(new Tormhaven.Platform.DataFolder(strEmpty)).AppVersion))
                    op.SetTitleData(strKey, strValue);
            }
            backend.Call<Acknowledged>(cb => backend.Service.UpdateUserData(
                new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = strDocument }, UserDataPermission.Private, cb));
            using var s = new SessionHost(backend: backend, keepFrom: strEmpty);
            s.SignIn();
            // Asked afresh at each use, since the screen can change between the wait, the save and
            // the final check.
            bool IsOnMain() => !s.Screen.Login.Node.ActiveSelf && s.Gm.bIsCanManipulate;
            // Damaged title data may rightly stop the start with a message, so either result ends
            // the wait; reaching neither counts as a hang.
            s.Screen.Host.WaitUntil(() => IsOnMain() || s.Screen.Notices().Count > 0, 30f, "the main screen or a message");
            if (IsOnMain())
            {
                Assert.True(loaded != null, "An unreadable document opened the main screen.\nDocument: " + Shorten(strDocument));
                ExpectInBounds(s.Gm, strDocument);
                s.Gm.UpdateData(true);
            }
            s.Screen.Settle(1f);
            string? strStored = backend.Call<IReadOnlyDictionary<string, string>>(cb => backend.Service.GetUserData(strPlayerId, cb)).Value
                .GetValueOrDefault(PlayfabManager.strPlayerDataKey);
            // A readable document can also end at a message because of its title data. No save was
            // asked for then, so the stored text must be unchanged to the letter.
            if (loaded == null || !IsOnMain()) Assert.Equal(strDocument, strStored);
            else ExpectKept(loaded, strStored, strDocument);
        });
    }
}
