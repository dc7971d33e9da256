using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tweening;
using Scripts.Cargo_loading;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Cargo;

public partial class Train_car_manager
{
    private const float CarSlideSeconds = 2.5f;

    /// <summary>Makes the next car at mark [0]; the first one comes with the locomotive, a further one slides up behind the last car.</summary>
    private void SpawnCar()
    {
        isWaitCargo = false;
        var prefab = spawner_place?.GetCarPrefab() ?? "";
        var car = Host.Instantiate(prefab, trainCarContainer, new Vector2(Mark(0).Position.X, Mark(0).Position.Y), 0f);
        InitializeTrainCarSettings(car.Transform);
        spawner_place?.SetCargoSortOrder(true);
        var controller = currentTrainCarController!;
        if (currentTrain != null)
            CreateAndConnectTrainCar(controller);
        else
        {
            SpawnTrain();
            car.Transform.SetParent(trainCarContainer);
            ConnectTrainCarToTrain(controller);
            var mark = Mark(pointOfTrainPlacement);
            trainCarContainer!.LocalMoveX(mark.Position.X, mark.Position.X / divideMult)
                .OnComplete(() => CarReady(controller, firstCar: true));
        }
        currentCarLoadedWeight = 0;
        SetMaterialCargoPercent(0);
        if (controller.CargoLoadedSprite is { Picture: not null } loaded)
            loaded.Enabled = true;
    }

    /// <summary>Makes the car current and readies it for the slide: no cargo shown, colliders off, bodies kinematic, a new record.</summary>
    private void InitializeTrainCarSettings(Transform car)
    {
        MakeCurrent(car);
        pointOfTrainPlacement = 1;
        var record = new TrainCarCargoSettings();
        TrainCars.Add(record);
        spawner_place?.CheckCargo(currentTrainCarController!, record);
        currentTrainCarController!.HideLoadZone();
    }

    private void MakeCurrent(Transform car)
    {
        current_TrainCar = car.GameObject.GetComponentInChildren<Cargo_save_trigger>(includeInactive: true);
        current_TrainCar?.Initialize(this);
        currentTrainCarController = car.GameObject.GetComponentInChildren<TrainCar_controller>(includeInactive: true)
                                    ?? throw new InvalidOperationException($"Train_car_manager: '{car.GameObject.Name}' has no car component.");
        currentTrainCarController.SetCargo(0);
        currentTrainCarController.RollWheels(true);
        currentTrainCarRb = currentTrainCarController.rb;
        current_TrainCar_tr = car;
        foreach (var spark in car.GameObject.GetComponentsInChildren<SparkOnSlide>(includeInactive: true))
        {
            spark.Init(spark.deltaActivation, null);
            spark.AutoIterationStart(0);
        }
        SetControllerColliders(car.GameObject, false);
    }

    /// <summary>Colliders on or off; switching off also makes every body kinematic, so the car rides its container.</summary>
    private void SetControllerColliders(GameObject car, bool enabled)
    {
        currentColliders = car.GetComponentsInChildren<Collider2D>(includeInactive: true);
        foreach (var collider in currentColliders)
            collider.Enabled = enabled;
        if (!enabled)
            foreach (var body in car.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
                body.BodyType = RigidbodyType2D.Kinematic;
    }

    /// <summary>A further car slides from mark [0] up behind the last coupled car.</summary>
    private void CreateAndConnectTrainCar(TrainCar_controller car)
    {
        var target = GetDistanceBetween(car, currentTrain!);
        var t = car.Transform;
        t.Position = t.Position with { Y = target.Y };
        t.MoveTo(target, CarSlideSeconds).OnComplete(() =>
        {
            car.connectParticles?.SetActive(true);
            spawner_place?.SetCargoSortOrder(false);
            ConnectTrainCarToTrain(car);
            t.SetParent(trainCarContainer);
            CarReady(car, firstCar: false);
        });
    }

    /// <summary>The car has arrived: unlock the crane, open up, switch the colliders on, show where cargo goes, brake.</summary>
    private void CarReady(TrainCar_controller car, bool firstCar)
    {
        if (firstCar)
            spawner_place?.SetCargoSortOrder(false);
        if (manipulator != null)
            manipulator.isLock = false;
        isWaitCargo = true;
        car.OpenDoor();
        SetControllerColliders(car.GameObject, true);
        if (car.type is cargoType.bulk or cargoType.liquid or cargoType.bulk_small)
            car.ShowLoadZone();
        car.DrawCargoPlace();
        car.Break();
    }

    /// <summary>
    /// Connects the car's coupling to the body it will follow and returns where the car goes: its front coupler
    /// on that body's rear coupler, at the last coupled car's height (0 without cars).
    /// </summary>
    private static Vector2 GetDistanceBetween(TrainCar_controller car, TrainController train)
    {
        var (body, coupler) = FrontOf(train);
        ConnectJoint(car, body, coupler);
        var x = coupler.LocalPosition.X * body.Transform.LossyScale.X + body.Transform.Position.X
                - car.Connector_right!.LocalPosition.X * car.Transform.LossyScale.X;
        var y = train.TrainCars.Count > 0 ? train.TrainCars[^1].Transform.Position.Y : 0f;
        return new Vector2(x, y);
    }

    private static (Rigidbody2D body, Transform coupler) FrontOf(TrainController train) =>
        train.TrainCars.Count > 0
            ? (train.TrainCars[^1].rb!, train.TrainCars[^1].Connector_left!)
            : (train.trainRigidbodies[^1], train.Connector_left!);

    private static void ConnectJoint(TrainCar_controller car, Rigidbody2D body, Transform coupler)
    {
        if (car.Connector == null)
            return;
        car.Connector.ConnectedBody = body;
        car.Connector.Anchor = car.Connector_right!.LocalPosition;
        car.Connector.ConnectedAnchor = coupler.LocalPosition;
        car.Connector.Enabled = true;
    }

    /// <summary>Couples the car behind the train's last element and adds it to the train's cars.</summary>
    private void ConnectTrainCarToTrain(TrainCar_controller car)
    {
        var (body, coupler) = FrontOf(currentTrain!);
        Couple(car, body, coupler);
        currentTrain!.TrainCars.Add(car);
    }

    private static void ConnectTrainCarToTrainCar(TrainCar_controller car, TrainCar_controller ahead) =>
        Couple(car, ahead.rb!, ahead.Connector_left!);

    /// <summary>Moves the car so its front coupler sits on the rear coupler ahead (local positions scaled by the world scale x).</summary>
    private static void Couple(TrainCar_controller car, Rigidbody2D body, Transform coupler)
    {
        ConnectJoint(car, body, coupler);
        var rear = body.Transform.Position + coupler.LocalPosition * body.Transform.LossyScale.X;
        var front = car.rb!.Transform.Position + car.Connector_right!.LocalPosition * car.rb.Transform.LossyScale.X;
        car.Transform.Position += rear - front;
    }

    /// <summary>
    /// Stages the current locomotive at mark [0] under the container: kinematic, without colliders, its smoke off,
    /// in its stored colours.
    /// </summary>
    private void SpawnTrain()
    {
        trainCarContainer!.Position = Mark(0).Position;
        var trainData = _trainInfoService!.GetTrainCurrentData();
        var record = _trainInfoService.GetTrain(trainData.currentId)
                     ?? throw new InvalidOperationException("Train_car_manager: no locomotive record for id " + trainData.currentId + ".");
        var locomotive = Host.Instantiate(record.prefab, trainCarContainer, trainCarContainer.Position, 0f);
        currentTrain = locomotive.GetComponentInChildren<TrainController>(includeInactive: true)
                       ?? throw new InvalidOperationException("Train_car_manager: the locomotive template has no TrainController.");
        currentTrain.id_data = trainData.currentId;
        currentTrain.AutoPilot = true;
        currentTrain.Enabled = false;
        currentTrain.ResetBrokenWheels();
        locomotive.GetComponentInChildren<CargoWheelMover>(includeInactive: true)?.RollWheelsOnCargo(true, currentTrain);
        foreach (var smoke in currentTrain.smokeControllers)
            smoke.Initialize(currentTrain, true);
        foreach (var collider in locomotive.GetComponentsInChildren<Collider2D>(includeInactive: true))
            collider.Enabled = false;
        foreach (var body in locomotive.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            body.BodyType = RigidbodyType2D.Kinematic;
        SetTrainColor(trainData.currentTrain);
        UpdatePosition(currentTrain.GetTrainLenght());
    }

    /// <summary>The staged locomotive wears the stored body and smoke colours of the player's locomotive.</summary>
    private void SetTrainColor(StoredTrain? stored)
    {
        if (stored == null)
            return;
        currentTrain!.SetColorBody(stored.currentTrainColor);
        currentTrain.SetColorSmoke(stored.currentSmokeColor);
    }

    /// <summary>The closed car has room behind it: the consist moves on by its length, then the next car comes.</summary>
    private void ShowTrainAdd(TrainCar_controller closed)
    {
        UpdatePosition(closed.GetTrainDistance());
        trainCarContainer!.LocalMoveX(Mark(1).Position.X, CarSlideSeconds).OnComplete(() =>
        {
            spawner_place?.SetCargoSortOrder(true);
            SpawnCar();
            trainCarMoving = false;
        });
    }

    /// <summary>Moves every mark but [0] along x by <paramref name="length"/> metres.</summary>
    private void UpdatePosition(float length)
    {
        for (var i = 1; i < TrainCar_placement.Length; i++)
            TrainCar_placement[i].Position += new Vector2(length, 0);
    }

    private Transform Mark(int index) => TrainCar_placement[index];
}
