using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>What came of a build button's press.</summary>
public enum ConstructionStartResult
{
    /// <summary>The wallet holds less silver than the price; nothing was taken.</summary>
    NoMoney,

    /// <summary>An earlier start is still awaited; the press is ignored.</summary>
    Pending,

    /// <summary>The countdown runs and the silver is spent.</summary>
    Started,

    /// <summary>The countdown did not start (no trusted time, or one already stored); the silver is back.</summary>
    Refused,
}

/// <summary>
/// The start of a city upgrade, special-object build or road build for silver, shared by every build button.
/// The silver is taken before the start is awaited, so nothing spent during the wait can leave the start unpaid,
/// and the timer's own save after a start stores the lowered wallet with the cloud flag; a refused start gives
/// the silver back. One start at a time: presses while one is awaited are ignored.
/// </summary>
public sealed class ConstructionStart
{
    private readonly IMoneyService _moneyService;
    private bool pending;

    public ConstructionStart(IMoneyService moneyService) => _moneyService = moneyService;

    /// <summary>True from a press until its start has been answered.</summary>
    public bool IsPending => pending;

    /// <summary>Pays <paramref name="cost"/> silver and starts the object's countdown of <paramref name="seconds"/>.</summary>
    public async Task<ConstructionStartResult> TryStart(ITimer timer, int cost, int seconds)
    {
        if (pending)
            return ConstructionStartResult.Pending;
        if (_moneyService.safeSilver < cost || !_moneyService.GetSilver(cost, false))
            return ConstructionStartResult.NoMoney;
        pending = true;
        try
        {
            if (await timer.TryStartTimerWithTime(seconds))
                return ConstructionStartResult.Started;
            _moneyService.AddConsumable(Consumables.Silver, cost);
            return ConstructionStartResult.Refused;
        }
        catch
        {
            _moneyService.AddConsumable(Consumables.Silver, cost);
            throw;
        }
        finally
        {
            pending = false;
        }
    }
}
