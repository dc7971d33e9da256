namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>How a read of a cloud slot ended.</summary>
public enum SavedGameRequestStatus
{
    Success = 0,
    Failure = 1,
}
