/*
 * Builds progress trees for the save and load tests: a start-up state and a long-played one. Grown
 * takes the tree from Fresh and fills its sections one after another, while Locomotive makes the
 * trains for both. Each call returns a new tree, so a test may change its own. Values come from
 * loop counters, fixed masks and the Start instant; changing one changes the tree for whichever
 * test compares it with stored text or numbers.
 */
using System.Numerics;
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Data.Train;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.StaticData;
using TrainData = CodeBase.Data.Train.TrainData;
using RailHaul.Engine.Rendering;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>Progress trees built the same way every time, with fixed masks and instants.</summary>
internal static class ProgressFixtures
{
    /// <summary>
    /// UTC by kind; the timers, the no-ads date and the offer's clock are set from it, so moving it
    /// moves them together.
    /// </summary>
    public static readonly DateTime Start = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    /// <summary>What start-up holds before a load: the defaults and the first locomotive.</summary>
    public static PlayerProgress Fresh()
    {
        var progress = new PlayerProgress();
        progress.trainData = new TrainData();
        // The train is stored under its own id, and currentId has to name a train in openedTrains.
        progress.trainData.openedTrains[0] = Locomotive(0, level: 0);
        progress.trainData.currentId = 0;
        return progress;
    }

    /// <summary>A long-played game: every city levelled, 10 locomotives, 50 timers, the full crew.</summary>
    public static PlayerProgress Grown()
    {
        // Train 0 at level 0 comes from here; the loop further down adds ids 1 to 9 to reach ten.
        var progress = Fresh();
        var scenes = progress.scenesInfo;
        scenes.selectedAdvice = 2;
        scenes.GamePlayStartCount = 412;
        scenes.CurrentDailyMissions = 7;
        scenes.CurrentDailyDay = 5;
        scenes.currentStreak = 12;
        scenes.collectedDailyMissionReward.AddRange(new[] { 1, 2, 3 });
        // Remaining counts run 0, 1, 2, 3, 0, 1, so both a used-up bonus and one still at its full
        // 3 are present.
        for (var shopItem = 0; shopItem < 6; shopItem++)
            scenes.adBonusRemaining[100 + shopItem] = new FreeBonus(3) { remainingCount = shopItem % 4 };
        scenes.delayedSideMissionReward[7] = new List<int> { 11, 12 };
        scenes.rdmGiftData = new RandomGiftData(Consumables.Gold, 25);
        scenes.savedCameraParams = new CameraParams(12.5f, -3.25f, -10f, 0f, 0f, 0.382683f, 0.923880f) { isGroupActive = true };
        scenes.tutorialSaveData = new TutorialData();
        // Branches 0 to 5 are completed, 6 and 7 still open.
        for (var branch = 0; branch < 8; branch++)
            scenes.tutorialSaveData.Branches.Add(new BranchData { ID = branch, IsCompleted = branch < 6 });

        var money = progress.money;
        // FromMasked takes the masked form with a chosen mask, so these arguments are not the
        // plain amounts a player would see.
        money.safeSilver = SafeFloat.FromMasked(0x1234567, 0x0BADF00);
        money.safeGold = SafeFloat.FromMasked(0x3C2A1B0, 0x00F00F0);
        money.safeBlueprint = SafeInt.FromMasked(4711, 99);
        money.safeExperiencePoints = SafeInt.FromMasked(-200, 12345);
        money.SandBusterCount = 3;
        money.ColdGenBusterCount = 2;
        money.EngineBusterCount = 1;
        money.StorePayedItem.AddRange(new[] { "gold_pack_small", "no_ads" });
        money.buyedTypes = new List<TimerInfo.BustersTypes> { TimerInfo.BustersTypes.ColdGenBuster };

        var flags = progress.availableCheck;
        flags.isBuy = true;
        flags.IsNoAds = true;
        flags.isCloudLoad = true;
        flags.Account = "player-7";
        flags.SaveSloteName = "Save_on_Desktop_4242";
        flags.FreeAutoLoad = true;

        var timers = progress.timerInfo;
        // Lengths grow from 600 to 2340 seconds and the time left from 0 to 304.5, which covers a
        // timer with nothing left and fractional seconds.
        for (var i = 0; i < 30; i++)
            timers.mapRunningTimers[i] = new TimerInfo.Tickable(600 + i * 60, Start.AddMinutes(i)) { remainingSeconds = i * 10.5f };
        // Starts go back an hour at a time while the time left falls from 3600 to 2700.
        for (var i = 0; i < 10; i++)
            timers.shopRunningTimers[200 + i] = new TimerInfo.Tickable(3600, Start.AddHours(-i)) { remainingSeconds = 3600 - i * 100 };
        // Odd entries have no timerUnavailable, so both the null and the filled form are stored.
        // These ten bring the timers to fifty.
        for (var i = 0; i < 10; i++)
            timers.runningBonusTimers[300 + i] = new TimerInfo.BonusTickable
            {
                baseTimer = new TimerInfo.Tickable(36000, Start) { remainingSeconds = 1800 },
                timerUnavailable = i % 2 == 0 ? new TimerInfo.Tickable(300, Start.AddSeconds(i)) : null,
                connectedValue = new SpecialInfo
                {
                    id = 300 + i,
                    type = Consumables.Silver,
                    valuePerHour = 10,
                    maxValue = 100,
                    roadRequired = new RoadRequired { idRoadNeedToBuild = 40 + i, cityOut = i, cityIn = i + 1, roadName = "Road " + i },
                },
            };
        // The indexer reads entries that must already be there from construction; these lines
        // change them in place and do not add them.
        timers.bustersLevels[TimerInfo.BustersTypes.SandBuster].progress = 1;
        timers.bustersLevels[TimerInfo.BustersTypes.ColdGenBuster].currentLevel = 3;
        timers.bustersLevels[TimerInfo.BustersTypes.ColdGenBuster].remainingSeconds = 300.5f;
        // ToBinary packs the kind with the ticks into one number, so this entry comes back as a
        // local time, unlike the UTC instants around it.
        timers.adsbuttonTimers[TimerInfo.TimeSensetiveType.Daily] = new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Local).ToBinary();
        timers.daysForNoAds = Start.AddDays(7);

        var trains = progress.trainData!;
        // Levels run 1, 2, 3, 4, 0 and round again, so train 4, made current below, is at level 4.
        for (var id = 1; id < 10; id++)
            trains.openedTrains[id] = Locomotive(id, level: id % 5);
        trains.currentId = 4;
        // Id 10 lies just past the owned trains, so this progress belongs to one not yet opened.
        trains.trainAdsInProgress[10] = new RewardCount { watchDone = 2, watchNeed = 5 };
        for (var car = 0; car < 4; car++)
        {
            // Weights are 0, 12.75, 25.5 and 38.25; only the first car has the savedId of -1, the
            // others have 1 to 3.
            var loaded = new TrainCarCargoSettings { trainCarCargoId = car + 1, currentWeight = 12.75f * car, savedId = car == 0 ? -1 : car };
            for (var piece = 0; piece < 3; piece++)
                loaded.cargo.Add(new CargoPositionsSaver { id_data = piece, position = new Vector3(piece, 0.5f, 0), rotation = Quaternion.Identity });
            trains.TrainCars.Add(loaded);
        }

        var map = progress.cityInfo;
        for (var city = 0; city < 25; city++)
            map.cityStatuses[city] = new CityStatus { cityLevel = 5, maxCityLevel = 5, cityUpdateStatus = MapTimerStatus.Done };
        for (var mapObject = 0; mapObject < 15; mapObject++)
            map.objectsStat[1000 + mapObject] = new MapObjectStatus(true, MapTimerStatus.Done, new List<int>());
        // The stored quests below use the same station keys, 2000 to 2007, so the two loops must
        // change together.
        for (var station = 0; station < 8; station++)
            map.wayStantionStat[2000 + station] = new WayStantionStatus();

        var missions = progress.missionInfo;
        // Range takes a start and a count: 1 to 60 are opened and 0 to 54 completed, which leaves
        // 55 to 60 in progress. The delayed 61 and 62 are not opened yet.
        missions.openedMissions.AddRange(Enumerable.Range(1, 60));
        missions.completedMissions.AddRange(Enumerable.Range(0, 55));
        missions.delayedMissions[3] = new List<int> { 61, 62 };
        missions.openedSpecialMissions.AddRange(new[] { 500, 501 });
        missions.completedSpecialMissions.Add(500);
        // Two quests per station, with ids 0 to 7 and 50 to 57; only the second is marked complete
        // for today.
        for (var station = 0; station < 8; station++)
            missions.storedQuests[2000 + station] = new List<StoredQuestSettings>
            {
                new(new SideQuest { quest_id = station, type = ExtraMissionsType.ConnectATrainCar, currentQuanity = 3 }),
                new(new SideQuest { quest_id = 50 + station, type = ExtraMissionsType.WatchAdd, currentQuanity = 1 }) { isCompleteToday = true },
            };
        // The cast gives the enum values numbered 0, 1 and 2, four times each.
        for (var bonus = 0; bonus < 12; bonus++)
            missions.eventBonusesStatus[bonus] = (MissionInfoStored.MissionType)(bonus % 3);

        var settings = progress.settingsInfo;
        settings.MusicVolume = 0.35f;
        settings.SoundOn = false;

        var crew = progress.crewInfo;
        for (var driver = 0; driver < 8; driver++)
        {
            var member = new CrewMember { eventProgressId = driver, maxGivenLvlPoints = driver * 2, experienceProgress = 1000 * driver };
            // Perks follow the enum, so a new or renamed Perk_Type changes this tree and its
            // texts. Percentages agree with the level: driver 7 is at level 3, and 5 + 3 * 3 gives
            // 14.
            foreach (var type in Enum.GetValues<Perk_Type>())
                member.perks.Add(new PerkClass(type, new PerkItem
                {
                    icon = "Crew/Perks/" + type,
                    PerkNameLoc = "perk_" + type,
                    textDescriptionLoc = "perk_" + type + "_text",
                    currentLevel = driver % 4,
                    maxLevel = 5,
                    CurrentPercent = 5 + 3 * (driver % 4),
                    StartPercent = 5,
                    PercentAddPerLevel = 3,
                    Type = type,
                    isOpen = driver % 2 == 0,
                }));
            crew.crewMembers[driver] = member;
        }
        // Must be one of the keys 0 to 7 filled above.
        crew.ActiveCrewMemberId = 3;

        // A manual clock standing at Start is passed in, so the offer does not depend on the
        // machine's time.
        progress.offersInfo.Offers[OfferType.Tractors] = new OfferStoredInfo(new RailHaul.Engine.Timing.ManualClock(Start)) { IsShowed = true };
        return progress;
    }

    private static StoredTrain Locomotive(int id, int level)
    {
        // Engine health drops a tenth per level, so level 4 gives 0.6; the wheels stay at 0.75.
        var details = new StoredTrainDetailsData(engineHpPercent: 1f - level * 0.1f, wheelsHpPercent: 0.75f);
        details.engine.currentLevel = level;
        details.gearbox.currentLevel = level;
        // One level behind the other details but not below zero: levels 0 and 1 both give 0, level
        // 4 gives 3.
        details.generator.currentLevel = Math.Max(0, level - 1);
        details.wheels.currentLevel = level;
        // Green is 20 times the id and must fit a byte: id 9 gives 180, and ids above 12 would
        // wrap.
        return new StoredTrain(id, details)
        {
            currentTrainColor = new Color(200, (byte)(20 * id), 40),
            currentSmokeColor = new Color(90, 90, 90, 200),
            currentRepairCost = 1000 + 250 * id,
        };
    }
}
