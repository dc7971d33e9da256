namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>A stored text breaks a rule of the object-graph format; the whole text is then refused.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }
}
