using System.Globalization;
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.TestElements;

/// <summary>The run's elapsed game time as minutes and seconds, counted from <see cref="Initialize"/>; it stands still while the run is paused.</summary>
public class TimerFromStart : Component, IUpdatable
{
    public float startTime;
    public ITextLabel? timerText;
    public bool isInit;

    /// <summary>Starts the count at the current game time.</summary>
    public void Initialize()
    {
        startTime = (float)Time.Time;
        isInit = true;
    }

    public void Update()
    {
        if (!isInit || timerText == null)
            return;
        timerText.Text = Format((float)Time.Time - startTime);
    }

    /// <summary>"mm:ss" of whole minutes and whole seconds.</summary>
    public static string Format(float elapsed) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)MathF.Floor(elapsed / 60), (int)MathF.Floor(elapsed % 60));
}
