using System.Globalization;
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.TestElements;

/// <summary>Development readout of the frame rate, refreshed twice a second on unscaled time, so it also runs while paused.</summary>
public class FPSControl : Component, IUpdatable
{
    public ITextLabel? fpsCounter;

    /// <summary>Unscaled time of the next refresh, in seconds.</summary>
    public float timer;

    public void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        // A frame of no measured length has no rate to show.
        if (fpsCounter == null || Time.UnscaledTime <= timer || dt <= 0f)
            return;
        fpsCounter.Text = "FPS: " + ((int)(1f / dt)).ToString(CultureInfo.InvariantCulture);
        timer = (float)Time.UnscaledTime + 0.5f;
    }
}
