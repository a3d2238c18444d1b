/*
 * Runs the shared build command with TestSet.Named resolving the set name.
 */
using ContentBuilder;

namespace TestContent;

internal static class Program
{
    private static int Main(string[] args) =>
        BuildCommand.Run(args, TestSet.Named, Console.Out, Console.Error);
}
