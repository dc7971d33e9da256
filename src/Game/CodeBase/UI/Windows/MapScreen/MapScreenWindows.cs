using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map screen's windows as the map logic drives them: the completion window closes finished builds, the list
/// of cities and objects follows their changes, and the way-station windows are opened by name through the map's
/// selector (logged as not found until the scene holds them).
/// </summary>
public sealed class MapScreenWindows : IMapWindows
{
    public const string WayStationWindowName = "StantionMapUI";
    public const string SideMissionWindowName = "SideMissionUI";

    private readonly WindowSelect _selector;

    public MapScreenWindows(WindowSelect selector, CityEnlargedWindowUI completion, AvailableCityUI list)
    {
        _selector = selector;
        Completion = completion;
        List = list;
    }

    public CityEnlargedWindowUI Completion { get; }

    public AvailableCityUI List { get; }

    public Task<bool> InitializeStantion(Stantion stantion, bool withAnim) => Completion.InitializeStantion(stantion, withAnim);

    public Task<bool> InitializeObject(TimerToUpdate timerToUpdate) => Completion.InitializeObject(timerToUpdate);

    public void UpdateTimers(TimerType type) => List.UpdateTimers(type);

    public void SetElementToBuild(int cityId) => List.SetElementToBuild(cityId);

    public Task OpenWayStantionWindow() => _selector.ShowWindowAwaitable(WayStationWindowName);

    /// <summary>Until the side-mission window is in the scene nothing is taken: the bonus stays pending.</summary>
    public async Task<bool> SetMission(EventBonus bonus)
    {
        await _selector.ShowWindowAwaitable(SideMissionWindowName);
        return false;
    }
}
