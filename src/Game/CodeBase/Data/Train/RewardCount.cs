namespace CodeBase.Data.Train;

/// <summary>Ads watched towards unlocking a locomotive.</summary>
public class RewardCount
{
    public int watchDone;
    public int watchNeed;
}
