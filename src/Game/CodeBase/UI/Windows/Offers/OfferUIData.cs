using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.Offers;

/// <summary>One offer kind of the offers window: its icon on the map button, its card, its definition and its saved state.</summary>
public sealed class OfferUIData
{
    public OfferType Type;
    public GameObject? Icon;
    public OfferItem? UI;
    public OfferData? Data;
    public OfferStoredInfo? SavedData;
}
