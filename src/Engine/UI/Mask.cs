namespace RailHaul.Engine.UI;

/// <summary>
/// Clips everything under the object to the object's rectangle on screen (its screen-aligned bounds), for
/// drawing and for the pointer: a child outside the mask is neither seen nor hit.
/// </summary>
public sealed class Mask : UiComponent
{
    /// <summary>Whether the object's own graphic is drawn; when not, it still takes the pointer.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    protected internal override void OnEnable() => RectTransform.Mask = this;

    protected internal override void OnDisable()
    {
        if (RectTransform.Mask == this)
            RectTransform.Mask = null;
    }
}
