namespace Engine;

// The in-memory form of scene data, shared by reading, writing and copying:
// live objects or JSON become these records, and these records become live objects.
// Simple values (numbers, strings, enums, vectors, keyframes) are held as boxed values.

internal readonly record struct FieldEntry(SavedField Field, object? Value);

internal sealed class ObjectRecord
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public bool Active { get; set; } = true;
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;
    public List<ComponentRecord> Components { get; } = new();
    public List<ObjectRecord> Children { get; } = new();
    public string Path { get; set; } = "";
}

internal sealed class ComponentRecord
{
    public ComponentRecord(int id, Type type, string path)
    {
        Id = id;
        Type = type;
        Path = path;
    }

    public int Id { get; }
    public Type Type { get; }
    public string Path { get; }
    public bool Enabled { get; set; } = true;
    public FieldEntry[] Fields { get; set; } = [];
}

internal sealed record CurveValue(Keyframe[] Keys);

// A List<T> or T[] (per Shape) of element values.
internal sealed record ListValue(ValueShape Shape, object?[] Items);

// A plain object of a concrete type.
internal sealed record RecordValue(SavedTypePlan Plan, FieldEntry[] Fields);

// An object (or, with Transform set, its transform) or a component inside the same file.
internal sealed record LocalRef(int Id, bool Transform);

// An asset by key, resolved when the data is instantiated.
internal sealed record AssetRef(string Key, Type Expected, string Path);

// An object outside the copied tree: a copy keeps pointing at it.
internal sealed record DirectRef(EngineObject Target);
