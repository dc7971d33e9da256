using RailHaul.Engine.Platform;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>Keeps the links the game asks to open, so a random tap on a store or mail button opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
