using RailHaul.Engine.Core;
using Scripts.gameplay.UI;
using TutorialEngine.Runtime.Core;

namespace Scripts.Tutorial;

/// <summary>
/// On a slide's close-trigger object: closes the slide when the player shifts to drive or moves the throttle
/// to zero or above, then lets go of both levers. It arms itself each time it is shown.
/// </summary>
public class CustomTrigger : Component
{
    /// <summary>The gear that closes the slide: drive.</summary>
    public const int DriveGear = 2;

    public Transmission_toggle? m_Transmission;

    public Force_slider? m_Force;

    protected override void OnEnable()
    {
        if (m_Transmission != null)
            m_Transmission.ChangeTransmission += FastSlideCallback;
        if (m_Force != null)
            m_Force.ChangeForce += ForceSlideCallbackCloseSlide;
    }

    public void FastSlideCallback(int gear)
    {
        if (gear == DriveGear)
            Fire();
    }

    public void ForceSlideCallbackCloseSlide(float value)
    {
        if (value >= 0)
            Fire();
    }

    public void RemoveListeners()
    {
        if (m_Transmission != null)
            m_Transmission.ChangeTransmission -= FastSlideCallback;
        if (m_Force != null)
            m_Force.ChangeForce -= ForceSlideCallbackCloseSlide;
    }

    // Fired where the slide's trigger component has already gone (the slide closed another way), there is no
    // slide to close: the levers are let go of all the same, so a later shift does nothing.
    private void Fire()
    {
        GetComponent<EventTutorial>()?.onClick.Invoke();
        RemoveListeners();
    }
}
