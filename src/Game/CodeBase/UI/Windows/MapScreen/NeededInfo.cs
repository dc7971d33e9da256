using CodeBase.StaticData;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The city a special object requires and the level index that city must exceed.</summary>
public class NeededInfo
{
    public int neededLevel;
    public City? cityInfo;
}
