using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The currency bar: silver, gold and blueprints counting to every new balance, and where their counters are on
/// screen for the reward flight.
/// </summary>
public class MoneyUpdate : Component
{
    /// <summary>The counters of the bar created last, by kind; never cleared.</summary>
    public static Dictionary<Consumables, Transform> bankPositions = new();

    public ITextLabel? silver;
    public ITextLabel? gold;
    public ITextLabel? blueprints;

    /// <summary>The counters' objects, published for the reward flight.</summary>
    public Transform? silverRect;

    public Transform? goldRect;
    public Transform? blueprintsRect;
    private IMoneyService? _moneyService;

    /// <summary>Seconds a count-up takes.</summary>
    public const float CountSeconds = 1f;

    protected override void Awake()
    {
        _moneyService = AllServices.Container.Single<IMoneyService>();
        var positions = new Dictionary<Consumables, Transform>();
        if (silverRect != null)
            positions[Consumables.Silver] = silverRect;
        if (goldRect != null)
            positions[Consumables.Gold] = goldRect;
        if (blueprintsRect != null)
            positions[Consumables.Blueprints] = blueprintsRect;
        bankPositions = positions;
        Subscribe();
    }

    protected override void OnEnable() => _moneyService?.RefreshValues();

    protected override void OnDestroy()
    {
        if (_moneyService == null)
            return;
        _moneyService.OnSilverChange -= SetSilver;
        _moneyService.OnGoldChange -= SetGold;
        _moneyService.OnBluePrintChange -= SetBluePrints;
    }

    /// <summary>Counts silver to the balance, truncated to a whole number.</summary>
    public void SetSilver(float value) => Count(silver, (int)value);

    public void SetGold(float value) => Count(gold, (int)value);

    public void SetBluePrints(int value) => Count(blueprints, value);

    /// <summary>Test-build operations: add or remove a fixed amount; nothing is saved.</summary>
    public void AddSilverTest(bool minus)
    {
        if (_moneyService == null)
            return;
        if (!minus)
            _moneyService.AddConsumable(Consumables.Silver, 5000);
        else
            _moneyService.safeSilver = Math.Clamp(_moneyService.safeSilver - 5000f, 0f, 2147483648f);
    }

    public void AddGoldTest(bool minus)
    {
        if (_moneyService == null)
            return;
        if (!minus)
            _moneyService.AddConsumable(Consumables.Gold, 100);
        else
            _moneyService.safeGold = Math.Clamp(_moneyService.safeGold - 100f, 0f, 2147483648f);
    }

    public void AddBluePrintsTest(bool minus)
    {
        if (_moneyService == null)
            return;
        if (!minus)
            _moneyService.AddConsumable(Consumables.Blueprints, 5);
        else
            _moneyService.safeBlueprint = Math.Max(0, _moneyService.safeBlueprint - 5);
    }

    /// <summary>
    /// Shows the balances at once. A fractional silver or gold balance is shown as its whole part, since the
    /// count-ups read the label back as a whole number.
    /// </summary>
    private void Subscribe()
    {
        if (_moneyService == null)
            return;
        if (silver != null)
            silver.Text = ((int)(float)_moneyService.safeSilver).ToString();
        if (gold != null)
            gold.Text = ((int)(float)_moneyService.safeGold).ToString();
        if (blueprints != null)
            blueprints.Text = ((int)_moneyService.safeBlueprint).ToString();
        _moneyService.OnSilverChange += SetSilver;
        _moneyService.OnGoldChange += SetGold;
        _moneyService.OnBluePrintChange += SetBluePrints;
    }

    private void Count(ITextLabel? label, int target)
    {
        if (label == null || IsDestroyed)
            return;
        label.ChangeAsyncText(Host, target, CountSeconds).Forget(Log);
    }
}
