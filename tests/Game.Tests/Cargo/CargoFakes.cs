using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Cargo.Neighbours;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.CargoScreen;

namespace RailHaul.Game.Tests.Cargo;

internal sealed class FakeMissions : IMissionService
{
    public MissionInfo Selected { get; set; } = new();

    public MissionInfo GetSelectedMission() => Selected;
}

internal sealed class FakeTrack : ITrackService
{
    public AvailableCheck Check { get; } = new();

    public AvailableCheck GetAvailableCheck() => Check;
}

/// <summary>An ad that is shown on request and grants its reward when the test says so.</summary>
internal sealed class FakeAds : IAppLovinService
{
    public List<(Action Reward, string Placement)> Shown { get; } = new();

    public bool isRewardReady() => true;

    public void ShowRewardAd(Action callback, string placement) => Shown.Add((callback, placement));

    public void Grant() => Shown[^1].Reward();
}

/// <summary>The cargo selector's gate follows the loading controller's ready event, as the window framework's does.</summary>
internal sealed class FakeCargoSelect : ICargoWindowSelect
{
    public bool availableToOpen { get; set; } = true;

    public List<string> Closed { get; } = new();

    public List<(string Name, ShopElementType Section)> Shops { get; } = new();

    public void CloseWindow(string name) => Closed.Add(name);

    public void ShowShopWindow(string name, ShopElementType type) => Shops.Add((name, type));
}

internal sealed class TextLabel : ITextLabel
{
    public string Text { get; set; } = "";
}

internal sealed class FakeGauge : IArrowIndicator
{
    public float Maximum { get; private set; }

    public float Value { get; private set; }

    public void Initialize(float maximum) => Maximum = maximum;

    public void SetValue(float value) => Value = value;
}
