using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Cargo;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.WindowSelector;
using CodeBase.UI.NButton;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>
/// The scene's automatic-loading button: opens the offer, or, once automatic loading is free, loads at once; both
/// forms go once every car is loaded.
/// </summary>
public class CargoLoadButton : Component
{
    /// <summary>The button that opens the offer window.</summary>
    public GameObject? baseButton;

    /// <summary>The free button that loads at once.</summary>
    public INButton? autobtn;

    private ITrackService? _trackService;
    private Train_car_manager? _train_car_manager;
    private CargoWindowSelect? _windowSelect;
    private bool _subscribed;

    public void Initialize(Train_car_manager manager, WindowSelect? windowSelect)
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        _windowSelect = windowSelect as CargoWindowSelect;
        _train_car_manager = manager;
        manager.OnReadyChange += HideWhenLoaded;
        CheckPayment();
    }

    private bool Loaded => _train_car_manager is { endLoad: true };

    // Once every car is loaded there is nothing left to load: the buttons go with the consist.
    private void HideWhenLoaded(bool ready)
    {
        if (ready || !Loaded)
            return;
        baseButton?.SetActive(false);
        autobtn?.GameObject.SetActive(false);
    }

    public void CheckPayment()
    {
        var check = _trackService!.GetAvailableCheck();
        var free = check.FreeAutoLoad;
        baseButton?.SetActive(!free && !Loaded);
        autobtn?.GameObject.SetActive(free && !Loaded);
        if (free)
            autobtn?.AddAndRemoveOthersListeners(AutoLoad);
        else if (!_subscribed)
        {
            check.FreeAutoLoadChange += CheckAvailable;
            _subscribed = true;
        }
    }

    /// <summary>The free flag changed: once it is set, the button takes its free form at once.</summary>
    public void CheckAvailable(bool value)
    {
        if (!value)
            return;
        Unsubscribe();
        CheckPayment();
    }

    /// <summary>Loads at once, only while the selector lets windows open (a car stands ready).</summary>
    public void AutoLoad()
    {
        if (_windowSelect?.availableToOpen == true)
            _train_car_manager?.AutoLoad();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        _train_car_manager?.OnReadyChange -= HideWhenLoaded;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _trackService?.GetAvailableCheck().FreeAutoLoadChange -= CheckAvailable;
        _subscribed = false;
    }
}
