namespace CodeBase.Data.Map;

/// <summary>A map object's saved state: open, its timer status and the missions it still needs.</summary>
public class MapObjectStatus
{
    public bool isOpen;
    public MapTimerStatus status;
    public List<int> remainingId;

    public MapObjectStatus(bool isOpen, MapTimerStatus status, List<int> remainingId)
    {
        this.isOpen = isOpen;
        this.status = status;
        this.remainingId = new List<int>(remainingId);
    }
}
