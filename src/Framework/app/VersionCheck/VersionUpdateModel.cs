#pragma warning disable CA1051, IDE1006 // Fields named as the back end's JSON members.
namespace Vek;

/// <summary>The back end's reply to the version query.</summary>
public sealed class VersionUpdateModel
{
    /// <summary>200 when the request succeeded.</summary>
    public int code;

    public UpdateModelData? data;
}
