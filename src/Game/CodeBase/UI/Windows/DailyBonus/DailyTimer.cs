using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.DailyBonus;

/// <summary>The countdown to the next daily reward, once a second on the unscaled clock; one countdown at a time.</summary>
public class DailyTimer : Component
{
    public const string NoInternetText = "--:--";

    public ITextLabel? timerText;

    /// <summary>Writes the timer's units in the player's language.</summary>
    public ILocalization? localization;

    private CancellationTokenSource? cts;

    /// <summary>Raised when a countdown reaches zero; a cancelled one raises nothing.</summary>
    public event Action? OnTimerEnd;

    /// <summary>True while a countdown runs.</summary>
    public bool IsRunning => cts != null;

    /// <summary>Cancels the running countdown and starts one over the span.</summary>
    public void StartTimer(TimeSpan timeSpan)
    {
        cts?.Cancel();
        var source = new CancellationTokenSource();
        cts = source;
        Run(timeSpan, source).Forget(Log);
    }

    public async Task CountdownTimer(TimeSpan timeSpan, CancellationToken token)
    {
        while (timeSpan.TotalSeconds > 0)
        {
            if (token.IsCancellationRequested)
                return;
            if (localization != null)
                timerText!.SetTimer(timeSpan, localization);
            try
            {
                await Host.MainLoop.Delay(1f, DelayTime.Unscaled, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            timeSpan -= TimeSpan.FromSeconds(1);
        }
        OnTimerEnd?.Invoke();
    }

    public void SetToNoInternet() => timerText!.Text = NoInternetText;

    public void CleanUp()
    {
        cts?.Cancel();
        cts = null;
    }

    private async Task Run(TimeSpan timeSpan, CancellationTokenSource source)
    {
        try
        {
            await CountdownTimer(timeSpan, source.Token);
        }
        finally
        {
            // A countdown that ends releases its own source only, never a newer one.
            if (cts == source)
                cts = null;
            source.Dispose();
        }
    }
}
