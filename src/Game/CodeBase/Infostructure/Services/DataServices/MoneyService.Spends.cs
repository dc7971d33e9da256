/*
 * Takes costs out of the player's balances. The methods work out the balance after the cost, have
 * it judged, and store it when the spend is accepted; the result tells whether it was paid. Silver
 * and the boosters use Spend, which also logs refusals and overdrafts, blueprints and experience
 * points use TryQuietSpend, and gold makes its own test. GetSilverBlueprint joins two spends into
 * one.
 */
namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The spends of the wallet: a negative result is refused unless overdraft is asked for.</summary>
public partial class MoneyService
{
    /// <summary>
    /// With 150 silver, a cost of 200 is refused and leaves 150, or with minus stores −50. A cost
    /// equal to the balance is accepted and leaves 0.
    /// </summary>
    public bool GetSilver(float cost, bool minus)
    {
        _log.Info("Запрос серебра " + Text(cost));
        var balance = (float)safeSilver;
        if (!Spend(balance - cost, minus, cost, balance, out var next))
            return false;
        safeSilver = next;
        return true;
    }

    /// <summary>
    /// Refusals and overdrafts leave no log line here.
    /// </summary>
    public bool GetGold(float cost, bool minus)
    {
        var next = (float)safeGold - cost;
        if (!minus && next < 0)
            return false;
        safeGold = next;
        if (!minus)
            _log.Info("Покупка совершена " + Text(cost));
        return true;
    }

    public bool GetBlueprint(int cost, bool minus)
    {
        if (!TryQuietSpend(safeBlueprint, cost, minus, out var next))
            return false;
        safeBlueprint = next;
        return true;
    }

    public bool GetExperiencePoints(int cost, bool minus)
    {
        if (!TryQuietSpend(safeExperiencePoints, cost, minus, out var next))
            return false;
        safeExperiencePoints = next;
        return true;
    }

    /// <summary>
    /// The counts pass through the float arithmetic of Spend; whole numbers up to 16,777,216 come
    /// back exactly from the cast.
    /// </summary>
    public bool GetSandBooster(int cost, bool minus)
    {
        _log.Info("Запрос  " + cost);
        if (!Spend(SandBusterCount - cost, minus, cost, SandBusterCount, out var next))
            return false;
        SandBusterCount = (int)next;
        return true;
    }

    public bool GetEngineBooster(int cost, bool minus)
    {
        _log.Info("Запрос  " + cost);
        if (!Spend(EngineBusterCount - cost, minus, cost, EngineBusterCount, out var next))
            return false;
        EngineBusterCount = (int)next;
        return true;
    }

    public bool GetColdGenBooster(int cost, bool minus)
    {
        _log.Info("Запрос хладогена" + cost);
        if (!Spend(ColdGenBusterCount - cost, minus, cost, ColdGenBusterCount, out var next))
            return false;
        ColdGenBusterCount = (int)next;
        return true;
    }

    /// <summary>
    /// Both are paid or neither. With 500 silver and 2 blueprints, a price of 300 and 3 first
    /// lowers silver to 200, then the blueprints fail at −1 and silver returns to 500.
    /// </summary>
    public bool GetSilverBlueprint(float silver, int blueprint)
    {
        if (!GetSilver(silver, false))
            return false;
        if (GetBlueprint(blueprint, false))
            return true;
        safeSilver = (float)safeSilver + silver;
        return false;
    }

    // The logged spend of silver and the boosters: overdraft always pays, otherwise only a result of 0 or more.
    private bool Spend(float next, bool minus, float cost, float balance, out float result)
    {
        // Set even when the spend is refused, so callers must look at the return value before
        // storing it.
        result = next;
        if (minus)
        {
            _log.Info("Покупка совершена с возможностью уйти в минус");
            return true;
        }
        if (next >= 0)
        {
            _log.Info("Покупка совершена " + Text(cost));
            return true;
        }
        _log.Info("Недостаточно денег: " + Text(cost) + " / " + Text(balance));
        return false;
    }

    /// <summary>
    /// Follows the same rule as Spend, but logs nothing on a refusal or an overdraft.
    /// </summary>
    private bool TryQuietSpend(int balance, int cost, bool minus, out int next)
    {
        next = balance - cost;
        if (minus)
            return true;
        if (next < 0)
            return false;
        _log.Info("Покупка совершена " + cost);
        return true;
    }
}
