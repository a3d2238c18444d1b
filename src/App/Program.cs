/*
 * Takes the data folder before opening the window and holds it until the run ends; a refusal is
 * printed and ends the program.
 */
using Engine;
using Engine.Raylib;

namespace BridgeRace;

internal static class Program
{
    private static int Main()
    {
        using var folder = GameBoot.TakeDataFolder(out var refusal);
        if (folder is null)
        {
            Console.Error.WriteLine(refusal);
            return GameBoot.DataFolderInUseExitCode;
        }
        return DesktopWindow.Run(GameBoot.Start, AppInfo.ProductName);
    }
}
