namespace CodeBase.UI.Windows;

/// <summary>A gameplay window that the gameplay selector hides and shows together with the driving HUD.</summary>
public interface IShowable
{
    bool IsActive();

    void Show();

    void Hide();
}
