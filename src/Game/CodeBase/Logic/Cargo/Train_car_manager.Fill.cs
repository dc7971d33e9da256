using RailHaul.Engine.Tweening;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Cargo;

public partial class Train_car_manager
{
    /// <summary>The fill material's parameter: 0 empty, 1 one full car.</summary>
    public const string FullnessParameter = "_Fullnes";

    private const float FillSeconds = 0.5f;

    /// <summary>Shows the current car's fill for weight <paramref name="p"/>: rising eases up over 0.5 s, falling jumps.</summary>
    private void SetMaterialCargoPercent(float p)
    {
        var material = currentTrainCarController?.CargoMaterialFuller;
        if (material == null)
            return;
        targetPercent = p / Max;
        currentPercent = material.GetFloat(FullnessParameter);
        if (currentPercent < targetPercent)
            Host.Tweens.To(material, () => currentPercent, v =>
            {
                currentPercent = v;
                material.SetFloat(FullnessParameter, v);
            }, targetPercent, FillSeconds);
        else
            material.SetFloat(FullnessParameter, targetPercent);
    }

    /// <summary>A closed tank or hopper car hides its loaded picture and its fill.</summary>
    private static void SetLiquidCargoParams(TrainCar_controller car)
    {
        if (car.CargoLoadedSprite != null)
            car.CargoLoadedSprite.Enabled = false;
        car.CargoMaterialFuller?.SetFloat(FullnessParameter, 0);
    }
}
