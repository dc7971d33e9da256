namespace CodeBase.UI.NButton;

/// <summary>The press effect on a button, as far as the shared helpers stop it. The press-effect component implements it.</summary>
public interface ITweenBtn
{
    /// <summary>Stops the component's running step routines (its pending reset among them).</summary>
    void StopAllRoutines();
}
