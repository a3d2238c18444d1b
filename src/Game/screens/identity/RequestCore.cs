using Vek;

namespace Game;

/// <summary>The game's request identity for a game-server login; nothing reads or writes it yet.</summary>
/// <remarks>The token and password live in memory only: never log them, store them or put them in an address.</remarks>
public sealed class RequestCore : RequestIdentity<RequestCore>
{
    private RequestCore()
    {
    }
}
