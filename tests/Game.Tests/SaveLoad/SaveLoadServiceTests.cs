/*
 * Runs the save service end to end and checks what reaches the store, the cloud and the live
 * progress tree. A test builds a SaveLoadHarness, calls its Service and then looks at the ordered
 * call log, the stored text and the live tree. A restart is played by building a second harness
 * over the first one's store, so the new service begins with a fresh tree and can get the old
 * state only through that store. The fake cloud's sign-in result, account and picked slot steer a
 * load, so they are set before the service is called.
 */
using System.Text;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.SaveLoad;

public class SaveLoadServiceTests
{
    [Fact]
    public void A_save_loaded_after_a_restart_gives_back_the_live_tree_with_its_sharing()
    {
        var before = new SaveLoadHarness(progress: ProgressFixtures.Grown());
        before.Service.SaveProgress(true);

        // The second harness is given no progress, so it starts from the fresh fixture and
        // everything checked below must have come out of the store.
        var after = new SaveLoadHarness(before.Preferences.Restart());
        after.Service.LoadProgress("");

        StoredText.AssertSameContent(before.Live, after.Live);
        var trains = after.Live.trainData!;
        // Equal contents are not enough: the current train must be the very object held in
        // openedTrains, or later changes to one would be lost in the other.
        Assert.Same(trains.openedTrains[4], trains.currentTrain);
        var details = trains.currentTrain!.trainDetails;
        // The level is raised through the dictionary and read through the engine field. The 5
        // shows up there only if both still point at one object after loading.
        details.details[Detail_type.engine].AddLevel();
        Assert.Equal(5, details.engine.currentLevel);
        Assert.Same(after.Live.crewInfo.crewMembers[3], after.Live.crewInfo.CurrentCrewMember);
    }

    [Fact]
    public void A_save_lets_the_writers_write_first_and_stores_the_text_with_its_integrity_value()
    {
        var harness = new SaveLoadHarness();
        harness.Factory.ProgressWriters.Add(StampingWriter.On(harness.Headless.Host, harness.Log));

        harness.Service.SaveProgress(false);

        // ResetNull comes first, then the writer. A ResetNull in a log is therefore the mark of a
        // save, which the load tests below rely on.
        Assert.Equal(new[] { "ResetNull", "UpdateProgress" }, harness.Log.Calls);
        var text = harness.StoredText;
        // The count is read from the stored text rather than the live tree, so it shows that the
        // writer's change was made before the text was produced.
        Assert.Equal(1, StoredText.Read(text)!.scenesInfo.GamePlayStartCount);
        // The expected value is worked out over the exact stored text. The harness also gives the
        // service default settings, so both sides use the same salt.
        Assert.Equal(SaveIntegrity.Value(text, new SaveLoadSettings().IntegritySalt), harness.Preferences.GetString(SaveLoadService.INTEGRITY_KEY));
        // The text and its integrity value go out in a single save of the store, not one save
        // each.
        Assert.Equal(1, harness.Preferences.Saves);
        Assert.True(harness.Headless.Logs.Contains("Сохранение данных"));
    }

    /// <summary>
    /// The first row meets all three conditions; each other row drops one of them, which must be
    /// enough to stop the cloud write.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void The_cloud_copy_is_written_only_when_enabled_asked_for_and_signed_in(bool enabled, bool sendCloud, bool signedIn, bool written)
    {
        var harness = new SaveLoadHarness();
        harness.Cloud.SignInSucceeds = signedIn;
        // Signing in happens up front, after SignInSucceeds is set, so SaveProgress meets a cloud
        // that has already accepted or refused the player.
        harness.Cloud.Auth((_, _) => { }, "");
        harness.Live.availableCheck.GooglePlayServices = enabled;

        harness.Service.SaveProgress(sendCloud);

        Assert.Equal(written, harness.Cloud.Written.Count == 1);
        // The cloud gets the UTF-8 bytes of the same text that was stored locally, not a second
        // serialization with other masks.
        if (written)
            Assert.Equal(harness.StoredText, Encoding.UTF8.GetString(harness.Cloud.Written[0]));
        // The local save is written in all four rows, whatever happens to the cloud copy.
        Assert.NotEmpty(harness.StoredText);
    }

    [Fact]
    public void Loading_a_stored_save_saves_locally_once_before_the_after_load_steps()
    {
        var stored = new SaveLoadHarness(progress: ProgressFixtures.Grown());
        stored.Service.SaveProgress(false);
        var harness = new SaveLoadHarness(stored.Preferences.Restart());
        // With sign-in refused the load stays on the local path: Auth is still tried, but no slots
        // are offered.
        harness.Cloud.SignInSucceeds = false;

        harness.Service.LoadProgress("");

        // The full list fixes the order: the loaded data is applied, one save follows (the single
        // ResetNull), then sign-in is tried, and the after-load steps come last.
        Assert.Equal(new[]
        {
            "SetDataFromDataManager", "ResetNull", "Auth",
            "SetStartMapWindow Map", "LoadTrains", "CheckGivenMissions", "CrewUpdateProgress",
        }, harness.Log.Calls);
        Assert.True(harness.Headless.Logs.Contains("Загрузка данных"));
    }

    [Fact]
    public void An_empty_store_loads_nothing_saves_nothing_and_still_runs_the_after_load_steps()
    {
        var harness = new SaveLoadHarness();
        harness.Cloud.SignInSucceeds = false;
        // Taken before the load and compared as raw text afterwards, masks included, so the live
        // tree has to be left exactly as it was.
        var fresh = StoredText.Write(harness.Live);

        harness.Service.LoadProgress("");

        // Neither SetDataFromDataManager nor ResetNull appears, so nothing was applied and no save
        // was started.
        Assert.Equal(new[] { "Auth", "SetStartMapWindow Map", "LoadTrains", "CheckGivenMissions", "CrewUpdateProgress" }, harness.Log.Calls);
        Assert.Equal(0, harness.Preferences.Saves);
        Assert.Equal(fresh, StoredText.Write(harness.Live));
    }

    [Fact]
    public void A_given_text_is_loaded_without_a_sign_in()
    {
        var harness = new SaveLoadHarness();
        // A non-empty argument is loaded directly in place of the stored save. The 412 below is
        // the start count of the grown fixture, which tells it from the fresh tree.
        harness.Service.LoadProgress(StoredText.Write(ProgressFixtures.Grown()));

        Assert.DoesNotContain("Auth", harness.Log.Calls);
        Assert.Equal(412, harness.Live.scenesInfo.GamePlayStartCount);
    }

    [Fact]
    public void The_first_start_on_an_account_offers_the_slots_and_later_starts_do_not()
    {
        var harness = new SaveLoadHarness();
        var cloudCopy = ProgressFixtures.Grown();
        // The cloud copy carries no account, so the "player-7" expected below cannot have come
        // from the loaded text and must have been set after it was loaded.
        cloudCopy.availableCheck.Account = null!;
        harness.Cloud.Slots["Save_on_Phone_1234"] = Encoding.UTF8.GetBytes(StoredText.Write(cloudCopy));
        harness.Cloud.PickedSlot = "Save_on_Phone_1234";
        // Counts the callback's runs, as a load that goes through the cloud must report its data
        // once, not once per step.
        var loadedData = 0;
        harness.Service.onGPLoadedData = () => loadedData++;

        harness.Service.LoadProgress("");

        Assert.Contains("ShowSavesUI", harness.Log.Calls);
        Assert.Equal(412, harness.Live.scenesInfo.GamePlayStartCount);
        Assert.True(harness.Live.availableCheck.isCloudLoad);
        Assert.Equal("player-7", harness.Live.availableCheck.Account);
        Assert.Equal(1, loadedData);

        // The account and the isCloudLoad mark must have been saved by the first start: the second
        // one finds them in the store, so it signs in but does not show the slots again.
        var nextStart = new SaveLoadHarness(harness.Preferences.Restart());
        nextStart.Service.LoadProgress("");
        Assert.Contains("Auth", nextStart.Log.Calls);
        Assert.DoesNotContain("ShowSavesUI", nextStart.Log.Calls);
    }

    [Fact]
    public void A_new_slot_marks_the_choice_made_for_the_account()
    {
        // PickedSlot is left unset here, which makes the faked saves screen answer with a new slot
        // instead of an existing one.
        var harness = new SaveLoadHarness();
        harness.Cloud.SignedInAccount = "someone";

        harness.Service.LoadProgress("");

        Assert.Contains("ShowSavesUI", harness.Log.Calls);
        Assert.True(harness.Live.availableCheck.isCloudLoad);
        Assert.Equal("someone", harness.Live.availableCheck.Account);
        // The expected log line says that a new game was created.
        Assert.True(harness.Headless.Logs.Contains("GPGS: была создана новая игра"));
    }

    [Fact]
    public void An_unreadable_local_save_is_set_aside_and_the_game_goes_on_with_a_fresh_record()
    {
        var preferences = new InMemoryPreferenceStore();
        // Cutting the text at 5000 characters leaves JSON that is never closed. The grown text has
        // to be longer than that, or the range itself would throw.
        var broken = StoredText.Write(ProgressFixtures.Grown())[..5000];
        preferences.SetString(SaveLoadService.PROGRESS_DATA_KEY, broken);
        var harness = new SaveLoadHarness(preferences);
        harness.Cloud.SignInSucceeds = false;
        var fresh = StoredText.Write(harness.Live);

        harness.Service.LoadProgress("");

        Assert.Equal(fresh, StoredText.Write(harness.Live));
        Assert.Contains("LoadTrains", harness.Log.Calls);
        // The copy is looked up in Disk rather than through GetString, so setting it aside must
        // include saving it.
        Assert.Equal(broken, preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains(SaveLoadService.CORRUPT_PROGRESS_KEY));

        // Playing on overwrites "Progress" but never the set-aside copy; a second bad save gets a key of its own.
        harness.Service.SaveProgress(true);
        // This has to follow the save, which has just put a good text under the key. The next load
        // then meets a bad text while the first set-aside key is taken, and the new copy goes
        // under that key with "1" added.
        preferences.SetString(SaveLoadService.PROGRESS_DATA_KEY, "{ broken again");
        harness.Service.LoadProgress("");
        Assert.Equal(broken, preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        Assert.Equal("{ broken again", preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY + "1"]);
    }

    [Theory]
    [InlineData("an unowned current locomotive", "\"currentIdValue\":4", "\"currentIdValue\":40")]
    [InlineData("an unowned active driver", "\"activeCrewMemberIdValue\":3", "\"activeCrewMemberIdValue\":30")]
    public void A_text_whose_links_point_nowhere_loads_as_nothing(string why, string find, string replace)
    {
        // The text stays well-formed JSON and just one id changes, so it is the check of links
        // that must reject it. If a token were no longer in the text, Replace would change
        // nothing, the grown tree would load and the comparison below would fail.
        var text = StoredText.Write(ProgressFixtures.Grown()).Replace(find, replace);
        var harness = new SaveLoadHarness();
        var fresh = StoredText.Write(harness.Live);

        harness.Service.LoadProgress(text);

        Assert.True(fresh == StoredText.Write(harness.Live), why);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains("not owned"));
    }

    [Fact]
    public void A_save_cut_off_between_write_and_rename_leaves_the_previous_save_loadable()
    {
        var folder = Directory.CreateTempSubdirectory("railhaul-save-").FullName;
        try
        {
            // The hook below captures this flag, so the first save goes through and a later one
            // can be made to fail with the same store.
            var dies = false;
            var file = new AtomicFile((_, _) =>
            {
                if (dies)
                    throw new IOException("The process died between the write and the rename.");
            });
            // The file store logs to this host and not to the one inside the harness, which is why
            // the write error is looked for in headless.Logs.
            var headless = new HeadlessHost();
            var harness = new SaveLoadHarness(new FilePreferenceStore(folder, headless.Host.Log, headless.Clock, file), ProgressFixtures.Grown());
            harness.Service.SaveProgress(false);
            var previous = harness.StoredText;

            harness.Live.scenesInfo.GamePlayStartCount = 9999;
            dies = true;
            // The failed write must not escape from SaveProgress; it is reported in the log and
            // the previous file stays in place.
            harness.Service.SaveProgress(false);
            Assert.Contains(headless.Logs.Errors, e => e.Message.Contains("could not write"));

            // A new store over the same folder, without the failing hook, has just the files to go
            // by. It must give 412 and not the 9999 that was never renamed into place.
            var restarted = new SaveLoadHarness(new FilePreferenceStore(folder, headless.Host.Log, headless.Clock));
            Assert.Equal(previous, restarted.StoredText);
            restarted.Service.LoadProgress("");
            Assert.Equal(412, restarted.Live.scenesInfo.GamePlayStartCount);
        }
        finally
        {
            // Runs when an assertion fails too, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_saves_screen_choice_is_read_from_its_slot_loaded_and_the_scene_reloaded()
    {
        var harness = new SaveLoadHarness();
        harness.Headless.Host.Scenes.Register("Cargoload", _ => { });
        harness.Headless.Host.Scenes.LoadSceneAsync("Cargoload");
        // The asynchronous load needs frames to finish. Cargoload must be the current scene before
        // the restart, because that is the scene expected to be reloaded.
        harness.Headless.Frames(2);
        harness.Cloud.Slots["Save_on_Phone_1234"] = Encoding.UTF8.GetBytes(StoredText.Write(ProgressFixtures.Grown()));

        harness.Service.LoadProgressWithRestart("Save_on_Phone_1234");

        Assert.Equal(412, harness.Live.scenesInfo.GamePlayStartCount);
        Assert.Equal("ReadSaveData Save_on_Phone_1234", harness.Log.Calls[0]);
        // Reading the slot must come first and the reload last, so the scene starts with the
        // loaded progress already in place.
        Assert.Equal("LoadSceneWithLoader Cargoload", harness.Log.Calls[^1]);
        Assert.DoesNotContain("Auth", harness.Log.Calls);
    }

    [Fact]
    public void A_slot_that_cannot_be_read_loads_nothing_and_reloads_nothing()
    {
        var harness = new SaveLoadHarness();
        harness.Service.LoadProgressWithRestart("missing");

        // The whole log is one failed read: no ResetNull, so no save, and no after-load steps or
        // scene reload.
        Assert.Equal(new[] { "ReadSaveData missing" }, harness.Log.Calls);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains("missing"));
    }

    [Fact]
    public void A_thousand_saves_with_random_changes_reload_as_the_last_state()
    {
        var harness = new SaveLoadHarness(progress: ProgressFixtures.Grown());
        // The fixed seed gives the same changes on each run, so a failure can be repeated.
        var random = new Random(20260314);
        for (var i = 0; i < 1000; i++)
        {
            RandomChange(harness.Live, random, i);
            harness.Service.SaveProgress(random.Next(2) == 0);
        }

        var restarted = new SaveLoadHarness(harness.Preferences.Restart());
        restarted.Cloud.SignInSucceeds = false;
        restarted.Service.LoadProgress("");
        StoredText.AssertSameContent(harness.Live, restarted.Live);
        // The current id has moved many times by now, so this checks that the link is rebuilt from
        // the last id and not from the fixture's.
        Assert.Same(restarted.Live.trainData!.openedTrains[restarted.Live.trainData.currentId], restarted.Live.trainData.currentTrain);
    }

    /// <summary>
    /// Makes one of eight kinds of change, chosen by the seeded generator. Ids stay within what the
    /// grown tree owns, because a link to an unowned train or crew member would make the save
    /// unloadable.
    /// </summary>
    private static void RandomChange(PlayerProgress progress, Random random, int step)
    {
        switch (random.Next(8))
        {
            case 0:
                progress.money.safeSilver = (float)(random.NextDouble() * 1e6);
                break;
            case 1:
                progress.money.safeBlueprint = random.Next(-50, 5000);
                break;
            case 2:
                // Keys run from 0 to 59, so a timer may replace an earlier one. Remaining time
                // moves in quarter seconds, up to 7199 / 4 = 1799.75, which a float holds exactly.
                progress.timerInfo.mapRunningTimers[random.Next(60)] = new TimerInfo.Tickable(random.Next(60, 7200), ProgressFixtures.Start.AddSeconds(step)) { remainingSeconds = random.Next(7200) / 4f };
                break;
            case 3:
                // Removing a key that is not there does nothing, so this step may leave the tree
                // unchanged.
                progress.timerInfo.mapRunningTimers.Remove(random.Next(60));
                break;
            case 4:
                var trains = progress.trainData!;
                trains.currentTrain!.trainDetails.details[(Detail_type)random.Next(4)].AddLevel();
                // The id is picked from the keys of the opened trains, so it is owned. The upgrade
                // above went to the train that was current before this switch.
                trains.currentId = trains.openedTrains.Keys.ElementAt(random.Next(trains.openedTrains.Count));
                break;
            case 5:
                // The step number is used as the mission id, so no id is added twice by this loop.
                progress.missionInfo.completedMissions.Add(step);
                progress.scenesInfo.CurrentDailyMissions = random.Next(25);
                break;
            case 6:
                progress.crewInfo.crewMembers[random.Next(8)].experienceProgress += random.Next(500);
                progress.crewInfo.ActiveCrewMemberId = random.Next(8);
                break;
            default:
                progress.cityInfo.cityStatuses[random.Next(30)] = new CodeBase.Data.Map.CityStatus { cityLevel = random.Next(6), maxCityLevel = 5 };
                progress.settingsInfo.MusicVolume = (float)random.NextDouble();
                break;
        }
    }
}
