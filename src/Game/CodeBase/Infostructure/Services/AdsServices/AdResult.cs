namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>How a reward choice that may involve a rewarded ad ended; the asking window reports it, its caller credits.</summary>
public enum AdResult
{
    InProcess = 0,
    Executed = 1,
    Failed = 2,
    ExecutedWithAdd = 3,
    FailedWithAdd = 4,
}
