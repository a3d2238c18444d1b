/*
 * Passes the command-line arguments to BenchmarkSwitcher, which selects benchmarks from this
 * assembly.
 */
using BenchmarkDotNet.Running;

namespace Game.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
