/*
 * Tests how saving and loading behave when the cloud slot, its name or its content is bad. Some
 * tests run the real GPGSService over a temporary folder, others use the harness's recording
 * cloud, which can be told to fail or to offer a chosen slot. They compare three places: the live
 * progress, the locally stored text and the cloud files. The rule throughout is that the local
 * save is written regardless, and that an unusable slot is set aside rather than merged or lost.
 */
using System.Text;
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.SaveLoadService;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>The cloud side of the save path: a broken slot name or slot never costs the local save or the slot's text.</summary>
[Collection("Statics")]
public sealed class CloudSlotTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own directory, so slots left by one case cannot be counted by
    /// another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("railhaul-cloud-").FullName;

    public void Dispose()
    {
        // The container is static: without this reset, later tests would find a save service whose
        // folder has been deleted.
        AllServices.Container.RegisterSingle<ISaveLoadService>(null!);
        Directory.Delete(_root, recursive: true);
    }

    private string CloudFolder => Path.Combine(_root, "CloudSaves");

    /// <summary>A save service over the desktop cloud folder, signed in.</summary>
    private SaveLoadHarness WithFolderCloud(PlayerProgress? progress = null, string deviceModel = "Desktop PC")
    {
        var harness = new SaveLoadHarness(progress: progress,
            cloud: (headless, service) => new GPGSService(new FolderSaveSlots(CloudFolder), service, headless.Host, deviceModel, "player"));
        // The cloud takes the save service from the container, as in the game.
        AllServices.Container.RegisterSingle<ISaveLoadService>(harness.Service);
        harness.CloudService.Auth((_, _) => { }, "");
        return harness;
    }

    /// <summary>
    /// Names that are empty, consist only of path characters, climb out of the folder, hold no
    /// ASCII letter, are far too long or contain a null character. Some reduce to a usable name, as
    /// "../../etc/passwd" does to "etcpasswd"; others reduce to nothing and need a replacement.
    /// </summary>
    public static TheoryData<string> UnusableOrHostileNames => new()
    {
        "",
        "..",
        "/",
        "../../etc/passwd",
        "..\\..\\Windows",
        "Сохранение",
        new string('x', 5000),
        "Save\0on",
    };

    [Theory]
    [MemberData(nameof(UnusableOrHostileNames))]
    public void Every_save_with_the_cloud_copy_is_stored_locally_whatever_slot_name_the_progress_carries(string name)
    {
        var harness = WithFolderCloud();
        harness.Live.availableCheck.SaveSloteName = name;
        // A value unlike the default, so that reading 77 back proves this very save reached the
        // local store.
        harness.Live.scenesInfo.GamePlayStartCount = 77;

        harness.Service.SaveProgress(true);

        Assert.Equal(77, StoredText.Read(harness.StoredText)!.scenesInfo.GamePlayStartCount);
        // Exactly one file directly in the folder; the next lines check its parent and its length,
        // so a name can neither leave the folder nor exceed the limit.
        var slot = Assert.Single(Directory.GetFiles(CloudFolder));
        Assert.Equal(CloudFolder, Path.GetDirectoryName(slot));
        Assert.True(Path.GetFileName(slot).Length <= FolderSaveSlots.MaxNameLength + FolderSaveSlots.Extension.Length);
        // The slot in use is now a name that names that file, and the next save goes to the same slot.
        Assert.Equal(Path.GetFileNameWithoutExtension(slot), FolderSaveSlots.SafeName(harness.Live.availableCheck.SaveSloteName!));
        harness.Service.SaveProgress(true);
        Assert.Single(Directory.GetFiles(CloudFolder));
    }

    [Fact]
    public void A_cloud_write_that_throws_leaves_the_local_save_written_first_and_the_save_goes_on()
    {
        var harness = new SaveLoadHarness();
        harness.Cloud.Auth((_, _) => { }, "");
        // The fake cloud throws this on its next write, standing for any failure on the cloud
        // side.
        harness.Cloud.WriteFault = new ArgumentException("The slot name \"..\" holds no letter");
        harness.Live.scenesInfo.GamePlayStartCount = 5;

        harness.Service.SaveProgress(true);

        Assert.Equal(5, StoredText.Read(harness.StoredText)!.scenesInfo.GamePlayStartCount);
        // One flush of the preferences: the failure neither skipped the local save nor caused it
        // to be repeated.
        Assert.Equal(1, harness.Preferences.Saves);
        Assert.Contains(harness.Headless.Logs.Errors, e => e.Message.Contains("cloud copy was not written"));
    }

    /// <summary>
    /// Each row is a label and a slot text. The cut one needs a fixture longer than 3000
    /// characters, and the broken link turns id 4 into 40, an id the text does not define. The
    /// 100,000 brackets would exhaust the stack of a reader that recurses without a limit.
    /// </summary>
    public static TheoryData<string, string> HostileSlots => new()
    {
        { "cut off", StoredText.Write(ProgressFixtures.Grown())[..3000] },
        { "not JSON", "\u0000\u0001garbage" },
        { "another root", "[1, 2, 3]" },
        { "links that point nowhere", StoredText.Write(ProgressFixtures.Grown()).Replace("\"currentIdValue\":4", "\"currentIdValue\":40") },
        { "deep nesting", new string('[', 100_000) + new string(']', 100_000) },
    };

    [Theory]
    [MemberData(nameof(HostileSlots))]
    public void A_malformed_or_hostile_slot_changes_nothing_and_is_kept_aside_from_the_next_cloud_save(string why, string text)
    {
        var harness = WithFolderCloud();
        var slots = new FolderSaveSlots(CloudFolder);
        // Written straight to the folder through a second slot object, as if another device had
        // left the text there.
        slots.Write("Save_on_Phone_1234", Encoding.UTF8.GetBytes(text));
        // The whole live progress as text, so that a later comparison notices a change in any
        // stored member.
        var before = StoredText.Write(harness.Live);
        harness.Headless.Host.Scenes.Register("Map", _ => { });
        harness.Headless.Host.Scenes.LoadSceneAsync("Map");
        // Lets the Map scene finish loading, so the load request is made from a running scene; a
        // refused slot must not cause a reload from there.
        harness.Headless.Frames(2);

        harness.Service.LoadProgressWithRestart("Save_on_Phone_1234");

        Assert.True(before == StoredText.Write(harness.Live), why);
        Assert.DoesNotContain(harness.Log.Calls, c => c.StartsWith("LoadSceneWithLoader", StringComparison.Ordinal));
        // The text stays beside the slots; the next cloud save goes to the slot in use, not to the broken one.
        Assert.Equal(text, File.ReadAllText(Path.Combine(CloudFolder, "Save_on_Phone_1234" + FolderSaveSlots.AsideExtension)));
        harness.Service.SaveProgress(true);
        Assert.Equal(before, StoredText.Write(harness.Live));
        // The broken slot and the one in use; the copy kept aside has another extension and is not
        // listed.
        Assert.Equal(2, slots.Names().Count);
        Assert.NotNull(StoredText.Read(Encoding.UTF8.GetString(File.ReadAllBytes(slots.PathOf(harness.Live.availableCheck.SaveSloteName!)))));
    }

    [Fact]
    public void A_slot_loads_its_progress_but_not_the_purchases_it_claims()
    {
        var harness = new SaveLoadHarness();
        harness.Cloud.Auth((_, _) => { }, "");
        var claimed = ProgressFixtures.Grown();
        claimed.availableCheck.isBuy = true;
        claimed.availableCheck.IsNoAds = true;
        claimed.availableCheck.FreeAutoLoad = true;
        // The slot claims purchases the live progress lacks, and the live list owns one the slot
        // lacks. Ownership must come from the live side in both directions: nothing gained,
        // nothing lost.
        claimed.money.StorePayedItem = new List<string> { "NoAds", "StarterPack" };
        claimed.timerInfo.daysForNoAds = ProgressFixtures.Start.AddYears(50);
        var live = harness.Live;
        live.money.StorePayedItem = new List<string> { "free_auto_load" };
        var noAdsUntil = live.timerInfo.daysForNoAds;

        Assert.True(harness.Service.LoadCloudSlot("Save_on_Phone_1234", Encoding.UTF8.GetBytes(StoredText.Write(claimed))));

        // 412 is the fixture's start count, so the ordinary progress was merged and only the
        // purchase data was held back.
        Assert.Equal(412, live.scenesInfo.GamePlayStartCount);
        Assert.False(live.availableCheck.isBuy);
        Assert.False(live.availableCheck.IsNoAds);
        Assert.False(live.availableCheck.FreeAutoLoad);
        Assert.Equal(new[] { "free_auto_load" }, live.money.StorePayedItem);
        Assert.Equal(noAdsUntil, live.timerInfo.daysForNoAds);
        Assert.Empty(harness.Cloud.SetAside);
    }

    [Fact]
    public void A_slot_chosen_at_start_up_that_cannot_be_read_is_kept_aside_and_the_local_save_loads()
    {
        var grown = ProgressFixtures.Grown();
        grown.availableCheck.isCloudLoad = false;
        grown.availableCheck.SaveSloteName = "Save_on_Phone_1234";
        var stored = new SaveLoadHarness(progress: grown);
        // Saved without a cloud copy: the first harness only prepares the local store that the
        // second one restarts from.
        stored.Service.SaveProgress(false);
        var harness = new SaveLoadHarness(stored.Preferences.Restart());
        harness.Cloud.Slots["Save_on_Phone_1234"] = Encoding.UTF8.GetBytes("{ \"$type\": broken");
        harness.Cloud.PickedSlot = "Save_on_Phone_1234";

        harness.Service.LoadProgress("");

        // The same 412 now comes from the local text, since the picked slot holds broken JSON.
        Assert.Equal(412, harness.Live.scenesInfo.GamePlayStartCount);
        Assert.Contains("SetAsideSlot Save_on_Phone_1234", harness.Log.Calls);
    }
}
