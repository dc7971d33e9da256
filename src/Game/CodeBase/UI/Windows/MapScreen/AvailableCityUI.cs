using CodeBase.Data.Map;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map's list of shortcuts: one element per city, way station and special object or construction site, each
/// showing what waits there; tapping one closes the missions panel and pans the map to the place. The list snaps
/// to whole elements when a drag on it ends, and slides out of and into the screen edge element by element.
/// </summary>
public partial class AvailableCityUI : WindowBase, IEndDragHandler, ISlidingList
{
    /// <summary>Seconds between the starts of two elements' slides.</summary>
    public const float SlideStagger = 0.05f;

    /// <summary>Seconds of the snap to a whole element.</summary>
    public const float SnapSeconds = 0.5f;

    /// <summary>Elements that slide when the list is scrolled far enough: the four in view.</summary>
    public const int SlideWindow = 4;

    public ScrollView? scrollRect;
    public RectTransform? scrollBar;
    public List<MapShowElement> cityElements = new();
    public MenuCamera? menuCamera;

    /// <summary>The map the list stands for; set in the scene.</summary>
    public MapController? _mapController;

    public float distance;
    public float scrollbarLocal;
    public int count;
    public float posY;
    public bool isMoving;
    public readonly List<Task> awaitAnimation = new();
    public float animationSpeed = 0.3f;
    public float change = -250;
    public readonly List<MapShowElement> activeElements = new();

    private IMissionService? _missionService;
    private IMapInfoService? _mapInfoService;
    private readonly CancellationTokenSource cts = new();
    private readonly List<Tween> slides = new();

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        windowSelector.OnWindowOpened += HideBehindWorkshop;
        windowSelector.OnWindowClosed += ShowAfterWorkshop;
        if (_mapController != null)
            Initialize(_mapController);
    }

    /// <summary>Takes the services, measures the list's spacing and resting bar place, and refreshes every element.</summary>
    public void Initialize(MapController mapController)
    {
        _missionService = AllServices.Container.Single<IMissionService>();
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _mapController = mapController;
        // Measured with every element laid out, before the refresh hides the ones with nothing to show.
        scrollRect?.Content?.GetComponent<LayoutGroup>()?.Rebuild();
        distance = Local(cityElements[0]).Y - Local(cityElements[1]).Y;
        scrollbarLocal = scrollBar?.AnchoredPosition.X ?? 0;
        UpdateTimers(TimerType.All);
    }

    /// <summary>The list stands on the map from the start when the map opens on the map.</summary>
    public override Task AfterInitialize()
    {
        if (AllServices.Container.Single<ITrackService>()?.GetMapStartWindow() != Data.MapStartWindow.Workshop)
            windowSelector?.ShowWindow(windowName);
        return base.AfterInitialize();
    }

    /// <summary>The list belongs to the map beneath every window: opened, it goes under the windows already open.</summary>
    public override async Task Open()
    {
        await base.Open();
        Transform.SetAsFirstSibling();
    }

    /// <summary>Refreshes the elements of one kind; <see cref="TimerType.All"/> does cities, way stations, then objects.</summary>
    public void UpdateTimers(TimerType type)
    {
        if (type is TimerType.All or TimerType.City)
            UpdateMapTimers();
        if (type is TimerType.All or TimerType.WayStantion)
            UpdateWayTimers();
        if (type is TimerType.All or TimerType.MapObject)
            UpdateObjectTimers();
    }

    /// <summary>The city's element shows the construction mark; nothing without one.</summary>
    public void SetElementToBuild(int cityId) => Element(cityId)?.SetBuildImage(true, false);

    /// <summary>At most three missions that are open, not completed and reachable over open rails: special ones first.</summary>
    public List<MissionInfo> GetFirstOpenedThreeMissions(List<MissionInfo> special, List<MissionInfo> regular)
    {
        var result = new List<MissionInfo>();
        Take(special, true);
        Take(regular, false);
        return result;

        void Take(List<MissionInfo> missions, bool isSpecial)
        {
            foreach (var mission in missions)
            {
                if (result.Count >= MapShowElement.MaxMissions)
                    return;
                if (_missionService!.IsMissionOpenAndNotCompleted(mission.questId, isSpecial) && (_mapController?.CheckRoadBetweenIsOpen(mission) ?? false))
                    result.Add(mission);
            }
        }
    }

    /// <summary>The object's build missions still open; when none, its own open missions.</summary>
    public int GetMissionsForSpecial(Stantion stantion)
    {
        var build = _missionService!.GetRemainingMissionsForSpecialObj(stantion.cityId, _mapInfoService!.GetSpecialMissionsForBuild(stantion.cityId)).Count;
        if (build > 0)
            return build;
        var (special, regular) = stantion.GetAllMissionList();
        return GetFirstOpenedThreeMissions(special, regular).Count;
    }

    public void OnEndDrag(PointerEventData eventData) => MagnitazeObjects();

    public void GetActiveElements()
    {
        activeElements.Clear();
        activeElements.AddRange(cityElements.Where(e => e.GameObject.ActiveInHierarchy));
    }

    /// <summary>Every element's moving part back at its resting place.</summary>
    public void ResetPositions()
    {
        foreach (var element in cityElements)
        {
            if (element.elementContainer != null)
                element.elementContainer.LocalPosition = System.Numerics.Vector2.Zero;
        }
    }

    public override void CleanUp()
    {
        if (windowSelector != null)
        {
            windowSelector.OnWindowOpened -= HideBehindWorkshop;
            windowSelector.OnWindowClosed -= ShowAfterWorkshop;
        }

        base.CleanUp();
    }

    protected override void OnDestroy()
    {
        cts.Cancel();
        cts.Dispose();
    }

    private MapShowElement? Element(int id) => cityElements.SingleOrDefault(e => e.connectedId == id);

    private void UpdateMapTimers()
    {
        foreach (var city in _mapController?.stantions ?? new List<Stantion>())
        {
            var element = Element(city.cityId);
            if (element == null)
                continue;
            var status = city.GetTimerType();
            int missions;
            if (city is SpecialStantion special)
            {
                if (!special.CheckRequireToBuild())
                {
                    element.GameObject.SetActive(false);
                    continue;
                }

                missions = GetMissionsForSpecial(special);
            }
            else
            {
                var (specialMissions, regular) = city.GetAllMissionList();
                missions = GetFirstOpenedThreeMissions(specialMissions, regular).Count;
            }

            element.SetMissions(missions);
            if (status is MapTimerStatus.Available or MapTimerStatus.InProgress or MapTimerStatus.WaitingToComplete)
            {
                element.GameObject.SetActive(true);
                element.SetBuildImage(true, status == MapTimerStatus.Available);
            }
            else
            {
                element.SetBuildImage(false, false);
            }

            Bind(element, () => Camera.SelectCity(city, cts.Token));
        }
    }

    private void UpdateWayTimers()
    {
        foreach (var way in _mapController?.wayStantion ?? new List<WayStantion>())
        {
            var element = Element(way.id);
            if (element == null)
                continue;
            var marker = way.GetActiveMarker();
            if (marker == -1)
            {
                element.GameObject.SetActive(false);
                continue;
            }

            element.GameObject.SetActive(true);
            element.SetMarker(marker);
            var place = way.stantionObj?.Transform ?? way.Transform;
            Bind(element, () => Camera.SelectObject(place, cts.Token));
        }
    }

    private void UpdateObjectTimers()
    {
        foreach (var timer in _mapController?.timerController?.timers ?? new List<TimerToUpdate>())
        {
            var element = Element(timer.id);
            if (element == null)
                continue;
            if (timer.id == -1)
            {
                element.GameObject.SetActive(false);
                continue;
            }

            var status = timer.timer == null ? MapTimerStatus.Blocked : timer.GetTimerType();
            switch (status)
            {
                case MapTimerStatus.Available:
                    element.GameObject.SetActive(true);
                    element.SetBuildImage(false, true);
                    break;
                case MapTimerStatus.InProgress or MapTimerStatus.WaitingToComplete:
                    element.GameObject.SetActive(true);
                    element.SetBuildImage(true, true);
                    break;
                default:
                    element.GameObject.SetActive(false);
                    break;
            }

            var place = timer.timer?.Transform ?? timer.Transform;
            Bind(element, () => Camera.SelectObject(place, cts.Token));
        }
    }

    /// <summary>The element's click closes the missions panel, then pans the map; pans do not wait for earlier ones.</summary>
    private void Bind(MapShowElement element, Func<Task> pan) =>
        element.btn?.AddAndRemoveOthersListeners(() =>
        {
            MissionsUI.CloseMissionList?.Invoke();
            pan().Forget(Log);
        });

    private MenuCamera Camera => menuCamera ?? throw new InvalidOperationException("AvailableCityUI-> no map camera");

    private static System.Numerics.Vector2 Local(Component component) => component.Transform.LocalPosition;

    private void HideBehindWorkshop(WindowBase window)
    {
        if (window.windowName == MapWindowSelect.WorkshopWindowName)
            GameObject.SetActive(false);
    }

    private void ShowAfterWorkshop(WindowBase window)
    {
        if (window.windowName == MapWindowSelect.WorkshopWindowName)
            GameObject.SetActive(true);
    }
}
