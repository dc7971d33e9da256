/*
 * Feeds damaged, foreign or partly unknown progress texts to the save service and checks that the
 * text is preserved and the live progress is either fully merged or left alone. A test puts the
 * text into an in-memory preference store or passes it to LoadProgress as a cloud copy, then
 * inspects the live record, the stored keys and the error log. Refused texts land under the
 * corrupt-progress key. A failing merge is told apart from a failing listener: the first changes
 * nothing, the second does not undo the load.
 */
using System.Text;
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>
/// A stored text that is not loaded whole as the player's progress is never lost: it is kept aside, logged, and
/// "Progress" itself is not rewritten before the player changes something.
/// </summary>
public class HostileTextTests
{
    /// <summary>
    /// Start of a valid stored root, ending in a comma; the cases append members and the closing
    /// brace, so what is wrong with a text lies in what follows.
    /// </summary>
    private const string Root = "{\"$id\":0,\"$type\":\"0|CodeBase.Data.PlayerProgress\",";

    /// <summary>
    /// Serialised afresh at each use from the fixture, a progress well past its starting values.
    /// </summary>
    private static string Grown => StoredText.Write(ProgressFixtures.Grown());

    /// <summary>
    /// Nested(2) gives "[[]]": brackets that balance, so only the depth can be the reason for a
    /// refusal.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// Each row is a label and a text. They cover a wrong root type, a text with no known member,
    /// lengths that promise more than the content holds (2147483647 is the largest Int32, the other
    /// does not fit one), nesting too deep, and references to the wrong type or to an id not yet
    /// read. A reader that allocated by "$rlength" would fail on memory before noticing the empty
    /// content.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "a root of another record", Encoding.UTF8.GetString(StoredText.NewSerializer().Serialize(new CityInfo { cityStatuses = { [3] = new CityStatus { cityLevel = 2 } } })) },
        { "a root of a list", "{\"$id\":0,\"$type\":\"0|List<Int32>\",\"$rlength\":1,\"$rcontent\":[4]}" },
        { "unknown members only", Root + "\"scenes\":{\"$id\":1,\"GamePlayStartCount\":9},\"wallet\":{\"$id\":2,\"silver\":100}}" },
        { "an empty root", Root.TrimEnd(',') + "}" },
        { "a huge length with no content", Root + "\"missionInfo\":{\"$id\":1,\"completedMissions\":{\"$id\":2,\"$rlength\":2147483647,\"$rcontent\":[]}}}" },
        { "a length past 32 bits", Root + "\"missionInfo\":{\"$id\":1,\"completedMissions\":{\"$id\":2,\"$rlength\":99999999999999,\"$rcontent\":[1]}}}" },
        { "deep nesting in an unknown member", Root + "\"junk\":" + Nested(100_000) + ",\"scenesInfo\":null}" },
        { "deep nesting of known nodes", Root + "\"trainData\":" + string.Concat(Enumerable.Repeat("{\"openedTrains\":", 40)) + "null" + new string('}', 40) + "}" },
        { "a reference to the root where a record is declared", Root + "\"scenesInfo\":\"$iref:0\"}" },
        { "a reference to a list where a record is declared", Root + "\"missionInfo\":{\"$id\":1,\"completedMissions\":{\"$id\":2,\"$rlength\":0,\"$rcontent\":[]},\"storedQuests\":\"$iref:2\"}}" },
        { "a reference forward", Root + "\"scenesInfo\":\"$iref:5\",\"money\":{\"$id\":5}}" },
        { "a text cut in half", Grown[..(Grown.Length / 2)] },
        { "a string where the root belongs", "\"Progress\"" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_local_text_is_kept_aside_logged_and_not_rewritten_before_the_players_next_change(string why, string text)
    {
        var preferences = new InMemoryPreferenceStore(new() { [SaveLoadService.PROGRESS_DATA_KEY] = text });
        var harness = new SaveLoadHarness(preferences);
        // A failed sign-in keeps the cloud out of it, so the outcome depends on the local text
        // alone.
        harness.Cloud.SignInSucceeds = false;
        // Taken before loading, to prove afterwards that no member was taken over from the refused
        // text.
        var fresh = StoredText.Write(harness.Live);

        harness.Service.LoadProgress("");

        Assert.True(fresh == StoredText.Write(harness.Live), why);
        Assert.Equal(text, preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        // The main key still holds the old text as well: a refusal alone must not trigger a save.
        Assert.Equal(text, preferences.Disk[SaveLoadService.PROGRESS_DATA_KEY]);
        Assert.DoesNotContain("SetDataFromDataManager", harness.Log.Calls);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains("could not be read") && e.Message.Contains(SaveLoadService.CORRUPT_PROGRESS_KEY));

        // The first change by the player may replace the main key, and the kept copy must survive
        // that save.
        harness.Live.scenesInfo.GamePlayStartCount = 5;
        harness.Service.SaveProgress(true);
        Assert.Equal(text, preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        Assert.Equal(5, StoredText.Read(preferences.Disk[SaveLoadService.PROGRESS_DATA_KEY])!.scenesInfo.GamePlayStartCount);
    }

    [Fact]
    public void A_refused_cloud_copy_is_kept_aside_too_since_the_next_cloud_save_replaces_the_slot()
    {
        var harness = new SaveLoadHarness();
        var text = Root + "\"scenes\":{\"$id\":1}}";

        // A text passed as the argument is treated as the cloud copy; an empty string, as in the
        // other tests, means loading the local one.
        harness.Service.LoadProgress(text);

        Assert.Equal(text, harness.Preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains("cloud copy"));
    }

    [Fact]
    public void Members_no_record_has_are_named_once_and_the_text_is_kept_while_the_rest_loads()
    {
        // Two locomotives carry the same renamed member: it is named once.
        var text = Grown.Replace("\"currentRepairCost\":", "\"repairCost\":")
            .Replace("\"GamePlayStartCount\":", "\"GamePlayStartCount\":412,\"gameplayStarts\":");
        var at = text.IndexOf("\"gameplayStarts\":", StringComparison.Ordinal);
        // Sets the unknown member to 1, replacing everything up to the next comma. The values now
        // differ, so reading 412 below shows that the known member was used.
        text = text[..at] + "\"gameplayStarts\":1" + text[text.IndexOf(',', at)..];
        var preferences = new InMemoryPreferenceStore(new() { [SaveLoadService.PROGRESS_DATA_KEY] = text });
        var harness = new SaveLoadHarness(preferences);
        harness.Cloud.SignInSucceeds = false;

        harness.Service.LoadProgress("");

        Assert.Equal(412, harness.Live.scenesInfo.GamePlayStartCount);
        Assert.Equal(text, preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        var named = harness.Headless.Logs.Errors.Where(e => e.Message.Contains("which no record has")).Select(e => e.Message).ToList();
        // Two entries in all, one for each distinct name, although the first name occurs in more
        // than one record.
        Assert.Equal(2, named.Count);
        Assert.Single(named, m => m.Contains("\"StoredTrain.repairCost\""));
        Assert.Single(named, m => m.Contains("\"ScenesInfo.gameplayStarts\""));

        // The next start finds the text kept already and keeps no second copy.
        var next = new SaveLoadHarness(new InMemoryPreferenceStore(new() { [SaveLoadService.PROGRESS_DATA_KEY] = text, [SaveLoadService.CORRUPT_PROGRESS_KEY] = text }));
        next.Cloud.SignInSucceeds = false;
        next.Service.LoadProgress("");
        // A second copy would be stored under the same key with "1" appended.
        Assert.False(next.Preferences.Disk.ContainsKey(SaveLoadService.CORRUPT_PROGRESS_KEY + "1"));
    }

    [Fact]
    public void A_listener_failing_on_the_live_record_leaves_every_record_merged()
    {
        var harness = new SaveLoadHarness();
        // Subscribed on the live record only, so the rehearsal on a copy passes and the exception
        // comes up during the real merge.
        harness.Live.crewInfo.OnCurrentCrewChange += _ => throw new InvalidOperationException("a crew window already gone");
        var grown = ProgressFixtures.Grown();

        harness.Service.LoadProgress(StoredText.Write(grown));

        StoredText.AssertSameContent(grown, harness.Live);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Exception is InvalidOperationException);
        // The text was read and merged whole, so there is no reason to keep it aside; the
        // listener's failure is only logged.
        Assert.False(harness.Preferences.Disk.ContainsKey(SaveLoadService.CORRUPT_PROGRESS_KEY));
    }
}

/// <summary>A merge that fails part-way changes nothing: the rehearsal on a copy fails before the live record is touched.</summary>
[Collection("Statics")]
public class AllOrNothingMergeTests
{
    [Fact]
    public void A_merge_failing_at_the_eighth_record_leaves_the_first_seven_as_they_were_and_keeps_the_text()
    {
        var text = StoredText.Write(ProgressFixtures.Grown());
        var preferences = new InMemoryPreferenceStore(new() { [SaveLoadService.PROGRESS_DATA_KEY] = text });
        var harness = new SaveLoadHarness(preferences);
        harness.Cloud.SignInSucceeds = false;
        var before = StoredText.Write(harness.Live);
        // The event is static, so the handler also runs when the settings are merged into the
        // rehearsal copy, and the failure comes before the live record is touched.
        Action<bool> failing = _ => throw new InvalidOperationException("the settings cannot be applied");
        SettingsInfo.onVibroChanged += failing;
        try
        {
            harness.Service.LoadProgress("");
        }
        finally
        {
            // Left subscribed, the handler would make the later tests in this process fail when
            // they load settings.
            SettingsInfo.onVibroChanged -= failing;
        }

        Assert.Equal(before, StoredText.Write(harness.Live));
        Assert.Equal(text, preferences.Disk[SaveLoadService.CORRUPT_PROGRESS_KEY]);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains("could not be merged"));
        // The step that follows a successful merge is skipped, but the start-up goes on: the
        // trains are still loaded, with the unchanged progress.
        Assert.DoesNotContain("SetDataFromDataManager", harness.Log.Calls);
        Assert.Contains("LoadTrains", harness.Log.Calls);
    }
}
