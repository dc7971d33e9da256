using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// A row of reward cells: shows a reward list, doubles it with a count-up and credits exactly what the cells
/// show, flying each to its counter. A collection waits for a running doubling.
/// </summary>
public class RewardCells : Component
{
    public RewardCell[] rewardCells = [];

    private List<ConsumablesToGive>? connectedList;
    private IMoneyService? _moneyService;
    private bool isDouble;
    private List<Task<bool>> awaited = new();

    public IReadOnlyList<ConsumablesToGive>? ConnectedList => connectedList;

    public bool IsDoubling => isDouble;

    public void Initialize(List<ConsumablesToGive>? list)
    {
        _moneyService = AllServices.Container.Single<IMoneyService>();
        if (list == null || list.Count == 0)
        {
            Log.Error("RewardCells->Нету награды");
            return;
        }
        connectedList = list;
        SetReward(list, 1);
    }

    /// <summary>Shows one cell per entry with modifier × its count; the cells beyond the list are hidden.</summary>
    public void SetReward(List<ConsumablesToGive> list, int modifier)
    {
        for (var i = 0; i < rewardCells.Length; i++)
        {
            var cell = rewardCells[i];
            if (i < list.Count && list[i] != null)
            {
                cell.GameObject.SetActive(true);
                cell.Initialize(modifier * list[i].consumableCount, list[i].consumableType);
            }
            else
                cell.GameObject.SetActive(false);
        }
    }

    /// <summary>Doubles the shown cells one after another; a second call during a doubling does nothing.</summary>
    public void DoubleReward() => Double().Forget(Log);

    private async Task Double()
    {
        if (isDouble)
            return;
        isDouble = true;
        try
        {
            foreach (var cell in rewardCells)
                if (cell.GameObject.ActiveSelf)
                    await cell.DoubleReward();
        }
        catch (Exception)
        {
            // A failed step ends the doubling silently; the flag below is cleared so a collection is not blocked.
        }
        finally
        {
            isDouble = false;
        }
    }

    /// <summary>After any running doubling, credits every shown cell's count and awaits all their flights.</summary>
    public async Task CollectReward()
    {
        while (isDouble)
            await MainLoop.NextFrame();
        awaited = new List<Task<bool>>();
        var currency = AllServices.Container.Single<ICurrencyService>();
        foreach (var cell in rewardCells)
        {
            if (!cell.GameObject.ActiveSelf)
                continue;
            if (currency != null)
                awaited.Add(currency.AnimateCurrency(cell.Transform.Position, cell.type));
            _moneyService!.AddConsumable(cell.type, cell.Count);
        }
        await Task.WhenAll(awaited);
    }

    public void DisableAll()
    {
        foreach (var cell in rewardCells)
            cell.GameObject.SetActive(false);
    }
}
