using System.Globalization;
using RailHaul.Engine.Timing;

namespace CodeBase.Infostructure.Utils;

/// <summary>The pause stack over the host's time scale, and the duration text of the offers.</summary>
public static class TimeManager
{
    /// <summary>The holders of a pause, in the order they took it; one holder may hold several times.</summary>
    private static readonly List<Type> _blockParents = new();

    /// <summary>Raised after every <see cref="SetPause"/> with the flag it was given.</summary>
    public static event Action<bool>? Action_TimeChanged;

    /// <summary>
    /// Takes (true) or releases (false, the first hold of that type, if any) a pause hold; the time scale is 0
    /// while any hold is taken and 1 when none is.
    /// </summary>
    public static void SetPause(GameTime time, bool isPause, Type type)
    {
        if (isPause)
            _blockParents.Add(type);
        else
            _blockParents.Remove(type);
        time.TimeScale = _blockParents.Count > 0 ? 0f : 1f;
        Action_TimeChanged?.Invoke(isPause);
    }

    /// <summary>
    /// The span as "2d 5h", "3h 7m", or "4m 9.050s" ("4m 9s" when short); a negative span takes the last form
    /// with negative parts.
    /// </summary>
    public static string GetTimeFormated(TimeSpan time, bool isShort = false)
    {
        var c = CultureInfo.InvariantCulture;
        if (time.Days > 0)
            return string.Format(c, "{0}d {1}h", time.Days, time.Hours);
        if (time.Hours > 0)
            return string.Format(c, "{0}h {1}m", time.Hours, time.Minutes);
        return isShort
            ? string.Format(c, "{0}m {1}s", time.Minutes, time.Seconds)
            : string.Format(c, "{0}m {1}.{2:D3}s", time.Minutes, time.Seconds, time.Milliseconds);
    }
}
