using CodeBase.Data;

namespace CodeBase.Infostructure.Services.ProgressService;

/// <summary>Holds the live progress record, created with its defaults with the service.</summary>
public class ProgressService : IProgressService
{
    public PlayerProgress Progress { get; set; } = new();
}
