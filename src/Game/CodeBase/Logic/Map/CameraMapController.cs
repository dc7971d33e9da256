using CodeBase.Infostructure;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Map;

/// <summary>Switches between the map view and the workshop view; offers the two static camera hooks.</summary>
public class CameraMapController : InitializableWindow
{
    /// <summary>(toMap, firstStart): raised by the map's selector and the workshop window.</summary>
    public static Action<bool, bool>? ChangeCameras;

    /// <summary>(isLoad): false saves the camera state before the cargo scene, true restores it.</summary>
    public static Action<bool>? safeLoadParams;

    public MenuCamera? menuCamera;

    public override async Task Initialize()
    {
        menuCamera?.RecalculateMapBounds();
        ChangeCameras += ChangeCamera;
        safeLoadParams += SafeLoadParams;
        await base.Initialize();
    }

    public void ChangeCamera(bool toMap, bool firstStart) => Switch(toMap, firstStart).Forget(Log);

    public void SafeLoadParams(bool isLoad)
    {
        if (isLoad)
            menuCamera?.LoadParams();
        else
            menuCamera?.SafeParams();
    }

    protected override void OnDestroy()
    {
        ChangeCameras -= ChangeCamera;
        safeLoadParams -= SafeLoadParams;
    }

    private async Task Switch(bool toMap, bool firstStart)
    {
        if (menuCamera == null)
            return;
        if (!toMap)
        {
            menuCamera.RescaleMarkersToZero();
            menuCamera.SafeCamParams();
            return;
        }

        menuCamera.RestoreCamParams(firstStart);
        await MainLoop.NextFrame(DestroyCancellationToken);
        menuCamera.RescaleMarkersFromZero();
    }
}
