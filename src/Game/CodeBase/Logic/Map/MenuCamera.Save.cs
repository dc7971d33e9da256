using System.Numerics;
using CodeBase.Data;

namespace CodeBase.Logic.Map;

public partial class MenuCamera
{
    /// <summary>Stores the remembered position (else the target's) for the return to the map; saved with the next save.</summary>
    public void SafeParams()
    {
        var position = rememberedPosition.LengthSquared() < 1e-10f && targetObject != null
            ? new Vector3(targetObject.Position.X, targetHeight, targetObject.Position.Y)
            : rememberedPosition;
        var rotation = Quaternion.Identity;
        _mapInfoService?.SetCameraParams(new CameraParams(position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W));
    }

    public void SafeCamParams()
    {
        SafeParams();
        isOnMap = false;
    }

    public void LoadParams()
    {
        var saved = _mapInfoService?.GetCameraParams();
        if (saved == null || targetObject == null)
            return;
        targetObject.Position = new Vector2(saved.cameraPosition.X, saved.cameraPosition.Z);
        // Within the map box, as a drag would hold it: an older save may carry the target below the ground.
        targetHeight = ClampLowWins(saved.cameraPosition.Y, minBounds.Y, maxBounds.Y);
    }

    public void RestoreCamParams(bool firstStart)
    {
        // With no saved view yet, the first view is the scene's own: every city in sight.
        if (_mapInfoService?.GetCameraParams() == null)
            firstView?.Fit();
        LoadParams();
        isOnMap = true;
    }

    /// <summary>Places the first view when there is no saved one; set by the scene.</summary>
    public FitObjectsInCamera? firstView;
}
