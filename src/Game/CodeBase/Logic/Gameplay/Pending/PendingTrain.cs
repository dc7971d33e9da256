using System.Numerics;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;

// Stand-ins, see README.md in this folder: the members of the locomotive, the car, the tow and the route bar
// that the route, the zones and the win window use. Their behaviour here is only what those callers rely on.

namespace CodeBase.Data.Train.TrainDetails
{
    /// <summary>The locomotive's detail set, as far as the stops use it.</summary>
    public class TrainDetailsData
    {
        public Wheels wheels = new();
    }

    /// <summary>The wheels, as far as the stops use them.</summary>
    public class Wheels
    {
        /// <summary>The extra brake pressure last set.</summary>
        public float BrakePressure { get; private set; }

        /// <summary>Sets every wheel's friction to the brake friction plus sand plus this pressure.</summary>
        public void SetFrictionToBreak(float pressure) => BrakePressure = pressure;
    }
}

namespace Scripts.gameplay.Train
{
    using CodeBase.Data.Train.TrainDetails;

    /// <summary>The locomotive controller, as far as the route, the zones and the win window use it.</summary>
    public sealed class TrainController : Component, IFixedUpdatable, ITrainHealth
    {
        public List<Rigidbody2D> trainRigidbodies = new();
        public bool isTow;
        public Vector2 addVelocity;
        public TrainDetailsData detailsData = new();
        public GameObject[]? Light;
        public Train_manager? Train_Manager;

        /// <summary>Engine and wheels health 0..1.</summary>
        public float EngineHealth = 1, WheelsHealth = 1;

        public bool isInit { get; set; }

        public bool AutoPilot { get; set; }

        public bool IsTowed { get; set; }

        /// <summary>Magnitude of the first body's velocity, metres per second.</summary>
        public float currentSpeed { get; private set; }

        public void FixedUpdate() => currentSpeed = trainRigidbodies.Count > 0 ? trainRigidbodies[0].Velocity.Length() : 0;

        public float GetHP() => Math.Min(EngineHealth, WheelsHealth);

        public void RepairTrain() => EngineHealth = WheelsHealth = 1;

        public float GetEngineHealthFraction() => EngineHealth;

        public float GetWheelsHealthFraction() => WheelsHealth;

        /// <summary>Brakes towards the x of the position and runs the callback once the speed is at most 1.</summary>
        public async Task StopInPosition(Vector2 pos, Action? callback)
        {
            AutoPilot = true;
            while (currentSpeed > 1)
                await MainLoop.NextPhysicsStep(DestroyCancellationToken);
            addVelocity = Vector2.Zero;
            callback?.Invoke();
        }

        /// <summary>Runs the callback on the first physics step with the first body's speed below 1.</summary>
        public async Task StopToCallBack(Action callback)
        {
            while (trainRigidbodies.Count == 0 || trainRigidbodies[0].Velocity.Length() >= 1)
                await MainLoop.NextPhysicsStep(DestroyCancellationToken);
            callback();
        }

        /// <summary>Drives the left connector to the target's x, then brakes and runs the callback.</summary>
        public void goToPosition(Transform target, Action? callback) => StopInPosition(target.Position, callback).Forget(Log);

        /// <summary>Runs the callback once the first body is more than the distance right of where it is now.</summary>
        public void CallbackForDist(float dist, Action? callback)
        {
            var start = trainRigidbodies[0].Position.X;
            Watch().Forget(Log);

            async Task Watch()
            {
                while (trainRigidbodies[0].Position.X <= start + dist)
                    await MainLoop.Delay(0.1f, cancellation: DestroyCancellationToken);
                callback?.Invoke();
            }
        }

        /// <summary>With toEnd the follow camera's target jumps to the front-most target.</summary>
        public void RightCam(Transform? tow, bool toEnd) => LastRightCam = (tow, toEnd);

        /// <summary>The arguments of the last camera reset.</summary>
        public (Transform? tow, bool toEnd)? LastRightCam { get; private set; }

        public void SetLight(bool on)
        {
            foreach (var lamp in Light ?? [])
                lamp.SetActive(on);
        }
    }

    /// <summary>A car controller, as far as the hill zones use it.</summary>
    public sealed class TrainCar_controller : Component
    {
        public Rigidbody2D? rb;
        public Vector2 addVelocity;
    }

    /// <summary>The run set-up, as far as the lamp trigger uses it.</summary>
    public sealed class Train_manager : Component
    {
        public GameObject? LeftCamBtn;
        public GameObject? RightCamBtn;
    }
}

namespace Scripts.gameplay.Train
{
    /// <summary>The tow window, as far as the zones use it.</summary>
    public class TowTrainUI : Component
    {
        public static TowTrainUI? Instance { get; set; }

        /// <summary>Uncouples the tow and drives it away; brakes the locomotive unless neutral.</summary>
        public virtual Task DisconectAndAway(bool neutral) => Task.CompletedTask;
    }
}
