using System.Numerics;
using CodeBase.Data.Train;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Cargo;

public partial class Train_car_manager
{
    /// <summary>The scene the loaded consist is handed to.</summary>
    public const string GameplayScene = "Gameplay";

    private const float ExtraCarsSlideSeconds = 1.5f;
    private const float TrailerOutSeconds = 2.5f;

    /// <summary>
    /// Loads everything that remains at once. It starts only while a car stands ready and loading has not
    /// ended, so it runs once per scene; answers whether it started.
    /// </summary>
    public bool AutoLoad()
    {
        if (!CanAutoLoad)
            return false;
        endLoad = true;
        EndCargoLoading(true).Forget(Log);
        return true;
    }

    /// <summary>Hands the cars to the train data and sends the consist out; automatic loading first brings the extra cars.</summary>
    private async Task EndCargoLoading(bool autoLoad)
    {
        isWaitCargo = false;
        var progressCars = _trainInfoService!.GetTrainCurrentData().TrainCars;
        if (!autoLoad)
        {
            progressCars.AddRange(TrainCars);
            TrailerOutAnim();
            return;
        }
        var count = AddRemainingCargos();
        if (loadedCargo_t != null && spawner_place?.RequestCargo_t != null)
            loadedCargo_t.Text = spawner_place.RequestCargo_t.Text;
        spawner_place?.HideCargo();
        FillCargo();
        progressCars.AddRange(TrainCars);
        currentTrainCarController?.CloseDoor(null);
        await AddRemainingCars(count);
        TrailerOutAnim();
    }

    /// <summary>Records the current car full and one full record per remaining car-load; answers how many extra cars that makes.</summary>
    private int AddRemainingCargos()
    {
        SetCargoMax();
        var variants = spawner_place?.IsMulti(out var ids) == true ? ids : null;
        if (variants != null)
            delayedIds = new List<int>(variants);
        var count = 0;
        while (spawner_place != null && spawner_place.currentRequestedWeight > 0)
        {
            var record = new TrainCarCargoSettings();
            if (variants is { Count: > 0 })
            {
                record.savedId = variants[0];
                variants.RemoveAt(0);
            }
            TrainCars.Add(record);
            SetCargoMax();
            count++;
        }
        TrainWeightArrow?.SetValue(spawner_place?.GetMissionWeight() ?? 0);
        return count;
    }

    private void SetCargoMax()
    {
        TrainCars[^1].SetWeight(spawner_place?.currentRequestedWeight ?? 0);
        AddTrainCar();
    }

    /// <summary>The extra cars, full, slide in together behind the consist and are coupled.</summary>
    private async Task AddRemainingCars(int count)
    {
        if (count <= 0)
            return;
        isWaitCargo = false;
        var extras = new List<TrainCar_controller>();
        var mark = Mark(0).Position;
        float targetX = 0;
        for (var i = 0; i < count; i++)
        {
            var car = Host.Instantiate(spawner_place!.GetCarPrefab(), addTrainContainer, new Vector2(mark.X, 0), 0f);
            var id = -1;
            if (delayedIds is { Count: > 0 })
            {
                id = delayedIds[0];
                delayedIds.RemoveAt(0);
            }
            InitializeTrainCarSettingsEnd(car.Transform, id);
            var controller = currentTrainCarController!;
            if (extras.Count == 0)
            {
                var target = GetDistanceBetween(controller, currentTrain!);
                car.Transform.Position = car.Transform.Position with { Y = target.Y };
                targetX = target.X - car.Transform.LocalPosition.X;
            }
            else
                ConnectTrainCarToTrainCar(controller, extras[^1]);
            extras.Add(controller);
        }
        await addTrainContainer!.LocalMoveX(targetX, ExtraCarsSlideSeconds).AwaitCompletion(DestroyCancellationToken);
        foreach (var car in extras)
        {
            currentTrain!.TrainCars.Add(car);
            UpdatePosition(car.GetTrainDistance());
        }
        addTrainContainer!.SetParent(trainCarContainer);
    }

    /// <summary>Makes an extra car current, shows all its cargo (of the variant, when given) and hides its load zones.</summary>
    private void InitializeTrainCarSettingsEnd(Transform car, int id)
    {
        MakeCurrent(car);
        var controller = currentTrainCarController!;
        if (id != -1 && controller.cargo_Save_Trigger is Cargo_save_multiple variants)
            variants.id = id;
        EnableCargo(controller);
        controller.HideLoadZone();
    }

    private static void EnableCargo(TrainCar_controller car)
    {
        for (var i = 0; i < car.GetCargoChildCount(-1); i++)
            car.GetCargoChild(i).SetActive(true);
        car.ChangeCargoActive(true, -1);
    }

    /// <summary>The consist leaves, easing in (cubic); then the progress is saved with a cloud copy and "Gameplay" is loaded.</summary>
    private void TrailerOutAnim()
    {
        var container = trainCarContainer!;
        var from = container.LocalPosition.X;
        var to = Mark(TrainCar_placement.Length - 1).Position.X;
        // Eased by hand: a tween made while tweens update has already started, too late to set an ease.
        Host.Tweens.FromTo(container, t => container.LocalPosition = container.LocalPosition with { X = from + (to - from) * t * t * t }, 0f, 1f, TrailerOutSeconds)
            .OnComplete(() =>
            {
                _saveLoadService?.SaveProgress(true);
                _sceneService?.LoadSceneWithLoader(GameplayScene).Forget(Log);
            });
    }
}
