namespace CodeBase.Data.Map;

/// <summary>A way station's saved state; it has no members and is stored as an empty node.</summary>
public class WayStantionStatus
{
}
