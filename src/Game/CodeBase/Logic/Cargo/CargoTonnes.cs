using System.Globalization;
using RailHaul.Engine.Platform;

namespace CodeBase.Logic.Cargo;

/// <summary>Weights as the player reads them: ten times the weight units, in tonnes.</summary>
public static class CargoTonnes
{
    /// <summary>Ten times the weight rounded to one decimal (ties to even) in its shortest form, a blank and the lower-cased unit.</summary>
    public static string Text(float weight, ILocalization? localization) =>
        MathF.Round(weight * 10f, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " " + Unit(localization);

    /// <summary>The lower-cased localised tonnes unit.</summary>
    public static string Unit(ILocalization? localization) =>
        (localization?.GetTranslation(Spawn_place.TONS_TERM) is { Length: > 0 } unit ? unit : Spawn_place.TONS_TERM).ToLowerInvariant();
}
