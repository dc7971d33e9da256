/*
 * Runs the offer shown before a city upgrade or a road is started. After Initialize, one of two
 * entry points opens the offer: each brings this panel forward, sets the progress bar, fills the
 * text, opens the missions panel if it is closed and then deals with price and button. For a city,
 * MissionsUI sets the button; for a road it is set here, and a click asks the build service to
 * start and acts on the result. The public openers start their async work and return before it has
 * finished.
 */
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The before-build panel of the missions panel: what a city upgrade or a road costs in silver and how long it
/// takes, with the build button that starts it.
/// </summary>
public class MissionsBaseBuildUI : Component
{
    public NButton.NButton? selectButton;

    /// <summary>The city-upgrade text; its term's translation holds "${name}".</summary>
    public Label? BeforeBuildTextCity;

    /// <summary>The road text; its term's translation holds "${city2Name}".</summary>
    public Label? BeforeBuildTextRoad;

    public Label? buildCost;
    /// <summary>
    /// Initialize fills these fields. _missionUI is read through the Missions property, which
    /// throws while it is null; the two services are used without a null check, so Initialize has
    /// to run before an offer opens. A null progress bar is accepted and its steps are skipped.
    /// </summary>
    private MissionsUI? _missionUI;
    private MissionsProgressBar? _progressBar;
    private ITrackService? _trackService;
    private IMapInfoService? _mapInfoService;

    public void Initialize(MissionsUI missionsUI, MissionsProgressBar? progressBar, ITrackService trackService, IMapInfoService mapInfoService)
    {
        _missionUI = missionsUI;
        _progressBar = progressBar;
        _trackService = trackService;
        _mapInfoService = mapInfoService;
    }

    /// <summary>The upgrade offer of a city whose missions for this level are done.</summary>
    public void OpenBeforeBuildCity(Stantion stantion) => BeforeBuildCity(stantion).Forget(Log);

    /// <summary>The build offer of a road or other construction object.</summary>
    public void OpenBeforeBuildObj(TimerToUpdate timer) => BeforeBuildObj(timer).Forget(Log);

    /// <summary>Fills and shows the city text or the road text.</summary>
    public void ChangeText(bool isRoad, TimerToUpdate? timer, string cityName = "")
    {
        // The two labels are switched as a pair, because MissionsBuildPanels puts both at the same
        // place.
        BeforeBuildTextCity?.GameObject.SetActive(!isRoad);
        BeforeBuildTextRoad?.GameObject.SetActive(isRoad);
        if (isRoad && BeforeBuildTextRoad != null)
        {
            // Without a timer the far city becomes an empty text, so the placeholder is still
            // replaced and does not show on screen.
            var far = timer == null ? "" : Missions.PlaceNameOf(timer.city2Id);
            Localize.Show(BeforeBuildTextRoad, "${city2Name}", text => text.Replace("${city2Name}", far));
        }
        else if (!isRoad && BeforeBuildTextCity != null)
        {
            Localize.Show(BeforeBuildTextCity, "${name}", text => text.Replace("${name}", cityName.ToUpperInvariant()));
        }
    }

    /// <summary>Price, time check and build button of a road or object.</summary>
    public void SetBeforeBuildButtonRoad(TimerToUpdate timer, MapObjectElement item) => BeforeBuildButtonRoad(timer, item).Forget(Log);

    private async Task BeforeBuildCity(Stantion stantion)
    {
        var missions = Missions;
        missions.ChangeActiveWindow(GameObject);
        // The price row depends on the city's current level, so it is looked up again on each
        // opening.
        var row = _mapInfoService!.GetCityUpdate(stantion.cityId, stantion.currentLevel);
        _progressBar?.SetSliderBeforeBuild(stantion);
        ChangeText(false, null, PlaceName.Of(stantion.GetCityInfo(), stantion.Name, missions.localization));
        if (!missions.IsOpen)
            await missions.OpenMissionUI(new List<BaseStantion> { stantion });
        if (selectButton != null && buildCost != null)
            missions.SetBeforeBuildButtonCity(stantion, row, selectButton, buildCost);
    }

    private async Task BeforeBuildObj(TimerToUpdate timer)
    {
        var missions = Missions;
        // No matching map object means no offer: the method ends before the slider, text or button
        // is touched.
        if (missions.ShowWithMapObject(GameObject, timer.id) is not { } item)
            return;

        _progressBar?.SetSliderBeforeBuild((int)item.buildTime);
        ChangeText(true, timer);
        if (!missions.IsOpen)
            await missions.OpenMissionUI(new List<TimerToUpdate> { timer });
        await BeforeBuildButtonRoad(timer, item);
    }

    private async Task BeforeBuildButtonRoad(TimerToUpdate timer, MapObjectElement item)
    {
        // The price is written before the awaited time check, so it is visible while the check
        // runs.
        if (buildCost != null)
            buildCost.Text = item.silverToBuild.ToString();
        // A failed check changes the slider alone. The button is armed either way, since TryStart
        // can itself answer Refused.
        if (!await _trackService!.IsActualTimeNow())
            _progressBar?.SetSliderToNoInternet();
        // The city offer uses this same button, so older handlers are dropped; otherwise one click
        // could start two things.
        selectButton?.AddAndRemoveOthersListeners(() => BuildRoad(timer, item).Forget(Log));
    }

    private async Task BuildRoad(TimerToUpdate timer, MapObjectElement item)
    {
        var missions = Missions;
        switch (await missions.Build.TryStart(timer, item.silverToBuild, (int)item.buildTime))
        {
            case ConstructionStartResult.NoMoney:
                missions.ShowShopWindow(ShopElementType.Silver);
                Log.Error("noMoney");
                break;
            case ConstructionStartResult.Started:
                missions.rewardBuildUI?.OpenDuringBuildObj(timer);
                break;
            case ConstructionStartResult.Refused:
                // The first callback repeats the road setup, time check included; the second
                // closes the menu.
                missions.ShowNoInternet((() => SetBeforeBuildButtonRoad(timer, item), missions.CloseMissionMenu));
                break;
        }
    }

    private MissionsUI Missions => _missionUI ?? throw new InvalidOperationException("MissionsBaseBuildUI: used before Initialize.");
}
