using CodeBase.Data;

namespace CodeBase.Infostructure.Services.ProgressService;

/// <summary>Holds the one live progress record.</summary>
public interface IProgressService : IService
{
    PlayerProgress Progress { get; set; }
}
