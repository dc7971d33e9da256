using BenchmarkDotNet.Running;

namespace RailHaul.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // "micro" hands the rest to BenchmarkDotNet's own switcher ("micro --list flat", "micro --filter *Physics*").
        if (args.Length > 0 && args[0] == "micro")
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args[1..]);
            return 0;
        }
        return BenchRunner.Run(args);
    }
}
