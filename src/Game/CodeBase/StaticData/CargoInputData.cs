namespace CodeBase.StaticData;

/// <summary>Input tuning of the loading mini-game.</summary>
[Serializable]
public class CargoInputData
{
    public float MaxCargoVelocity;
    public float CargoTouchArea;
    public float ManipulatorMouseSensitivity;
    public float ManipulatorDamping;
    public float ManipulatorMaxVelocity;
}
