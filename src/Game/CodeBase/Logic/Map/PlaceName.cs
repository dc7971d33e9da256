using CodeBase.StaticData;
using RailHaul.Engine.Platform;

namespace CodeBase.Logic.Map;

/// <summary>
/// The name of a map place as the player reads it: the translation of its city record's name or, for a place
/// without one (a special object), of its scene object's name, which the tables hold as a term ("Special_31").
/// </summary>
public static class PlaceName
{
    /// <summary>The translated name; the term itself when there are no tables or they lack it.</summary>
    public static string Of(City? city, string objectName, ILocalization? localization)
    {
        var term = city?.cityName ?? objectName;
        return localization != null && localization.TryGetTranslation(term, out var text) ? text : term;
    }
}
