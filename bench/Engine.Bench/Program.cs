using BenchmarkDotNet.Running;

namespace Engine.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The window benchmark needs a display, so it is its own command rather than a BenchmarkDotNet job.
        if (args.Length > 0 && args[0] == RaylibFrameBenchmark.Command)
            return RaylibFrameBenchmark.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
