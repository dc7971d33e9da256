using CodeBase.Infostructure.Extensions;

namespace CodeBase.StaticData;

/// <summary>
/// A time-limited offer: how long it lasts once shown, an optional weekly showing and an optional fixed calendar
/// period. "Now" is the device's local clock reading, compared with the UTC period bounds as they stand.
/// </summary>
[Serializable]
public class OfferData
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string Name = "";
    public OfferType Type;
    public string PurchaseID = "";

    /// <summary>Seconds the offer lasts once shown.</summary>
    public float AvailableTime;

    /// <summary>Days of a weekly showing; the first entry is the day it starts.</summary>
    public DayOfWeek[] WeekDaysToShow = [];

    /// <summary>Seconds a weekly showing lasts.</summary>
    public float WeekAvailableTime;

    public float RepeatAfterTime;

    /// <summary>Seconds after 1970-01-01 00:00 UTC; 0 means no period.</summary>
    public long PeriodStartTime;

    public long PeriodEndTime;
    public bool m_IsAvailable = true;
    public bool IsPeriodActivation;

    internal DateTime WeekStartMonday { get; private set; }

    internal DateTime WeekStartDate { get; private set; }

    internal DateTime WeekEndDate { get; private set; }

    public DateTime StartDate => Epoch.PlusSecondsClamped(PeriodStartTime);

    public DateTime EndDate => Epoch.PlusSecondsClamped(PeriodEndTime);

    private bool IsPeriodOffer => PeriodStartTime != 0 && PeriodEndTime != 0;

    /// <summary>Whether now lies inside the period; the result is kept in <see cref="IsPeriodActivation"/>.</summary>
    public bool CheckIsPeriod(DateTime now)
    {
        IsPeriodActivation = StartDate < now && EndDate > now;
        return IsPeriodActivation;
    }

    /// <summary>Whether the offer may show now: active (or inside its period), time left, and its product not bought.</summary>
    public bool IsAvailable(IOfferState state, IReadOnlyCollection<string> boughtIds, DateTime now)
    {
        if (IsPeriodOffer)
        {
            if (!m_IsAvailable)
            {
                state.IsShowed = false;
                state.IsActive = false;
                state.IsLastChanceShowed = false;
                return false;
            }

            state.IsActive = CheckIsPeriod(now);
            if (!state.IsActive)
                return false;
        }
        else if (!state.IsActive)
        {
            return false;
        }

        return TimeLeft(state, now) > TimeSpan.Zero && !boughtIds.Contains(PurchaseID);
    }

    /// <summary>The time left until the offer ends; negative once it has ended.</summary>
    public TimeSpan TimeLeft(IOfferState state, DateTime now)
    {
        DateTime end;
        if (IsPeriodActivation)
        {
            end = EndDate;
        }
        else
        {
            var start = state.IsShowed ? state.ActivationTime : now;
            end = start.PlusSecondsClamped(AvailableTime);
        }

        if (end < now && WeekDaysToShow.Length > 0 && WeekAvailableTime != 0)
            end = WeeklyEnd(end, now) ?? end;
        return end - now;
    }

    private DateTime? WeeklyEnd(DateTime end, DateTime now)
    {
        var daysSinceEnd = (int)(now - end).TotalDays;
        var monday = daysSinceEnd < 7
            ? end.ClosestWeekDay(DayOfWeek.Monday)
            : now.ClosestWeekDay(DayOfWeek.Monday, searchForward: false);
        WeekStartMonday = monday.Date;
        WeekStartDate = WeekStartMonday.ClosestWeekDay(WeekDaysToShow[0]);
        WeekEndDate = WeekStartDate.PlusSecondsClamped(WeekAvailableTime);
        return now >= WeekStartDate && now < WeekEndDate ? WeekEndDate : null;
    }
}
