using RailHaul.Engine.Core;

namespace Scripts.gameplay.UI;

/// <summary>The throttle's second layer, shown while the lever is held.</summary>
public class DoubleLayerGas : Component
{
    public GameObject? secondLayer;
    public GameObject? additivePointer;
    public bool isActive;

    public void Initialize() => Toggle(false);

    public void Toggle(bool value)
    {
        isActive = value;
        secondLayer?.SetActive(value);
        additivePointer?.SetActive(value);
    }
}
