using Engine;

namespace Vek;

/// <summary>Static request identity fields, one separate set per <typeparamref name="TOwner"/>, so the framework's and the
/// game's identity classes share the code but never the values. The token and password are held in memory only:
/// nothing here logs or stores them.</summary>
public abstract class RequestIdentity<TOwner> where TOwner : RequestIdentity<TOwner>
{
    static RequestIdentity() => StaticResets.Register(ResetForTests);

    protected RequestIdentity()
    {
    }

    public static string? REQUEST_GAMEKEY { get; set; }
    public static string? REQUEST_SERVER_FLAG_ID { get; set; }
    public static long SERVER_ID { get; set; }
    public static string? ACCOUNT_TOKEN { get; set; }
    public static string? ACCOUNT { get; set; }
    public static string? PASSWORD { get; set; }
    public static int PRODUCT_ID { get; set; }
    public static List<string>? NAME_ID_ARRAY { get; set; }

    internal static void ResetForTests()
    {
        REQUEST_GAMEKEY = null;
        REQUEST_SERVER_FLAG_ID = null;
        SERVER_ID = 0;
        ACCOUNT_TOKEN = null;
        ACCOUNT = null;
        PASSWORD = null;
        PRODUCT_ID = 0;
        NAME_ID_ARRAY = null;
    }
}
