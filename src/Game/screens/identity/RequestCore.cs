namespace Game;

/// <summary>The game's request identity for a game-server login; nothing reads or writes it yet.</summary>
/// <remarks>The token and password live in memory only: never log them, store them or put them in an address.</remarks>
public static class RequestCore
{
    static RequestCore() => Engine.StaticResets.Register(() =>
    {
        REQUEST_GAMEKEY = null;
        REQUEST_SERVER_FLAG_ID = null;
        SERVER_ID = 0;
        ACCOUNT_TOKEN = null;
        ACCOUNT = null;
        PASSWORD = null;
        PRODUCT_ID = 0;
        NAME_ID_ARRAY = null;
    });

    public static string? REQUEST_GAMEKEY { get; set; }

    public static string? REQUEST_SERVER_FLAG_ID { get; set; }

    public static long SERVER_ID { get; set; }

    public static string? ACCOUNT_TOKEN { get; set; }

    public static string? ACCOUNT { get; set; }

    public static string? PASSWORD { get; set; }

    public static int PRODUCT_ID { get; set; }

    public static List<string>? NAME_ID_ARRAY { get; set; }
}
