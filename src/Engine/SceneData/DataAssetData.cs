using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>A parsed data asset file: one <see cref="DataAsset"/> of a registered type and its saved fields.</summary>
public sealed class DataAssetData
{
    internal const string Format = "data-asset";
    private const string Properties = "format, version, name, type, fields";

    private readonly FieldEntry[] m_fields;

    private DataAssetData(string name, Type assetType, FieldEntry[] fields, IReadOnlyList<string> assetKeys)
    {
        Name = name;
        AssetType = assetType;
        m_fields = fields;
        AssetKeys = assetKeys;
    }

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>The registered data asset type the file holds.</summary>
    public Type AssetType { get; }

    /// <summary>Every asset key the file refers to, each once, in order of first use.</summary>
    public IReadOnlyList<string> AssetKeys { get; }

    /// <summary>Parses and checks UTF-8 JSON; bad data throws <see cref="SceneDataException"/> naming the element's path.</summary>
    public static DataAssetData Parse(ReadOnlySpan<byte> utf8)
    {
        using var document = SceneJson.Parse(utf8);
        var root = document.RootElement;
        SceneJson.CheckEnvelope(root, Format);
        var path = new PathStack();
        var name = "";
        Type? type = null;
        JsonElement? fields = null;
        foreach (var property in root.EnumerateObject())
        {
            path.Push(property.Name);
            switch (property.Name)
            {
                case "format":
                case "version":
                    break;
                case "name":
                    name = SceneJson.RequireString(property.Value, path);
                    break;
                case "type":
                    type = ResolveType(SceneJson.RequireString(property.Value, path), path);
                    break;
                case "fields":
                    fields = property.Value;
                    break;
                default:
                    path.Pop();
                    throw SceneJson.Unknown(path, property.Name, Properties);
            }
            path.Pop();
        }
        if (type is null)
            throw path.Fail("missing \"type\": a data asset file names its registered type");
        var keys = new AssetKeyList();
        var entries = Array.Empty<FieldEntry>();
        if (fields is { } f)
        {
            path.Push("fields");
            var plan = PlanFor(type, path);
            entries = new SavedValueReader(path, null, keys).ReadFields(f, plan);
        }
        return new DataAssetData(name, type, entries, keys.Keys);
    }

    /// <summary>Parses and checks a JSON string; bad data throws <see cref="SceneDataException"/> naming the element's path.</summary>
    public static DataAssetData Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Parse(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Creates a new data asset with the saved fields set; asset references are resolved through <paramref name="assets"/>.</summary>
    public DataAsset Create(IAssetResolver? assets = null)
    {
        var asset = (DataAsset)TypeActivator.Create(AssetType);
        asset.Name = Name;
        new TreeBuilder(assets).Assign(asset, m_fields);
        return asset;
    }

    private static Type ResolveType(string name, PathStack path)
    {
        if (!SavedTypes.TryResolve(name, out var type))
            throw new UnknownSavedTypeException(name, path.ToString());
        if (!typeof(DataAsset).IsAssignableFrom(type))
            throw path.Fail($"'{name}' is registered, but it is not a data asset type");
        return type;
    }

    private static SavedTypePlan PlanFor(Type type, PathStack path)
    {
        try
        {
            return SavedTypePlan.For(type);
        }
        catch (SceneDataException ex) when (ex.ElementPath is null)
        {
            throw path.Fail(ex.Message, ex);
        }
    }
}
