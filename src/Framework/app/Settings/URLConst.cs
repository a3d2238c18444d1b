namespace Vek;

public static class URLConst
{
    /// <summary>The base address followed by "/api/game/"; read afresh so a late setting is seen.</summary>
    public static string PERFIX_URL => BackendAddress.BaseUrl + "/api/game/";
}
