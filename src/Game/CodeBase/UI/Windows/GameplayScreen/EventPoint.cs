namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>A marked day of the day slider and the bar's values around it.</summary>
[Serializable]
public class EventPoint
{
    public int dayPoint;
    public Points connectedPoints = new();
}
