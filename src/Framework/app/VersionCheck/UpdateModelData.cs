#pragma warning disable CA1051, CA1707, IDE1006 // Fields named as the back end's JSON members.
namespace Vek;

/// <summary>The version record of the version query's reply.</summary>
public sealed class UpdateModelData
{
    public int id;
    public int gamekey_id;

    /// <summary>Carried, not used.</summary>
    public int whitelist_show;

    /// <summary>The server's version code, compared with the local resource list's application version code.</summary>
    public int version;

    /// <summary>Store page of the newer package.</summary>
    public string pkg_url = string.Empty;

    /// <summary>Base address of the resource lists.</summary>
    public string meta_url = string.Empty;

    public string created_at = string.Empty;
    public string updated_at = string.Empty;
    public string pkg_desc = string.Empty;
    public string meta_desc = string.Empty;
}
