/*
 * Pairs ads watched with ads needed; the empty constructor leaves both at 0, so they start equal.
 */
namespace CodeBase.Data.Train;

/// <summary>Ads watched towards unlocking a locomotive.</summary>
public class RewardCount
{
    public int watchDone;
    public int watchNeed;

    public RewardCount()
    {
    }

    public RewardCount(int watchDone, int watchNeed)
    {
        this.watchDone = watchDone;
        this.watchNeed = watchNeed;
    }
}
