using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The special object's panel of the missions panel: its two requirements (a city level and a road) with a tick
/// for each one met, its description, and the locked button with the price or the build button.
/// </summary>
public class BuildSpecialStantionUI : Component
{
    /// <summary>The object's description; its <see cref="Localize"/> term is chosen by the object.</summary>
    public Label? BeforeBuildTextSpecial;

    /// <summary>The road line; its term's translation holds "${cityName1}" and "${cityName2}".</summary>
    public Label? roadText;

    public SpecialLockMissionUI? roadLock;

    /// <summary>The city-level line; its term's translation holds "${CityName}" and "${cityLevel}".</summary>
    public Label? stantionText;

    public SpecialLockMissionUI? upgradeLock;
    public GameObject? lockButton;
    public Label? costLockedText;
    public NButton.NButton? btn;
    public Label? costText;
    private MissionsUI? _missionsUI;
    private MapController? _mapController;
    private MissionsProgressBar? _progressBar;
    private IMapInfoService? _mapInfoService;
    private ITrackService? _trackService;

    public void Initialize(MissionsUI missionsUI, MapController? mapController, MissionsProgressBar? progressBar, IMapInfoService mapInfoService,
        ITrackService trackService)
    {
        _missionsUI = missionsUI;
        _mapController = mapController;
        _progressBar = progressBar;
        _mapInfoService = mapInfoService;
        _trackService = trackService;
    }

    /// <summary>The requirements view: fills both lines and answers how many requirements are missing (0 to 2).</summary>
    public int OpenNeedToBuildSpecial(SpecialStantion st1)
    {
        SetBeforeText(st1.currentLevel > 0, st1.GetTimerId());
        return CountMissing(st1, ticked: false, out _);
    }

    /// <summary>The same count, with both lines shown met, and the requirement data handed back.</summary>
    public int OpenNeedToBuildSpecial(SpecialStantion st1, out (NeededInfo needed, (City? from, City? to) road) cityBuild) =>
        CountMissing(st1, ticked: true, out cityBuild);

    /// <summary>Both lines ticked; a requirement found missing is a logic error.</summary>
    public void ChangeBeforeBuild(SpecialStantion stantion)
    {
        if (OpenNeedToBuildSpecial(stantion, out _) != 0)
            Log.Error("Not all finished");
    }

    /// <summary>The before-build view of an object whose requirements are met.</summary>
    public void OpenBeforeBuildSpecialCity(SpecialStantion stantion) => BeforeBuildSpecialCity(stantion).Forget(Log);

    /// <summary>The locked button with the price, or the build button.</summary>
    public void ChangeButton(bool isLocked, int cost)
    {
        lockButton?.SetActive(isLocked);
        if (isLocked && costLockedText != null)
            costLockedText.Text = cost.ToString();
        btn?.GameObject.SetActive(!isLocked);
    }

    /// <summary>The description term of an object by its timer id; "Open" once its level is above 0.</summary>
    public static string SetTerm(bool isOpen, int id)
    {
        var number = id is >= 12 and <= 15 ? id - 10 : 1;
        return "CityUniq0" + number + (isOpen ? "Open" : "Close");
    }

    public void SetBeforeText(bool isOpen, int id)
    {
        if (BeforeBuildTextSpecial == null)
            return;
        var term = SetTerm(isOpen, id);
        if (BeforeBuildTextSpecial.GetComponent<Localize>() is { } localize)
        {
            localize.Term = term;
            localize.Apply();
        }
        else
        {
            BeforeBuildTextSpecial.Text = term;
        }

        BeforeBuildTextSpecial.GameObject.SetActive(true);
    }

    /// <summary>The road line: shown with its two ends, ticked unless the road is still needed.</summary>
    public void ChangeRoad(bool isNeed, (City? from, City? to) cities, (int from, int to) ends = default)
    {
        var any = cities.from != null || cities.to != null;
        roadText?.GameObject.SetActive(any);
        if (!any)
        {
            roadLock?.ChangeLock(true, true);
            return;
        }

        if (roadText != null)
        {
            // An end may be a special object, which the city table does not hold: its name comes from the map.
            var from = cities.from != null ? CityName(cities.from) : Missions.PlaceNameOf(ends.from);
            var to = cities.to != null ? CityName(cities.to) : Missions.PlaceNameOf(ends.to);
            Localize.Show(roadText, "${cityName1} - ${cityName2}", text => text.Replace("${cityName1}", from).Replace("${cityName2}", to));
        }

        roadLock?.ChangeLock(isNeed, false);
    }

    /// <summary>The city-level line: the city and the level as the player reads it, ticked unless still needed.</summary>
    public void ChangeCity(bool isNeed, NeededInfo? info)
    {
        var city = info?.cityInfo;
        stantionText?.GameObject.SetActive(city != null);
        if (city == null)
        {
            upgradeLock?.ChangeLock(true, true);
            return;
        }

        if (stantionText != null)
        {
            var level = (info!.neededLevel + 2).ToString();
            Localize.Show(stantionText, "${CityName} ${cityLevel}", text => text.Replace("${CityName}", CityName(city)).Replace("${cityLevel}", level));
        }

        upgradeLock?.ChangeLock(isNeed, false);
    }

    private int CountMissing(SpecialStantion st1, bool ticked, out (NeededInfo needed, (City? from, City? to) road) cityBuild)
    {
        var needCity = _mapInfoService!.TryGetNeededInfoForStantion(st1, out var needed);
        ChangeCity(needCity && !ticked, needed);
        var missing = needCity ? 1 : 0;
        (City?, City?) road = (null, null);
        if (_trackService!.TryGetSpecialInfo(st1.cityId, out var info) && info != null)
        {
            road = (_mapInfoService.GetCityById(info.roadRequired.cityOut), _mapInfoService.GetCityById(info.roadRequired.cityIn));
            var roadOpen = _mapController?.IsRoadOpen(info.roadRequired.idRoadNeedToBuild) ?? false;
            ChangeRoad(!roadOpen && !ticked, road, (info.roadRequired.cityOut, info.roadRequired.cityIn));
            if (!roadOpen)
                missing++;
        }
        else
        {
            ChangeRoad(false, (null, null));
        }

        cityBuild = (needed, road);
        return missing;
    }

    private async Task BeforeBuildSpecialCity(SpecialStantion stantion)
    {
        var missions = Missions;
        if (missions.ShowWithMapObject(GameObject, stantion.cityId) is not { } item)
            return;

        _progressBar?.SetSliderBeforeBuild((int)item.buildTime);
        SetBeforeText(stantion.currentLevel > 0, stantion.GetTimerId());
        ChangeBeforeBuild(stantion);
        if (!missions.IsOpen)
            await missions.OpenMissionUI(new List<BaseStantion> { stantion });
        ChangeButton(false, 0);
        if (btn != null && costText != null)
            missions.SetBeforeBuildButtonCity(stantion, item, btn, costText);
    }

    private string CityName(City? city) => city == null ? "" : PlaceName.Of(city, "", _missionsUI?.localization);

    private MissionsUI Missions => _missionsUI ?? throw new InvalidOperationException("BuildSpecialStantionUI: used before Initialize.");
}

/// <summary>One requirement line of the special object's panel: the line and its tick.</summary>
public class SpecialLockMissionUI : Component
{
    /// <summary>The tick, shown once the requirement is met.</summary>
    public GameObject? completed;

    /// <summary>The whole line.</summary>
    public GameObject? itSelf;

    public void ChangeLock(bool notCompleted, bool isNull)
    {
        itSelf?.SetActive(!isNull);
        completed?.SetActive(!notCompleted);
    }
}
