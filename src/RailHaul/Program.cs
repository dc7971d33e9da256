using RailHaul.Engine.Core;

namespace RailHaul;

public static class Program
{
    public static int Main(string[] args)
    {
        var frames = -1;
        for (var i = 0; i < args.Length; i++)
            if (args[i] == "--frames" && i + 1 < args.Length)
                frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);

        var host = new GameHost(new HostOptions());
        for (var frame = 0; frames < 0 || frame < frames; frame++)
        {
            host.Loop.RunFrame();
            if (host.QuitRequested)
                break;
        }
        host.Quit();
        return 0;
    }
}
