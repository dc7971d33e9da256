using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.SaveChurn;

/// <summary>
/// Boots the real game on a data folder, reports the progress it loaded, and on "go" saves in a loop, reporting
/// each save once it is done, until it is killed. See <see cref="SaveKills"/>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: RailHaul.SaveChurn DATA_FOLDER");
            return 2;
        }
        SaveKills.Churn(args[0], Console.In, Console.Out);
        return 0;
    }
}
