/*
 * Checks how SetFromProgress folds a stored progress tree into a live one. Each Rule edits the
 * JSON text of a grown tree, has it read back, prepares a fresh live tree, merges the two and
 * checks the live side. The remaining tests merge the unedited text to see which events the merge
 * raises and whether the whole content survives. The edits use the member names of the stored
 * text, which differ in places from the C# names, such as "currentStreakValue" for currentStreak.
 * Some settings events are static, so their handlers must be removed after use.
 */
using System.Text.Json.Nodes;
using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Game.Tests.SaveLoad;

namespace RailHaul.Game.Tests.Data;

/// <summary>What a load takes from a stored tree into the live one, record by record.</summary>
[Collection("Statics")]
public class MergeRulesTests
{
    /// <summary>One rule: the stored text (a grown tree, edited), the live tree before the merge, and what must hold after.</summary>
    public sealed record Rule(string Name, Action<JsonObject> EditStored, Action<PlayerProgress> PrepareLive, Action<PlayerProgress> Check)
    {
        /// <summary>
        /// The test runner shows a theory argument by its text, so returning the name labels each
        /// case with its rule instead of a dump of the record's delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Stands in the PrepareLive place of rules for which a fresh live tree is enough.
    /// </summary>
    private static void Nothing(PlayerProgress _)
    {
    }

    /// <summary>
    /// Stands in the EditStored place when the grown text is already the right input as it was
    /// written.
    /// </summary>
    private static void NoEdit(JsonObject _)
    {
    }

    /// <summary>
    /// Each entry gives the name, the edit of the stored text, the preparation of the live tree and
    /// the check, in that order. A value set on the live side shows whether the merge kept or
    /// replaced it. Missing, null and empty are different inputs: a removed locomotive list keeps
    /// the live one, while an empty event-bonus dictionary clears the live entries. Limits also
    /// apply on load, so a day of 8 becomes 1 and a streak of 31 becomes 0, while 30 stays.
    /// </summary>
    public static TheoryData<Rule> Rules => new()
    {
        new("a record missing from the text leaves the live one untouched",
            stored => stored.Remove("offersInfo"),
            live => live.offersInfo.Offers[OfferType.Blueprints] = new OfferStoredInfo(new RailHaul.Engine.Timing.ManualClock()),
            live => Assert.True(live.offersInfo.Offers.ContainsKey(OfferType.Blueprints))),
        new("a daily day of 8 loads as 1",
            stored => stored["scenesInfo"]!["CurrentDayDailyValue"] = 8, Nothing,
            live => Assert.Equal(1, live.scenesInfo.CurrentDailyDay)),
        new("a streak of 31 loads as 0",
            stored => stored["scenesInfo"]!["currentStreakValue"] = 31, Nothing,
            live => Assert.Equal(0, live.scenesInfo.currentStreak)),
        new("a streak of 30 stays 30",
            stored => stored["scenesInfo"]!["currentStreakValue"] = 30, Nothing,
            live => Assert.Equal(30, live.scenesInfo.currentStreak)),
        new("a daily-mission count of 20 empties the collected rewards and keeps the streak",
            stored => stored["scenesInfo"]!["CurrentDailyMissionsValue"] = 20, Nothing,
            live =>
            {
                // The merge must end with the streak intact although the count is 20. Setting that
                // count directly on a record zeroes the streak as well as the rewards, so the
                // order in which the merge assigns these members matters.
                Assert.Equal(20, live.scenesInfo.CurrentDailyMissions);
                Assert.Empty(live.scenesInfo.collectedDailyMissionReward);
                Assert.Equal(12, live.scenesInfo.currentStreak);
            }),
        new("scene members that are not stored keep their live values",
            NoEdit, live => live.scenesInfo.mapStartWindow = MapStartWindow.Workshop,
            live => Assert.Equal(MapStartWindow.Workshop, live.scenesInfo.mapStartWindow)),
        new("a missing gift keeps the live one",
            stored => stored["scenesInfo"]!["rdmGiftData"] = null, live => live.scenesInfo.rdmGiftData = new RandomGiftData(Consumables.Silver, 9),
            live => Assert.Equal(9, live.scenesInfo.rdmGiftData!.consumablesCount)),
        new("a stored zero balance becomes a fresh masked zero; other pairs stay as stored",
            stored => stored["money"]!["safeGoldValue"] = new JsonObject { ["value"] = 77, ["salt"] = 77 }, Nothing,
            live =>
            {
                // The stored pair 77 and 77 reads as 77 xor 77 = 0. Such a zero is masked anew, so
                // its salt may no longer be 77, whereas the silver pair must arrive with exactly
                // the value and salt that were stored.
                Assert.Equal(0f, (float)live.money.safeGold);
                Assert.NotEqual(77, live.money.safeGold.salt);
                Assert.Equal((0x1234567, 0x0BADF00), (live.money.safeSilver.value, live.money.safeSilver.salt));
            }),
        new("reserved skill points are not taken",
            stored => stored["money"]!["safeSkillPointsValue"] = new JsonObject { ["value"] = 5, ["salt"] = 0 }, Nothing,
            live => Assert.Equal(0, StoredText.Unmasked(StoredText.Write(live))["money"]!["safeSkillPointsValue"]!.GetValue<int>())),
        new("a missing list of free boosters becomes an empty one",
            stored => stored["money"]!.AsObject().Remove("buyedTypes"), Nothing,
            live => Assert.Empty(live.money.buyedTypes!)),
        new("the cloud copy is forced on and the other platform off",
            stored =>
            {
                // Both flags are stored as the opposite of what the check expects, so a merge that
                // simply copied them would fail.
                stored["availableCheck"]!["GooglePlayServices"] = false;
                stored["availableCheck"]!["IsIOSAvailable"] = true;
            }, Nothing,
            live =>
            {
                Assert.True(live.availableCheck.GooglePlayServices);
                Assert.False(live.availableCheck.IsIOSAvailable);
            }),
        new("a slot once chosen stays chosen; a missing account and slot name keep the live ones",
            stored =>
            {
                // The stored false meets a live true. The flag only moves towards true on load, so
                // the text cannot undo a choice already made. The two nulls play the missing
                // account and slot name.
                stored["availableCheck"]!["isCloudLoad"] = false;
                stored["availableCheck"]!["Account"] = null;
                stored["availableCheck"]!["SaveSloteName"] = null;
            },
            live =>
            {
                // Recognisable live values, so the check can tell a kept value from one taken from
                // the text or reset to a default.
                live.availableCheck.isCloudLoad = true;
                live.availableCheck.Account = "live-account";
                live.availableCheck.SaveSloteName = "live-slot";
            },
            live =>
            {
                Assert.True(live.availableCheck.isCloudLoad);
                Assert.Equal("live-account", live.availableCheck.Account);
                Assert.Equal("live-slot", live.availableCheck.SaveSloteName);
            }),
        new("the network and consent flags are not taken",
            stored =>
            {
                // "IsNetAwailable" is the stored spelling of IsNetworkAvailable. Both flags are
                // stored as true, so the false found after the merge cannot come from the text.
                stored["availableCheck"]!["IsNetAwailable"] = true;
                stored["availableCheck"]!["IsCMPAccepted"] = true;
            }, Nothing,
            live =>
            {
                Assert.False(live.availableCheck.IsNetworkAvailable);
                Assert.False(live.availableCheck.IsCMPAccepted);
            }),
        new("missing booster levels become the three defaults",
            stored => stored["timerInfo"]!.AsObject().Remove("bustersLevels"), Nothing,
            live => Assert.Equal(new[] { TimerInfo.BustersTypes.SandBuster, TimerInfo.BustersTypes.ColdGenBuster, TimerInfo.BustersTypes.SolidityBooster },
                live.timerInfo.bustersLevels.Keys)),
        new("a missing owned list keeps the live locomotives",
            stored => stored["trainData"]!.AsObject().Remove("openedTrains"),
            live => live.trainData!.openedTrains[4] = live.trainData.openedTrains[0],
            live => Assert.Same(live.trainData!.openedTrains[4], live.trainData.currentTrain)),
        new("an empty opened-mission list loads as [0]",
            stored => stored["missionInfo"]!["openedMissions"] = new JsonObject { ["$id"] = 5000, ["$rlength"] = 0, ["$rcontent"] = new JsonArray() }, Nothing,
            live => Assert.Equal(new[] { 0 }, live.missionInfo.openedMissions)),
        new("an empty event-bonus dictionary drops the live Closed entries",
            stored => stored["missionInfo"]!["eventBonusesStatus"] = new JsonObject { ["$id"] = 5000, ["$rlength"] = 0, ["$rcontent"] = new JsonArray() },
            live => live.missionInfo.eventBonusesStatus[40] = MissionInfoStored.MissionType.Closed,
            live => Assert.Empty(live.missionInfo.eventBonusesStatus)),
        new("the mission chosen for the run is not taken",
            stored => stored["missionInfo"]!["missionIdForGameplay"] = 31, live => live.missionInfo.missionIdForGameplay = 8,
            live => Assert.Equal(8, live.missionInfo.missionIdForGameplay)),
        new("missing side quests of the day keep the live ones",
            stored => stored["missionInfo"]!["storedQuests"] = null,
            live => live.missionInfo.storedQuests[1] = new List<StoredQuestSettings>(),
            live => Assert.True(live.missionInfo.storedQuests.ContainsKey(1))),
        new("settings are taken except the language, the highlighted slot and the account",
            stored =>
            {
                // These three stored values must not reach the live tree. Each differs from what
                // the check expects, so copying any of them would be noticed.
                stored["settingsInfo"]!["lastChoosedLanguage"] = 2;
                stored["settingsInfo"]!["SelectedSaveSlote"] = "stored-slot";
                stored["settingsInfo"]!["Account"] = "stored";
            },
            live => live.settingsInfo.SelectedSaveSlote = "live-slot",
            live =>
            {
                // The music volume and the sound flag come from the grown text and show that
                // settings are merged at all. The language stays 0 against the stored 2, the slot
                // keeps its live name and the account stays null.
                Assert.Equal(0.35f, live.settingsInfo.MusicVolume);
                Assert.False(live.settingsInfo.SoundOn);
                Assert.Equal(0, live.settingsInfo.lastChoosedLanguage);
                Assert.Equal("live-slot", live.settingsInfo.SelectedSaveSlote);
                Assert.Null(live.settingsInfo.Account);
            }),
        new("a missing volume reads as 0",
            stored => stored["settingsInfo"]!.AsObject().Remove("soundVolume"), Nothing,
            live => Assert.Equal(0f, live.settingsInfo.SoundVolume)),
        new("an empty crew loads as driver 0 alone, active and current",
            stored =>
            {
                // A stored collection is an object with an id, a length and a content array.
                // Length 0 with an empty array therefore means a crew that is present but empty,
                // which is not the same input as a missing member.
                stored["crewInfo"]!["crewMembers"] = new JsonObject { ["$id"] = 5000, ["$rlength"] = 0, ["$rcontent"] = new JsonArray() };
                stored["crewInfo"]!["activeCrewMemberIdValue"] = 0;
                // With no current driver stored either, the merge has nothing to point at and must
                // supply driver 0 itself.
                stored["crewInfo"]!["currentCrewMemberValue"] = null;
            }, Nothing,
            live =>
            {
                Assert.Equal(new[] { 0 }, live.crewInfo.crewMembers.Keys);
                Assert.Equal(0, live.crewInfo.ActiveCrewMemberId);
                // The current driver must be the very object held in the dictionary. With a copy,
                // a change made through one would not show in the other.
                Assert.Same(live.crewInfo.crewMembers[0], live.crewInfo.CurrentCrewMember);
            }),
        new("an empty offer dictionary becomes a new empty one",
            stored => stored["offersInfo"]!["Offers"] = new JsonObject { ["$id"] = 5000, ["$rlength"] = 0, ["$rcontent"] = new JsonArray() },
            live => live.offersInfo.Offers[OfferType.HitsOfWeek] = new OfferStoredInfo(new RailHaul.Engine.Timing.ManualClock()),
            live => Assert.Empty(live.offersInfo.Offers)),
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_load_merges_by_the_rule(Rule rule)
    {
        // The grown tree is written and parsed anew for each rule, so one rule's edits cannot
        // reach the next.
        var stored = JsonNode.Parse(StoredText.Write(ProgressFixtures.Grown()))!.AsObject();
        rule.EditStored(stored);
        var loaded = StoredText.Read(stored.ToJsonString());
        // Separates a text that could not be read from a merge that broke its rule.
        Assert.NotNull(loaded);

        var live = ProgressFixtures.Fresh();
        // The live tree is prepared after reading and just before the merge, so what the check
        // finds is the work of SetFromProgress alone.
        rule.PrepareLive(live);
        live.SetFromProgress(loaded!);
        rule.Check(live);
    }

    [Fact]
    public void A_load_makes_the_stored_current_locomotive_and_driver_the_owned_entries_and_announces_them()
    {
        var live = ProgressFixtures.Fresh();
        var announcedTrain = new List<int?>();
        var announcedCrew = 0;
        var freeAutoLoad = new List<bool>();
        // The handlers are attached to the fresh tree before the merge, so announcements made
        // during the merge are caught.
        live.trainData!.OnTrainChange += train => announcedTrain.Add(train?.id);
        live.crewInfo.OnCurrentCrewChange += _ => announcedCrew++;
        live.availableCheck.FreeAutoLoadChange += freeAutoLoad.Add;

        live.SetFromProgress(StoredText.Read(StoredText.Write(ProgressFixtures.Grown()))!);

        // The stored current locomotive has to end up as the owned entry with id 4, not as an
        // equal second object. Upgrades to the current one then also reach the owned list.
        Assert.Same(live.trainData.openedTrains[4], live.trainData.currentTrain);
        // One announcement with the final id is expected; an extra one for an intermediate
        // locomotive or for null would fail here.
        Assert.Equal(new int?[] { 4 }, announcedTrain);
        Assert.Same(live.crewInfo.crewMembers[3], live.crewInfo.CurrentCrewMember);
        Assert.Equal(2, announcedCrew); // once by the merge of the active id, once by the repair after it
        Assert.Equal(new[] { true }, freeAutoLoad);
    }

    [Fact]
    public void Every_setting_is_announced_again_on_load()
    {
        // Both trees exist before the handlers are attached, so setters that run while they are
        // built are not heard and the list holds only what the merge raises.
        var stored = StoredText.Read(StoredText.Write(ProgressFixtures.Grown()))!;
        var live = ProgressFixtures.Fresh();
        var heard = new List<string>();
        void Music(float v) => heard.Add("music " + v);
        void Volume(float v) => heard.Add("volume " + v);
        void Vibro(bool v) => heard.Add("vibro " + v);
        // These events are static and outlive the live tree. Without the removal in the finally
        // block, the handlers would keep listening during later tests, even after a failed merge.
        SettingsInfo.onMusicToggleChanged += Music;
        SettingsInfo.musicVolumeChanged += Volume;
        SettingsInfo.onVibroChanged += Vibro;
        try
        {
            live.SetFromProgress(stored);
        }
        finally
        {
            SettingsInfo.onMusicToggleChanged -= Music;
            SettingsInfo.musicVolumeChanged -= Volume;
            SettingsInfo.onVibroChanged -= Vibro;
        }
        // The order counts as well as the values: the music toggle, then the volume, then
        // vibration. The toggle event carries a float, so "on" is heard as 1.
        Assert.Equal(new[] { "music 1", "volume 0.35", "vibro False" }, heard);
    }

    [Fact]
    public void Saved_and_loaded_without_changes_the_live_tree_holds_what_was_saved()
    {
        // The rules above each look at one place; this compares the two whole trees after writing,
        // reading and merging, so a loss in a member that no rule names can show up too.
        var saved = ProgressFixtures.Grown();
        var live = ProgressFixtures.Fresh();
        live.SetFromProgress(StoredText.Read(StoredText.Write(saved))!);
        StoredText.AssertSameContent(saved, live);
    }
}
