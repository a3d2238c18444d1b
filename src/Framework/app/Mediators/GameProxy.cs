namespace Vek;

/// <summary>Base of the application's proxies; starts without data.</summary>
public class GameProxy : Mvc.Proxy
{
    public GameProxy(string proxyName) : base(proxyName, null) { }
}
