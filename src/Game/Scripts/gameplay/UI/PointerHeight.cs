using RailHaul.Engine.UI;

namespace Scripts.gameplay.UI;

/// <summary>The pointer's height for the HUD's levers: screen pixels with y up, so dragging up is positive.</summary>
internal static class PointerHeight
{
    public static float Of(PointerEventData eventData) => -eventData.Position.Y;
}
