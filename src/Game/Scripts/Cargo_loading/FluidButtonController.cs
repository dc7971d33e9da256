using CodeBase.UI.NButton;
using RailHaul.Engine.Core;

namespace Scripts.Cargo_loading;

/// <summary>The crane's dispense button; its cancel image shows while the crane dispenses.</summary>
public class FluidButtonController : Component
{
    public GameObject? cancelFluidImg;

    public INButton? button;

    public GameObject? fluidBtnObject;

    public void ToggleImg(bool active) => cancelFluidImg?.SetActive(active);

    public void DisableButton() => fluidBtnObject?.SetActive(false);

    public void ActivateButton() => fluidBtnObject?.SetActive(true);
}
