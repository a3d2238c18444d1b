namespace Vek;

/// <summary>An empty command kept for game code to derive from; nothing registers it.</summary>
public class GameCmd : Mvc.Command
{
}
