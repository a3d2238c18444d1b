/*
 * Reads and writes JSON through System.Text.Json for the callers that hand in their options.
 * CreateOptions builds a locked option set, and the callers pass it back into each read or write.
 * Reads drop a leading byte-order mark first, then turn a JsonException into a JsonFormatException
 * through Wrap, while a null argument still fails as ArgumentNullException. No state is kept here
 * between calls.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

// Shared reading and writing behind the two JSON fronts; they differ only in their options.
internal static class JsonCore
{
    public static JsonSerializerOptions CreateOptions(bool fieldsOnly)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        // The modifier runs when the resolver builds a type's contract, so it has to be in place
        // before the options are first used.
        if (fieldsOnly)
            resolver.Modifiers.Add(KeepFieldsOnly);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            // Log lines and back-end records carry Chinese text; keep it readable instead of \u-escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new LenientStringConverter());
        options.Converters.Add(new PlainValueConverter());
        options.Converters.Add(new FiniteDoubleConverter());
        options.Converters.Add(new FiniteSingleConverter());
        // Locks the options, so a later change throws instead of altering how texts are read
        // midway; resolver and converters must be set before this.
        options.MakeReadOnly();
        return options;
    }

    public static T? Read<T>(string json, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize<T>(JsonText.WithoutMark(json), options);
        }
        catch (JsonException ex)
        {
            throw Wrap(ex, typeof(T));
        }
    }

    public static object? Read(string json, Type type, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        try
        {
            return JsonSerializer.Deserialize(JsonText.WithoutMark(json), type, options);
        }
        catch (JsonException ex)
        {
            throw Wrap(ex, type);
        }
    }

    /// <summary>
    /// Only a JsonFormatException becomes false; a null json still throws. The text null succeeds
    /// with a null or default value, so true does not promise a non-null result.
    /// </summary>
    public static bool TryRead<T>(string json, JsonSerializerOptions options, out T? value, [NotNullWhen(false)] out string? error)
    {
        try
        {
            value = Read<T>(json, options);
            error = null;
            return true;
        }
        catch (JsonFormatException ex)
        {
            value = default;
            error = ex.Message;
            return false;
        }
    }

    public static string Write(object? value, bool indented, JsonSerializerOptions options)
    {
        if (value is null)
            return "null";
        var buffer = new ArrayBufferWriter<byte>();
        // A writer passed in uses its own indentation and encoder rather than those of the
        // options, so both are set here. Disposing it flushes the remaining bytes, which must
        // happen before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented, Encoder = options.Encoder }))
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // The values of a top-level object's members, in the order they are written.
    public static List<T> ValuesInOrder<T>(string json, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(json);
        var result = new List<T>();
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(JsonText.WithoutMark(json)), ReaderOptions(options));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("Expected a JSON object of named entries.", "$", 0, reader.TokenStartIndex);
            // Names are skipped and repeated names each add an entry: {"b":1,"a":2,"b":3} gives 1,
            // 2, 3.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Steps from the name to its value; Deserialize then stops on the value's last
                // token, so the loop's next Read reaches the following name or the closing brace.
                reader.Read();
                result.Add(JsonSerializer.Deserialize<T>(ref reader, options)!);
            }
            if (reader.TokenType != JsonTokenType.EndObject)
                throw new JsonException("The JSON object is not closed.");
            return result;
        }
        catch (JsonException ex)
        {
            throw Wrap(ex, typeof(List<T>));
        }
    }

    /// <summary>
    /// Readers driven by hand do not see the serializer options, so the same comma, comment and
    /// depth rules are copied over.
    /// </summary>
    public static JsonReaderOptions ReaderOptions(JsonSerializerOptions options) => new()
    {
        AllowTrailingCommas = options.AllowTrailingCommas,
        CommentHandling = options.ReadCommentHandling,
        MaxDepth = options.MaxDepth,
    };

    /// <summary>
    /// The cause is passed along because JsonFormatException takes its line, position and path from
    /// it.
    /// </summary>
    public static JsonFormatException Wrap(JsonException ex, Type type) =>
        new($"The JSON text does not read as {type.Name}: {ex.Message} Fix the text, or catch JsonFormatException (or use TryFromJson) where bad input is expected.", ex);

    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        // Runs backwards so that removing an entry does not shift those still to be checked.
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            // The attribute provider is the reflected member itself: a PropertyInfo for a
            // property, a FieldInfo for a field.
            if (info.Properties[i].AttributeProvider is System.Reflection.PropertyInfo)
                info.Properties.RemoveAt(i);
        }
    }
}
