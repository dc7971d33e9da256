using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace CodeBase.Data.Map;

/// <summary>The colour a rail segment's highlight is drawn with; its alpha is what the highlight fade moves.</summary>
public sealed class RailHighlightMaterial : Component
{
    public Color color = new(255, 214, 90, 0);
}
