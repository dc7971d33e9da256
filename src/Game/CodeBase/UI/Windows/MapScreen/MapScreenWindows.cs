using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen.WayStation;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map screen's windows as the map logic drives them: the completion window closes finished builds, the list
/// of cities and objects follows their changes, the way-station window shows a tapped way station's chests and
/// the side-mission window hands out its pending reward.
/// </summary>
public sealed class MapScreenWindows : IMapWindows
{
    public MapScreenWindows(CityEnlargedWindowUI completion, AvailableCityUI list, StantionMapUI wayStation, SideMissionUI sideMission)
    {
        Completion = completion;
        List = list;
        WayStation = wayStation;
        SideMission = sideMission;
    }

    public CityEnlargedWindowUI Completion { get; }

    public AvailableCityUI List { get; }

    public StantionMapUI WayStation { get; }

    public SideMissionUI SideMission { get; }

    public Task<bool> InitializeStantion(Stantion stantion, bool withAnim) => Completion.InitializeStantion(stantion, withAnim);

    public Task<bool> InitializeObject(TimerToUpdate timerToUpdate) => Completion.InitializeObject(timerToUpdate);

    public void UpdateTimers(TimerType type) => List.UpdateTimers(type);

    public void SetElementToBuild(int cityId) => List.SetElementToBuild(cityId);

    public Task OpenWayStantionWindow() => WayStation.OpenWayStantionWindow();

    public Task<bool> SetMission(EventBonus bonus) => SideMission.SetMission(bonus);
}
