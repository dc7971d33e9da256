namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The day slider's values on the day before a mark, on the mark's day and on the day after.</summary>
[Serializable]
public class Points
{
    public float valueBefore;
    public float valueOnDay;
    public float valueAfterDay;
}
