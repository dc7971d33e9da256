using RailHaul.Engine.Core;

namespace CodeBase.Data;

/// <summary>The real-time timers of the progress: shop refills, boosters, midnight-bound ends, map construction and income.</summary>
public partial class TimerInfo
{
    /// <summary>Refill countdowns of shop items, by item id.</summary>
    public Dictionary<int, Tickable> shopRunningTimers = new();

    /// <summary>Always the three booster kinds.</summary>
    public Dictionary<BustersTypes, Booster> bustersLevels = DefaultBoosters();

    /// <summary>Ends of the Daily and DailyMissions timers, as the binary form of a local date-time.</summary>
    public Dictionary<TimeSensetiveType, long> adsbuttonTimers = new();

    /// <summary>Construction and upgrade countdowns of map objects and cities, by object id.</summary>
    public Dictionary<int, Tickable> mapRunningTimers = new();

    /// <summary>Income timers of special objects, by object id.</summary>
    public Dictionary<int, BonusTickable> runningBonusTimers = new();

    /// <summary>End (UTC) of a period without interstitial ads; the zero date-time when none was bought.</summary>
    public DateTime daysForNoAds;

    // The host whose frames run the boosters resumed after a load; not stored.
    private GameHost? boosterHost;

    /// <summary>Names the host whose frames run the boosters that a load resumes; the time service sets it once.</summary>
    public void RunBoostersOn(GameHost host) => boosterHost = host;

    public void FromSave(TimerInfo loaded)
    {
        shopRunningTimers = loaded.shopRunningTimers ?? new Dictionary<int, Tickable>();
        bustersLevels = loaded.bustersLevels ?? DefaultBoosters();
        adsbuttonTimers = loaded.adsbuttonTimers ?? new Dictionary<TimeSensetiveType, long>();
        mapRunningTimers = loaded.mapRunningTimers ?? new Dictionary<int, Tickable>();
        runningBonusTimers = loaded.runningBonusTimers ?? new Dictionary<int, BonusTickable>();
        daysForNoAds = loaded.daysForNoAds;
        FromJson();
    }

    /// <summary>Creates any dictionary still missing, then resumes every booster with seconds left, without catch-up.</summary>
    public void FromJson()
    {
        shopRunningTimers ??= new Dictionary<int, Tickable>();
        bustersLevels ??= DefaultBoosters();
        adsbuttonTimers ??= new Dictionary<TimeSensetiveType, long>();
        mapRunningTimers ??= new Dictionary<int, Tickable>();
        runningBonusTimers ??= new Dictionary<int, BonusTickable>();
        if (boosterHost == null)
            return;
        foreach (var booster in bustersLevels.Values)
        {
            if (booster.remainingSeconds > 0)
                booster.TryStartTimer(false, boosterHost);
        }
    }

    private static Dictionary<BustersTypes, Booster> DefaultBoosters() => new()
    {
        [BustersTypes.SandBuster] = new Booster(),
        [BustersTypes.ColdGenBuster] = new Booster(),
        [BustersTypes.SolidityBooster] = new Booster(),
    };

    /// <summary>The timed boosters.</summary>
    public enum BustersTypes
    {
        SandBuster = 0,
        ColdGenBuster = 1,
        SolidityBooster = 2,
    }

    /// <summary>The timers that end at the next local midnight.</summary>
    public enum TimeSensetiveType
    {
        Daily = 0,
        DailyMissions = 1,
    }
}
