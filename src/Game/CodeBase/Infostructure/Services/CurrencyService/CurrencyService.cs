using System.Numerics;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Services.CurrencyService;

/// <summary>
/// The reward flight: a pool of icons under one overlay canvas kept for the whole process, and the flights that
/// borrow them. Positions are canvas points.
/// </summary>
public partial class CurrencyService : ICurrencyService
{
    private readonly GameHost _host;
    private readonly Queue<Image> m_ItemsQueue = new();
    private readonly List<Task<bool>> awaitedReward = new();
    private readonly int m_MaxItemsCount;
    private readonly float m_OutPosSpread;
    private readonly float m_MinAnimDuration;
    private readonly float m_MaxAnimDuration;
    private readonly int m_MinSpawnCount;
    private readonly int m_MaxSpawnCount;
    private readonly float m_IconPulseMaxSize;
    private CurrencyData[] m_Data = [];
    private CurrencyCanvas? canvasTransform;
    private float m_FirstDelay;

    public CurrencyService(IUIFactory uIFactory, GameHost host)
    {
        _host = host;
        m_MaxItemsCount = 100;
        m_OutPosSpread = 100;
        m_MinAnimDuration = 0.25f;
        m_MaxAnimDuration = 0.75f;
        m_MinSpawnCount = 10;
        m_MaxSpawnCount = 20;
        m_IconPulseMaxSize = 1.25f;
        if (Container != null)
            return;
        Container = this;
        var table = TableService.currencyTable ?? throw new InvalidOperationException("CurrencyService-> the currency table is not published");
        m_Data = table.m_Data;
        canvasTransform = uIFactory.CreateCurrencyCanvas()
            ?? throw new InvalidOperationException("CurrencyService-> the currency canvas template is not a CurrencyCanvas");
        host.Scenes.DontDestroyOnLoad(canvasTransform.GameObject);
        for (var i = 0; i < m_MaxItemsCount; i++)
        {
            var item = host.Instantiate(table.m_CoinPrefab, canvasTransform.Transform);
            var image = item.GetComponent<Image>()
                ?? throw new InvalidOperationException("CurrencyService-> the icon template " + table.m_CoinPrefab + " has no Image");
            item.SetActive(false);
            m_ItemsQueue.Enqueue(image);
        }
    }

    /// <summary>The first currency service constructed; screens reach the flight through it.</summary>
    public static CurrencyService? Container { get; private set; }

    /// <summary>Icons waiting in the pool.</summary>
    public int PooledIcons => m_ItemsQueue.Count;

    /// <summary>Seconds a counter should wait before showing a kind's new balance: 0.65 of the first icon's flight while that kind flies.</summary>
    public float GetUpdateDelay(Consumables _currencyType) =>
        Row(_currencyType)?.IsAnimated == true ? 0.65f * m_FirstDelay : 0f;

    public Task<bool> AnimateCurrency(Vector2 _objPos, Consumables _type)
    {
        if (MoneyUpdate.bankPositions.TryGetValue(_type, out var counter) && !counter.GameObject.IsDestroyed)
            return Fly(_objPos, counter, _type, withoutPulse: false);
        var fallback = Util.GetForOthersConsumablesPosition();
        // Nowhere to fly to: the reward is credited already, so the flight just ends.
        if (fallback == null || fallback.GameObject.IsDestroyed)
            return Task.FromResult(true);
        return Fly(_objPos, fallback, _type, withoutPulse: true);
    }

    public Task<bool> AnimateCurrency(Vector2 _objPos, RectTransform iconTransform, Consumables _type) =>
        Fly(_objPos, iconTransform.Transform, _type, withoutPulse: false);

    public async Task<bool> AnimateArrayCurrency(List<(Vector2 position, Consumables type)> objects)
    {
        awaitedReward.Clear();
        foreach (var (position, type) in objects)
        {
            if (!MoneyUpdate.bankPositions.TryGetValue(type, out var counter) || counter.GameObject.IsDestroyed
                || !counter.GameObject.ActiveInHierarchy)
                return false;
            awaitedReward.Add(Animate(position, counter.Position, type, counter, withoutPulse: false));
        }
        await Task.WhenAll(awaitedReward);
        return true;
    }

    // Both kinds of canvas are laid out over the screen in canvas units, so positions need no camera conversion.
    private Task<bool> Fly(Vector2 start, Transform target, Consumables type, bool withoutPulse) =>
        Animate(start, target.Position, type, target, withoutPulse);

    private CurrencyData? Row(Consumables type) => m_Data.FirstOrDefault(r => r.Type == type);
}
