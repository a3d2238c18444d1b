namespace Vek;

/// <summary>The framework's request identity sent to the back end (its own values, apart from the game's class of the
/// same name).</summary>
public sealed class RequestCore : RequestIdentity<RequestCore>
{
    private RequestCore()
    {
    }
}
