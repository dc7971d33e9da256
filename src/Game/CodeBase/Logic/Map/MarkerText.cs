using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>A text drawn with a map marker by the map painter; shown while its object is active.</summary>
public sealed class MarkerText : Component, ITextLabel
{
    public string Text { get; set; } = "";
}
