/*
 * Writes saved nodes to a Utf8JsonWriter in the form that SavedValueReader accepts, so a change of
 * format here needs a matching change there. Write switches on the shape and calls itself for list
 * items and nullable values; WriteObjectNode handles records and references and returns to
 * WriteFields for a record's fields. Floats and doubles are formatted by hand and passed on as raw
 * text without validation, so the helpers must produce valid JSON by themselves.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine;

// Encodes saved nodes as JSON; the nodes were checked when they were captured.
internal static class SavedValueWriter
{
    /// <summary>
    /// Writes only names and values: the caller opens the object first and closes it afterwards,
    /// which lets WriteObjectNode put $type ahead of the fields.
    /// </summary>
    public static void WriteFields(Utf8JsonWriter w, FieldEntry[] fields)
    {
        foreach (var (field, value) in fields)
        {
            w.WritePropertyName(field.Name);
            Write(w, value, field.Shape);
        }
    }

    public static void Write(Utf8JsonWriter w, object? value, ValueShape shape)
    {
        if (value is null)
        {
            w.WriteNullValue();
            return;
        }
        // The casts unbox, so a value must have the exact type its kind stands for: an int boxed
        // for an Int64 field throws InvalidCastException.
        switch (shape.Kind)
        {
            case ValueKind.Int32: w.WriteNumberValue((int)value); break;
            case ValueKind.Int64: w.WriteNumberValue((long)value); break;
            case ValueKind.Int16: w.WriteNumberValue((short)value); break;
            case ValueKind.Byte: w.WriteNumberValue((byte)value); break;
            case ValueKind.SByte: w.WriteNumberValue((sbyte)value); break;
            case ValueKind.UInt16: w.WriteNumberValue((ushort)value); break;
            case ValueKind.UInt32: w.WriteNumberValue((uint)value); break;
            case ValueKind.UInt64: w.WriteNumberValue((ulong)value); break;
            case ValueKind.Single: WriteFloat(w, (float)value); break;
            case ValueKind.Double: WriteDouble(w, (double)value); break;
            case ValueKind.Boolean: w.WriteBooleanValue((bool)value); break;
            case ValueKind.String: w.WriteStringValue((string)value); break;
            case ValueKind.Char: w.WriteStringValue(((char)value).ToString()); break;
            case ValueKind.Enum: WriteEnum(w, value, shape.Type); break;
            case ValueKind.Vector2:
                var v2 = (Vector2)value;
                Floats(w, v2.x, v2.y);
                break;
            case ValueKind.Vector3:
                var v3 = (Vector3)value;
                Floats(w, v3.x, v3.y, v3.z);
                break;
            case ValueKind.Vector4:
                var v4 = (Vector4)value;
                Floats(w, v4.x, v4.y, v4.z, v4.w);
                break;
            case ValueKind.Quaternion:
                var q = (Quaternion)value;
                Floats(w, q.x, q.y, q.z, q.w);
                break;
            case ValueKind.Colour:
                var c = (Colour)value;
                Floats(w, c.r, c.g, c.b, c.a);
                break;
            case ValueKind.Rect:
                var r = (Rect)value;
                Floats(w, r.x, r.y, r.width, r.height);
                break;
            case ValueKind.Keyframe: WriteKey(w, (Keyframe)value); break;
            case ValueKind.LayerMask: w.WriteNumberValue(((LayerMask)value).Value); break;
            case ValueKind.Curve:
                w.WriteStartObject();
                w.WritePropertyName("keys");
                WriteKeys(w, ((CurveValue)value).Keys);
                w.WriteEndObject();
                break;
            // Boxing a nullable leaves either null, handled above, or the bare inner value, so the
            // same object is written again under the inner shape.
            case ValueKind.Nullable: Write(w, value, shape.Element!); break;
            case ValueKind.List:
            case ValueKind.Array:
                w.WriteStartArray();
                foreach (var item in ((ListValue)value).Items)
                    Write(w, item, shape.Element!);
                w.WriteEndArray();
                break;
            default:
                WriteObjectNode(w, value, shape);
                break;
        }
    }

    private static void WriteObjectNode(Utf8JsonWriter w, object node, ValueShape shape)
    {
        switch (node)
        {
            case RecordValue record:
                w.WriteStartObject();
                // Without $type the reader falls back on the declared type, so the name is needed
                // only when the two differ. NameOf throws for an unregistered type, which the
                // reader could not resolve either.
                if (record.Plan.Type != shape.Type)
                    w.WriteString("$type", SavedTypes.NameOf(record.Plan.Type));
                WriteFields(w, record.Fields);
                w.WriteEndObject();
                break;
            case LocalRef local:
                w.WriteStartObject();
                w.WriteNumber(local.Transform ? "$transform" : "$ref", local.Id);
                w.WriteEndObject();
                break;
            case AssetRef asset:
                w.WriteStartObject();
                w.WriteString("$asset", asset.Key);
                w.WriteEndObject();
                break;
            // A DirectRef ends here: it points at a live object outside the copied tree and has no
            // id or key that data could hold.
            default:
                throw new InvalidOperationException($"A {node.GetType().Name} cannot be written to scene data.");
        }
    }

    private static void WriteEnum(Utf8JsonWriter w, object value, Type type)
    {
        // ToString gives a member name, a list such as "A, B" for combined flags, or digits when
        // no name fits. A member name cannot start with a digit or a minus sign, so the first
        // character separates the cases.
        var name = value.ToString()!;
        if (name.Length > 0 && (char.IsAsciiDigit(name[0]) || name[0] == '-'))
        {
            // A value without a name is written as its number.
            var underlying = Enum.GetUnderlyingType(type);
            // Turns the boxed enum into its boxed underlying number, which the casts in Write
            // require: an unnamed 7 in an enum based on byte becomes a boxed byte.
            var number = Convert.ChangeType(value, underlying, CultureInfo.InvariantCulture);
            ValueShape.TryGet(underlying, out var shape, out _);
            Write(w, number, shape!);
            return;
        }
        w.WriteStringValue(name);
    }

    private static void WriteKey(Utf8JsonWriter w, Keyframe key) => Floats(w, key.Time, key.Value, key.InTangent, key.OutTangent);

    // One key per line, each key on one line; written raw, so the indentation is laid out here.
    private static void WriteKeys(Utf8JsonWriter w, Keyframe[] keys)
    {
        // An empty curve goes through the ordinary calls, which avoids a pair of brackets with
        // blank lines between them.
        if (keys.Length == 0)
        {
            w.WriteStartArray();
            w.WriteEndArray();
            return;
        }
        var text = new ArrayBufferWriter<byte>();
        // Counts two spaces for each open level, including the curve's own object. At depth 3 the
        // keys are indented by 8 spaces and the closing bracket by 6, level with the "keys"
        // property.
        var indent = 2 * w.CurrentDepth;
        text.Write("["u8);
        // Reserved once, outside the loops, because stack space taken inside a loop is not
        // released until the method returns.
        Span<byte> number = stackalloc byte[32];
        for (var k = 0; k < keys.Length; k++)
        {
            text.Write(k == 0 ? "\n"u8 : ",\n"u8);
            Spaces(text, indent + 2);
            var key = keys[k];
            ReadOnlySpan<float> values = [key.Time, key.Value, key.InTangent, key.OutTangent];
            text.Write("["u8);
            for (var i = 0; i < values.Length; i++)
            {
                if (i > 0)
                    text.Write(", "u8);
                text.Write(number[..FormatFloat(values[i], number)]);
            }
            text.Write("]"u8);
        }
        text.Write("\n"u8);
        Spaces(text, indent);
        text.Write("]"u8);
        // The whole array goes out as one value, so the writer adds no line breaks of its own
        // between the numbers.
        w.WriteRawValue(text.WrittenSpan, skipInputValidation: true);
    }

    private static void Spaces(ArrayBufferWriter<byte> text, int count)
    {
        for (var i = 0; i < count; i++)
            text.Write(" "u8);
    }

    // Small fixed-size number groups (vectors, colours, keys) stay on one line, as one raw array value.
    private static void Floats(Utf8JsonWriter w, params ReadOnlySpan<float> values)
    {
        // Callers pass at most four values. A formatted float takes fewer than 20 bytes, so four
        // of them with brackets and separators stay well inside 160.
        Span<byte> text = stackalloc byte[160];
        var length = 0;
        text[length++] = (byte)'[';
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0)
            {
                text[length++] = (byte)',';
                text[length++] = (byte)' ';
            }
            length += FormatFloat(values[i], text[length..]);
        }
        text[length++] = (byte)']';
        w.WriteRawValue(text[..length], skipInputValidation: true);
    }

    public static void WriteFloat(Utf8JsonWriter w, float f)
    {
        Span<byte> text = stackalloc byte[32];
        w.WriteRawValue(text[..FormatFloat(f, text)], skipInputValidation: true);
    }

    // Shortest text that reads back to the same float, in invariant digits; non-finite values as JSON strings.
    private static int FormatFloat(float f, Span<byte> into)
    {
        if (!float.IsFinite(f))
        {
            // The quotes are part of these literals because the text is written raw. The spellings
            // must match the names that the reader's ReadDouble looks for.
            var name = float.IsNaN(f) ? "\"NaN\""u8 : f > 0 ? "\"Infinity\""u8 : "\"-Infinity\""u8;
            name.CopyTo(into);
            return name.Length;
        }
        // Formatting as a float keeps 0.1f as 0.1, where widening it to double first would give
        // 0.10000000149011612. The invariant culture guarantees a decimal point, since a decimal
        // comma would break the JSON.
        f.TryFormat(into, out var length, "R", CultureInfo.InvariantCulture);
        return length;
    }

    private static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (!double.IsFinite(d))
        {
            // WriteStringValue adds the quotes itself, so NonFinite returns bare names, unlike the
            // literals in FormatFloat.
            w.WriteStringValue(NonFinite(d));
            return;
        }
        Span<byte> text = stackalloc byte[40];
        // The longest round-trip text of a double is 24 characters, such as
        // -2.2250738585072014E-308, so 40 bytes are enough.
        d.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        w.WriteRawValue(text[..length], skipInputValidation: true);
    }

    private static string NonFinite(double d) => double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity";
}
