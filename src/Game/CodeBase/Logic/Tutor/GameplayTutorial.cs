using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Tutor;

/// <summary>The run's tutorial controller; a repair lesson's slide can break the train's wheels.</summary>
public class GameplayTutorial : TutorialController
{
    /// <summary>The wheels' health taken off by <see cref="BreakTrain"/>, before the train's damage scaling.</summary>
    public const float WheelsDamage = 4.98f;

    public Train_manager? trainManager;

    /// <summary>Waits for the run's train, lowers its wheels' health once and saves (for a slide's authored event).</summary>
    public void BreakTrain() => BreakTrainWhenReady().Forget(Log);

    private async Task BreakTrainWhenReady()
    {
        while (trainManager?.Current_train is not { isInit: true })
            await MainLoop.NextFrame(DestroyCancellationToken);
        var wheels = trainManager.Current_train.detailsData.wheels;
        wheels.allHp = wheels.allHp - WheelsDamage;
        AllServices.Container.Single<ISaveLoadService>()?.SaveProgress(true);
    }
}
