namespace RailHaul.Engine.Input;

/// <summary>How an action turns control changes into phases.</summary>
public enum InputActionType
{
    /// <summary>
    /// Follows the most actuated bound control: started and performed when it leaves its resting value,
    /// performed on every change, cancelled when it comes back to rest.
    /// </summary>
    Value,
    /// <summary>Started and performed when a bound control is pressed (half actuation), cancelled on release.</summary>
    Button,
    /// <summary>Performed on every change of any bound control, including the change back to rest; never started.</summary>
    PassThrough,
}

/// <summary>Where an action is in its cycle.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
