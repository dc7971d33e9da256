namespace RailHaul.Engine.Platform;

/// <summary>Opens a link in the user's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Hands the link to the desktop; false when it was refused or could not be handed over.</summary>
    bool Open(string url);
}
