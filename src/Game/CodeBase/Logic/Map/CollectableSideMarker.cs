using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>The reward marker of a way station: the pending reward's icon and a button.</summary>
public class CollectableSideMarker : Component, IMarker
{
    public string icon = "";
    public MapButton? btn;

    public bool IsBusy { get; set; }

    public Transform GetTransform() => Transform;

    public void SetSprite(string sprite) => icon = sprite;
}
