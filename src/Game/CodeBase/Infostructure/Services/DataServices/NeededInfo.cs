using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The city a special object waits for and the index of the city upgrade row that opens it.</summary>
public class NeededInfo
{
    /// <summary>The required city, or null when no city upgrade opens the object.</summary>
    public City? cityInfo;

    public int neededLevel;
}
