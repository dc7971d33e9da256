using System.Globalization;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.Services;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using CodeBase.UI.Logic;
using RailHaul.Engine.UI;

namespace CodeBase.Logic.TestElements;

/// <summary>Development panel: grows or shrinks a chosen city, with or without the completion window's animation.</summary>
public class CityLevelUp : Component
{
    public ITextLabel? selectedCity;
    public int selectedCityId = 1;
    public int minID = 1;
    public int maxID = 1;
    public ToggleScript? withAnim;
    public InputField? animSt;
    public InputField? animEnd;
    public InputField? scaleSt;
    public InputField? scaleEnd;
    public MapController? _mapController;
    public CityEnlargedWindowUI? city;

    protected override void Start() => Show();

    public void ChangeLeftTo() => Step(-1);

    public void ChangeRightTo() => Step(1);

    public void CheckInt(ref int value) => IdRange.CheckInt(ref value, minID, maxID);

    /// <summary>Each field whose text is a number sets its tuning value of the completion window; other text leaves it.</summary>
    public void CheckRefs()
    {
        if (city == null)
            return;
        city.animSpeedSt = Parse(animSt, city.animSpeedSt);
        city.animSpeedEnd = Parse(animEnd, city.animSpeedEnd);
        city.scaleStart = Parse(scaleSt, city.scaleStart);
        city.scaleEnd = Parse(scaleEnd, city.scaleEnd);
    }

    /// <summary>The selected city's upgrade becomes available to start.</summary>
    public void ChangeToTimer()
    {
        var station = Selected();
        if (station == null)
            return;
        station.SetTimerType(MapTimerStatus.Available);
        station.ShowAvailable();
        // The list of cities shows the change at once, as it does for the changes of play.
        _mapController?.Windows?.UpdateTimers(TimerType.City);
    }

    public void LevelUp() => Grow().Forget(Log);

    public void LevelDown()
    {
        CheckRefs();
        if (Selected() is { } station)
            _mapController?.LevelDownCity(station);
    }

    /// <summary>The growth a finished upgrade runs, through the map controller, with or without the animation.</summary>
    public async Task Grow()
    {
        CheckRefs();
        MissionsUI.CloseMissionList?.Invoke();
        if (Selected() is { } station && _mapController != null)
            await _mapController.InitializeCityGrow(station, withAnim?.IsOn ?? true);
    }

    private Stantion? Selected() => _mapController?.GetStantionById(selectedCityId);

    private void Step(int by)
    {
        selectedCityId += by;
        CheckInt(ref selectedCityId);
        Show();
    }

    private void Show()
    {
        if (selectedCity != null)
            selectedCity.Text = selectedCityId.ToString(CultureInfo.InvariantCulture);
    }

    private static float Parse(InputField? field, float current) =>
        field != null && float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : current;
}
