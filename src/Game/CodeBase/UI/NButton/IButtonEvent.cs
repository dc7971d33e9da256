namespace CodeBase.UI.NButton;

/// <summary>A button event's listeners as code sees them: actions bound in the scene are not among them.</summary>
public interface IButtonEvent
{
    void AddListener(Action action);

    /// <summary>Removes every action that code added.</summary>
    void RemoveAllListeners();
}
