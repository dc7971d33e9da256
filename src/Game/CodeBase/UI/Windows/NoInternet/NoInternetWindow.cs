using System.Collections;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.NoInternet;

/// <summary>A self-contained pop-up that retries every real second while the device has no network.</summary>
public class NoInternetWindow : Component
{
    /// <summary>The pop-up's object.</summary>
    public GameObject? window;

    /// <summary>Where the network state is read; given by the scene.</summary>
    public IDeviceFacts? deviceFacts;

    private Action? onInternet;
    private Action? onClose;
    private Routine? _autoRetry;

    /// <summary>True while the auto-retry runs.</summary>
    public bool IsRetrying => _autoRetry is { IsRunning: true };

    /// <summary>Runs the action at once with a network; otherwise shows the pop-up and retries every second.</summary>
    public void Execute_if_InternetAvaible(Action? onAvaibleInternet, Action? Close)
    {
        onClose = Close;
        StopRoutine(_autoRetry);
        _autoRetry = null;
        if (!IsReachable)
        {
            onInternet = onAvaibleInternet;
            window?.SetActive(true);
            _autoRetry = StartRoutine(AutoRetry());
            return;
        }
        onAvaibleInternet?.Invoke();
    }

    public void Retry()
    {
        if (!IsReachable)
            return;
        onInternet?.Invoke();
        Close();
    }

    public void Close()
    {
        onClose?.Invoke();
        onInternet = null;
        onClose = null;
        window?.SetActive(false);
        StopRoutine(_autoRetry);
        _autoRetry = null;
    }

    private bool IsReachable => deviceFacts?.Reachability != NetworkReachability.NotReachable;

    private IEnumerator AutoRetry()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            Retry();
        }
    }
}
