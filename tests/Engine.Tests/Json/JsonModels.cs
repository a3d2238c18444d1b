/*
 * Data shapes for the JSON tests, in two styles: classes with public fields, and positional
 * records whose parameters have defaults. The defaults show through wherever nothing else is
 * assigned.
 */
#pragma warning disable CA1051, IDE1006, CA1707 // Field-mapped records name their members as the JSON does.
namespace Engine.Tests.Json;

public sealed class LocalPreference
{
    public bool viberate = true;
    public double bgSound = 1;
    public double fxSound = 1;

    // Properties are not the light mapper's business.
    public int Computed { get; set; } = 7;
}

public sealed class ManifestHeader
{
    public string hash = "";
    public string size = "";
}

public sealed class Manifest
{
    public int version;
    public Dictionary<string, ManifestHeader> files = new();
}

/// <summary>
/// With a default for each parameter, the record can be created without arguments.
/// </summary>
public sealed record UpdateData(int id = 0, int version = 0, string pkg_url = "", string meta_url = "");

public sealed record VersionReply(int code = 0, UpdateData? data = null);

public sealed record ModuleList(bool enable = false, string? mainDll = null)
{
    /// <summary>
    /// A new instance gets its own empty list, so the list is not null unless null is assigned.
    /// </summary>
    public List<string> hotfixDlls { get; init; } = [];

    public List<string> aotDlls { get; init; } = [];
}

public sealed class Record
{
    public string name = "";
    public object? value;
}

public sealed class Scalars
{
    public double d;
    public float f;
    public string s = "";
}
