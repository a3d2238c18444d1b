/*
 * Checks JSON values against the shapes of their fields and turns them into boxed values and node
 * records. ReadFields matches properties to a plan and calls Read, which switches on the shape's
 * kind; lists and records lead back into Read, so nested data is walked by recursion. Steps into
 * nested values push a name or index on m_path and pop it only on success. A failure therefore
 * leaves m_path and m_depth as they stood, and the reader should not be used again after it
 * throws.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

// Decodes JSON field values into saved nodes, checking each against its field's shape.
internal sealed class SavedValueReader
{
    /// <summary>
    /// A record type may hold values of its own type, so data alone decides how deep records nest.
    /// The limit turns runaway nesting into an error with a path instead of a stack overflow.
    /// </summary>
    private const int MaxRecordDepth = 64;

    private readonly PathStack m_path;
    /// <summary>
    /// Ids are looked up while values are read, so the map must already contain objects that come
    /// later in the file, or forward references would fail.
    /// </summary>
    private readonly IReadOnlyDictionary<int, Type>? m_entities;
    /// <summary>
    /// Supplied by the caller, and gains each asset key met while reading.
    /// </summary>
    private readonly AssetKeyList m_assetKeys;
    private int m_depth;

    // entities: id -> SceneObject or component type of everything in the file; null when the file holds no objects.
    public SavedValueReader(PathStack path, IReadOnlyDictionary<int, Type>? entities, AssetKeyList assetKeys)
    {
        m_path = path;
        m_entities = entities;
        m_assetKeys = assetKeys;
    }

    /// <summary>
    /// Entries follow the order of the data, not of the plan, and a saved field that the data
    /// leaves out gets no entry. The skip argument names a property that is not a field, such as
    /// $type in a record.
    /// </summary>
    public FieldEntry[] ReadFields(JsonElement fields, SavedTypePlan plan, string? skip = null)
    {
        if (fields.ValueKind != JsonValueKind.Object)
            throw m_path.Fail("expected an object of saved fields");
        var entries = new List<FieldEntry>();
        foreach (var property in fields.EnumerateObject())
        {
            if (skip is not null && property.NameEquals(skip))
                continue;
            // Pushed before the lookup so that the path of an unknown-field error includes the
            // unknown name.
            m_path.Push(property.Name);
            var field = plan.Find(property.Name)
                ?? throw m_path.Fail($"{plan.Type.Name} has no saved field of this name: rebuild the data with the content builder, or restore the field");
            entries.Add(new FieldEntry(field, Read(property.Value, field.Shape)));
            m_path.Pop();
        }
        return entries.ToArray();
    }

    public object? Read(JsonElement e, ValueShape shape)
    {
        // Null is settled here for all kinds, so the branches below can count on a value being
        // present.
        if (e.ValueKind == JsonValueKind.Null)
        {
            if (!shape.AllowsNull)
                throw m_path.Fail($"null is not a {SavedTypePlan.Describe(shape.Type)}");
            return null;
        }
        // Numbers are boxed in the field's exact type because SavedValueWriter unboxes them with a
        // direct cast: a Byte field must hold a byte, not an int. A kind that is not listed is
        // read as a reference to an engine object or asset.
        return shape.Kind switch
        {
            ValueKind.Int32 => Whole(e, shape, static e => e.TryGetInt32(out var v) ? v : null),
            ValueKind.Int64 => Whole(e, shape, static e => e.TryGetInt64(out var v) ? v : null),
            ValueKind.Int16 => Whole(e, shape, static e => e.TryGetInt16(out var v) ? v : null),
            ValueKind.Byte => Whole(e, shape, static e => e.TryGetByte(out var v) ? v : null),
            ValueKind.SByte => Whole(e, shape, static e => e.TryGetSByte(out var v) ? v : null),
            ValueKind.UInt16 => Whole(e, shape, static e => e.TryGetUInt16(out var v) ? v : null),
            ValueKind.UInt32 => Whole(e, shape, static e => e.TryGetUInt32(out var v) ? v : null),
            ValueKind.UInt64 => Whole(e, shape, static e => e.TryGetUInt64(out var v) ? v : null),
            ValueKind.Single => ReadSingle(e),
            ValueKind.Double => ReadDouble(e),
            ValueKind.Boolean => e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw m_path.Fail("expected true or false"),
            },
            ValueKind.String => e.ValueKind == JsonValueKind.String ? e.GetString() : throw m_path.Fail("expected a string"),
            ValueKind.Char => e.ValueKind == JsonValueKind.String && e.GetString() is { Length: 1 } c
                ? c[0]
                : throw m_path.Fail("expected a string of one character"),
            ValueKind.Enum => ReadEnum(e, shape.Type),
            ValueKind.Vector2 => Floats(e, 2, static f => new Vector2(f[0], f[1])),
            ValueKind.Vector3 => Floats(e, 3, static f => new Vector3(f[0], f[1], f[2])),
            ValueKind.Vector4 => Floats(e, 4, static f => new Vector4(f[0], f[1], f[2], f[3])),
            ValueKind.Quaternion => Floats(e, 4, static f => new Quaternion(f[0], f[1], f[2], f[3])),
            ValueKind.Colour => Floats(e, 4, static f => new Colour(f[0], f[1], f[2], f[3])),
            ValueKind.Rect => Floats(e, 4, static f => new Rect(f[0], f[1], f[2], f[3])),
            ValueKind.Keyframe => Floats(e, 4, static f => new Keyframe(f[0], f[1], f[2], f[3])),
            ValueKind.LayerMask => new LayerMask((int)Read(e, Shape(typeof(int)))!),
            ValueKind.Curve => ReadCurve(e),
            ValueKind.Nullable => Read(e, shape.Element!),
            ValueKind.List or ValueKind.Array => ReadList(e, shape),
            ValueKind.Record => ReadRecord(e, shape),
            _ => ReadReference(e, shape.Type),
        };
    }

    /// <summary>
    /// The get function returns null when the number does not fit, so 300 for a Byte or 1.5 for an
    /// Int32 ends in the error and is not cut down to size.
    /// </summary>
    private object Whole(JsonElement e, ValueShape shape, Func<JsonElement, object?> get)
    {
        if (e.ValueKind == JsonValueKind.Number && get(e) is { } value)
            return value;
        throw m_path.Fail($"expected a whole number that fits a {shape.Type.Name}");
    }

    private object ReadSingle(JsonElement e)
    {
        var d = ReadDouble(e);
        // A number such as 1e39 is finite as a double but would turn into infinity in the cast.
        // The IsFinite test lets through infinities that were given by name.
        if (double.IsFinite(d) && Math.Abs(d) > float.MaxValue)
            throw m_path.Fail("the number is too large for a float");
        return (float)d;
    }

    private double ReadDouble(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d))
            return d;
        // JSON has no number literal for these three values, so they arrive as strings in the
        // exact spelling that SavedValueWriter uses. Another string falls through to the error.
        if (e.ValueKind == JsonValueKind.String)
        {
            switch (e.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw m_path.Fail("expected a number");
    }

    private object ReadEnum(JsonElement e, Type type)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            // TryParse also accepts a comma-separated list, so combined flags written as "A, B"
            // read back as one value.
            var text = e.GetString()!;
            // Names only: a number written as a string is not a name.
            if (text.Length > 0 && !char.IsAsciiDigit(text[0]) && text[0] != '-' && Enum.TryParse(type, text, ignoreCase: false, out var named))
                return named!;
            throw m_path.Fail($"'{text}' is not a name of {type.Name} (names: {string.Join(", ", Enum.GetNames(type))})");
        }
        if (e.ValueKind != JsonValueKind.Number)
            throw m_path.Fail($"expected a {type.Name} name or number");
        // Reading through the underlying type applies its range: 300 fails for an enum based on
        // byte. A number that fits is accepted even when no member has that value.
        return Enum.ToObject(type, Read(e, Shape(Enum.GetUnderlyingType(type)))!);
    }

    /// <summary>
    /// The length must match exactly: [1, 2] is an error for a Vector3, not a vector whose last
    /// part is zero.
    /// </summary>
    private T Floats<T>(JsonElement e, int count, Func<float[], T> make)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            throw m_path.Fail($"expected an array of {count} numbers");
        var values = new float[count];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            m_path.Push(i);
            values[i++] = (float)ReadSingle(item);
            m_path.Pop();
        }
        return make(values);
    }

    private CurveValue ReadCurve(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw m_path.Fail("expected a curve {\"keys\": [[time, value, inTangent, outTangent], ...]}");
        // Stays null when the object has no "keys"; the pattern test below then reports that just
        // like a value that is not an array.
        JsonElement? keysElement = null;
        foreach (var property in e.EnumerateObject())
        {
            if (!property.NameEquals("keys"))
            {
                m_path.Push(property.Name);
                throw m_path.Fail("a curve has only \"keys\"");
            }
            keysElement = property.Value;
        }
        m_path.Push("keys");
        if (keysElement is not { ValueKind: JsonValueKind.Array } keys)
            throw m_path.Fail("expected an array of [time, value, inTangent, outTangent] keys");
        var result = new List<Keyframe>();
        var times = new HashSet<float>();
        foreach (var item in keys.EnumerateArray())
        {
            // Each accepted item adds one key, so the count so far is also the index of the
            // current item.
            m_path.Push(result.Count);
            var key = Floats(item, 4, static f => new Keyframe(f[0], f[1], f[2], f[3]));
            // Only the time has to be finite and unique; the value and tangents may be NaN or
            // infinite. Keys keep the order of the data and are not sorted here.
            if (!float.IsFinite(key.Time))
                throw m_path.Fail("a key time must be a finite number");
            if (!times.Add(key.Time))
                throw m_path.Fail("two keys share this time: give each key its own time");
            result.Add(key);
            m_path.Pop();
        }
        m_path.Pop();
        return new CurveValue(result.ToArray());
    }

    /// <summary>
    /// The shape is kept with the items so that it is still known later whether to make a
    /// List&lt;T&gt; or a T[]. An item may be null only where the element shape allows it.
    /// </summary>
    private ListValue ReadList(JsonElement e, ValueShape shape)
    {
        if (e.ValueKind != JsonValueKind.Array)
            throw m_path.Fail($"expected an array for {SavedTypePlan.Describe(shape.Type)}");
        var items = new object?[e.GetArrayLength()];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            m_path.Push(i);
            items[i++] = Read(item, shape.Element!);
            m_path.Pop();
        }
        return new ListValue(shape, items);
    }

    private object ReadRecord(JsonElement e, ValueShape shape)
    {
        // This check has to come first, because TryGetProperty throws its own exception, without a
        // path, on a value that is not an object.
        if (e.ValueKind != JsonValueKind.Object)
            throw m_path.Fail($"expected an object for {shape.Type.Name}");
        // An interface field can hold an engine object as well as a plain record, and the
        // reference properties tell them apart. The test comes before the $type step, which would
        // reject a reference for having no type name.
        if (shape.Type.IsInterface && IsReference(e))
            return ReadReference(e, shape.Type)!;
        var concrete = shape.Type;
        if (e.TryGetProperty("$type", out var typeName))
        {
            m_path.Push("$type");
            concrete = ResolveRecordType(typeName, shape.Type);
            m_path.Pop();
        }
        else if (shape.NeedsTypeName)
        {
            throw m_path.Fail($"{shape.Type.Name} is abstract or an interface: the value needs \"$type\" naming a registered concrete type");
        }
        // Counts the records now open: the 64th level is still read and the 65th fails.
        if (++m_depth > MaxRecordDepth)
            throw m_path.Fail($"records nest more than {MaxRecordDepth} deep");
        var plan = PlanFor(concrete);
        // The $type property is not a saved field, so ReadFields would reject it if it were not
        // skipped.
        var fields = ReadFields(e, plan, skip: "$type");
        m_depth--;
        return new RecordValue(plan, fields);
    }

    /// <summary>
    /// Finds the type through the registry alone, then checks in turn that it is no engine object,
    /// fits the declared type and can be read as a record. The caller has pushed $type, so errors
    /// point at the name.
    /// </summary>
    private Type ResolveRecordType(JsonElement typeName, Type declared)
    {
        if (typeName.ValueKind != JsonValueKind.String)
            throw m_path.Fail("expected a registered type name");
        var name = typeName.GetString()!;
        // This exception has its own type, so a caller can tell an unregistered name from other
        // bad data; it is given the path directly because it does not come from Fail.
        if (!SavedTypes.TryResolve(name, out var type))
            throw new UnknownSavedTypeException(name, m_path.ToString());
        // Components and data assets are in the registry too, and one that implements the declared
        // interface would pass the assignability test below.
        if (typeof(EngineObject).IsAssignableFrom(type))
            throw m_path.Fail($"'{name}' is an engine object type: engine objects are saved as references, not as records");
        if (!declared.IsAssignableFrom(type))
            throw m_path.Fail($"'{name}' is not a {declared.Name}, so it cannot be stored in this field");
        if (ValueShape.RecordProblem(type) is { } problem)
            throw m_path.Fail($"'{name}' cannot be read as a record: {problem}");
        return type;
    }

    private SavedTypePlan PlanFor(Type type)
    {
        try
        {
            return SavedTypePlan.For(type);
        }
        catch (SceneDataException ex) when (ex.ElementPath is null)
        {
            // An error from building a plan names the type and field but not the place in the
            // data, so the current path is added here. The filter lets an error that already has a
            // path pass unchanged.
            throw m_path.Fail(ex.Message, ex);
        }
    }

    private static bool IsReference(JsonElement e) =>
        e.TryGetProperty("$ref", out _) || e.TryGetProperty("$transform", out _) || e.TryGetProperty("$asset", out _);

    /// <summary>
    /// Accepts an object with exactly one property, such as {"$ref": 7}. Null does not get this
    /// far, because Read returns early for it and ReadRecord passes on only objects.
    /// </summary>
    private object? ReadReference(JsonElement e, Type declared)
    {
        const string Forms = "expected null, {\"$ref\": id}, {\"$transform\": id} or {\"$asset\": \"key\"}";
        if (e.ValueKind != JsonValueKind.Object)
            throw m_path.Fail(Forms);
        using var properties = e.EnumerateObject();
        if (!properties.MoveNext())
            throw m_path.Fail(Forms);
        var property = properties.Current;
        if (properties.MoveNext())
            throw m_path.Fail(Forms + " with nothing else");
        // Popped only after the result is built, so the path stored in an AssetRef ends in $asset.
        m_path.Push(property.Name);
        object result;
        switch (property.Name)
        {
            case "$asset":
                if (property.Value.ValueKind != JsonValueKind.String || property.Value.GetString() is not { Length: > 0 } key)
                    throw m_path.Fail("expected an asset key string");
                // The key is only noted here, not looked up. The AssetRef carries the declared
                // type and the path so that a later failure to resolve it can still be checked and
                // located.
                m_assetKeys.Add(key);
                result = new AssetRef(key, declared, m_path.ToString());
                break;
            case "$ref":
            case "$transform":
                var transform = property.NameEquals("$transform");
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var id))
                    throw m_path.Fail("expected an id number");
                if (m_entities is null)
                    throw m_path.Fail("this file holds no objects to refer to: refer to assets with {\"$asset\": \"key\"}");
                if (!m_entities.TryGetValue(id, out var target))
                    throw m_path.Fail($"no object or component in this file has id {id.ToString(CultureInfo.InvariantCulture)}");
                if (transform && target != typeof(SceneObject))
                    throw m_path.Fail($"id {id.ToString(CultureInfo.InvariantCulture)} is not an object, so it has no transform");
                // Both forms give an object's id, so $transform swaps in Transform as the type to
                // test. If id 7 is an object, {"$transform": 7} fits a field declared as
                // Transform.
                var actual = transform ? typeof(Transform) : target;
                if (!declared.IsAssignableFrom(actual))
                    throw m_path.Fail($"id {id.ToString(CultureInfo.InvariantCulture)} is a {actual.Name}, which does not fit a {declared.Name} field");
                result = new LocalRef(id, transform);
                break;
            default:
                throw m_path.Fail(Forms);
        }
        m_path.Pop();
        return result;
    }

    /// <summary>
    /// Used for types the reader picks itself, namely int and the underlying types of enums. A
    /// missing shape is therefore a programming error rather than bad data, and carries no path.
    /// </summary>
    private static ValueShape Shape(Type type) =>
        ValueShape.TryGet(type, out var shape, out _) ? shape : throw new InvalidOperationException(type.Name);
}
