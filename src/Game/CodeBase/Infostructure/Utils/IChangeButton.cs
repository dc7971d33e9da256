namespace CodeBase.Infostructure.Utils;

/// <summary>A screen whose normal button can turn into a back button.</summary>
public interface IChangeButton
{
    /// <summary>Hides the normal button, shows the back button and binds its click to the action.</summary>
    void ChangeToExit(Action action);
}
