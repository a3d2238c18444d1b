/*
 * Hands the arguments and console streams to BuildCommand, whose result becomes the exit code.
 */
namespace ContentBuilder;

internal static class Program
{
    private static int Main(string[] args) =>
        BuildCommand.Run(args, ContentSets.Named, Console.Out, Console.Error);
}
