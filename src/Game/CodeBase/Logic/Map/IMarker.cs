using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>A map marker the camera rescales with its height; a busy marker runs its own show or hide tween.</summary>
public interface IMarker
{
    bool IsBusy { get; set; }

    Transform GetTransform();
}
