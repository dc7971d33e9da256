/*
 * Reads and advances the boosters held in the timer record, and checks or lowers the owned
 * counters that lie apart from them in the money record.
 */
using CodeBase.Data;

namespace CodeBase.Infostructure.Services.DataServices;

public partial class TrackService
{
    public TimerInfo.Booster GetBooster(TimerInfo.BustersTypes type) => Timers.bustersLevels[type];

    public void UpdateBoosterProgressAndTime(TimerInfo.BustersTypes type, float time)
    {
        // Other boosters get the time only while active; the given type gets no time but one step
        // of progress, active or not, and must have an entry in bustersLevels.
        foreach (var (kind, booster) in Timers.bustersLevels)
        {
            if (kind != type && booster.IsActive)
                booster.AddTime(time);
        }
        Timers.bustersLevels[type].progress += 1;
    }

    public bool IsAnyBoosterDisabled() => Timers.bustersLevels.Values.Any(b => !b.IsActive);

    public bool IsBoosterBuyed(TimerInfo.BustersTypes buttonType)
    {
        var money = Progress.money;
        // SolidityBooster is counted in EngineBusterCount, the same pairing as in
        // RemoveOneBooster; a type with no counter here is taken as not owned.
        return buttonType switch
        {
            TimerInfo.BustersTypes.SandBuster => money.SandBusterCount > 0,
            TimerInfo.BustersTypes.ColdGenBuster => money.ColdGenBusterCount > 0,
            TimerInfo.BustersTypes.SolidityBooster => money.EngineBusterCount > 0,
            _ => false,
        };
    }

    // The counters count owned boosters, so a removal at 0 leaves them at 0.
    public void RemoveOneBooster(TimerInfo.BustersTypes buttonType)
    {
        // Writes straight to the progress record, past MoneyService's setters, which are where
        // OnBustersChange is raised.
        var money = Progress.money;
        switch (buttonType)
        {
            case TimerInfo.BustersTypes.SandBuster:
                money.SandBusterCount = Math.Max(0, money.SandBusterCount - 1);
                break;
            case TimerInfo.BustersTypes.ColdGenBuster:
                money.ColdGenBusterCount = Math.Max(0, money.ColdGenBusterCount - 1);
                break;
            case TimerInfo.BustersTypes.SolidityBooster:
                money.EngineBusterCount = Math.Max(0, money.EngineBusterCount - 1);
                break;
        }
    }
}
