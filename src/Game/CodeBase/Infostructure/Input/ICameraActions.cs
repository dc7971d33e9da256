using RailHaul.Engine.Input;

namespace CodeBase.Infostructure.Input;

/// <summary>A receiver of every phase of every action of the "Camera" map, one handler per action.</summary>
public interface ICameraActions
{
    void OnTouchDelta(InputAction.CallbackContext context);

    void OnTouchPosition(InputAction.CallbackContext context);

    void OnPress(InputAction.CallbackContext context);

    void OnUnPress(InputAction.CallbackContext context);

    void OnMutliTouchPress(InputAction.CallbackContext context);

    void OnTouchSecondPosition(InputAction.CallbackContext context);

    void OnTouchSecondDelta(InputAction.CallbackContext context);

    void OnScroll(InputAction.CallbackContext context);
}
