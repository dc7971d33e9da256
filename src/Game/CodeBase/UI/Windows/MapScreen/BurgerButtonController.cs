using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map HUD's burger menu button, which a window turns into an exit button for as long as it is open: the
/// missions panel does, so that the player always has a way back to the map.
/// </summary>
public class BurgerButtonController : Component
{
    /// <summary>Turns the burger button into the exit button, whose press runs the action.</summary>
    public static Action<Action?>? ChangeToExitButton;

    /// <summary>Brings the burger button back.</summary>
    public static Action? ChangeToBack;

    public NButton.NButton? burgerButton;
    public NButton.NButton? exitButton;

    protected override void Awake()
    {
        ChangeToExitButton += ChangeToExitButtons;
        ChangeToBack += ChangeToBurgerButton;
    }

    protected override void OnDestroy()
    {
        ChangeToExitButton -= ChangeToExitButtons;
        ChangeToBack -= ChangeToBurgerButton;
    }

    /// <summary>Hides the burger button and shows the exit button, bound to run <paramref name="onPress"/> when it is set.</summary>
    public void ChangeToExitButtons(Action? onPress)
    {
        if (IsDestroyed)
            return;
        burgerButton?.GameObject.SetActive(false);
        if (exitButton == null)
            return;
        exitButton.GameObject.SetActive(true);
        exitButton.AddAndRemoveOthersListeners(() => onPress?.Invoke());
    }

    /// <summary>Shows the burger button again and hides the exit button, unbinding what code bound to it.</summary>
    public void ChangeToBurgerButton()
    {
        if (IsDestroyed)
            return;
        burgerButton?.GameObject.SetActive(true);
        if (exitButton == null)
            return;
        exitButton.GameObject.SetActive(false);
        exitButton.OnClick.RemoveAllListeners();
    }
}
