/*
 * Tests two JSON readers against the same kinds of input: JsonFields, a light mapper over fields,
 * and JsonData, a fuller serializer that also reads untyped maps. Most cases pass a literal
 * document in, then check the object, the rewritten text or the JsonFormatException that comes
 * out. Several run both readers on one document, since they must agree on what is accepted. The
 * tests share no state except the current culture, which the last one changes and puts back.
 */
using System.Globalization;

namespace Engine.Tests.Json;

public sealed class JsonTests
{
    [Fact]
    public void The_light_mapper_reads_fields_by_their_written_names_and_keeps_defaults_for_missing_ones()
    {
        // Names match by exact case, so the later "Viberate":true does not overwrite false. The
        // quoted "0.5" still fills a number, and the unknown "extra" is passed over.
        var prefs = JsonFields.FromJson<LocalPreference>("""{"viberate":false,"bgSound":"0.5","Viberate":true,"Computed":99,"extra":[1]}""")!;

        Assert.False(prefs.viberate);
        Assert.Equal(0.5, prefs.bgSound);
        Assert.Equal(1, prefs.fxSound);
        // Computed keeps its own 7 although the input says 99, and it is absent from the written
        // text below, so the mapper neither reads nor writes it.
        Assert.Equal(7, prefs.Computed);
        Assert.Equal("""{"viberate":false,"bgSound":0.5,"fxSound":1}""", JsonFields.ToJson(prefs));
    }

    [Fact]
    public void The_full_serializer_reads_records_with_defaults_nested_objects_lists_and_maps()
    {
        var reply = JsonData.FromJson<VersionReply>("""{"code":200,"data":{"version":12,"meta_url":"https://h/m"}}""")!;
        var modules = JsonData.FromJson<ModuleList>("""{"mainDll":"Game","aotDlls":["a","b"]}""")!;
        var lookup = JsonData.FromJson<Dictionary<string, string[]>>("""{"level@start":["Default/a","Br/a"],"x@y":[]}""")!;

        Assert.Equal(200, reply.code);
        Assert.Equal(new UpdateData(version: 12, meta_url: "https://h/m"), reply.data);
        Assert.False(modules.enable);
        Assert.Equal("Game", modules.mainDll);
        // The input has no hotfixDlls, and the record's default must then be an empty list rather
        // than null.
        Assert.Empty(modules.hotfixDlls);
        Assert.Equal(["a", "b"], modules.aotDlls);
        Assert.Equal(["Default/a", "Br/a"], lookup["level@start"]);
        Assert.Empty(lookup["x@y"]);
    }

    // A manifest's sizes are decimal text; a writer that put a bare number must still give the same text.
    [Theory]
    [InlineData("\"1024\"")]
    [InlineData("1024")]
    [InlineData("\"10240000000000000000000\"")]
    [InlineData("10240000000000000000000")]
    public void A_size_reads_as_its_decimal_text_with_either_mapper(string size)
    {
        // The size is spliced in with or without its quotes, so both spellings go through the same
        // document. The longest one is past the range of a 64-bit integer, so reading it by way of
        // a number type would fail or change its digits.
        var json = """{"version":3,"files":{"ui/panel.dat":{"hash":"Ab1","size":""" + size + """},"level.zip":{"hash":"c","size":"0"}}}""";

        foreach (var manifest in new[] { JsonFields.FromJson<Manifest>(json)!, JsonData.FromJson<Manifest>(json)! })
        {
            Assert.Equal(3, manifest.version);
            // File order is the written order; sorting would put level.zip first.
            Assert.Equal(["ui/panel.dat", "level.zip"], manifest.files.Keys);
            Assert.Equal(size.Trim('"'), manifest.files["ui/panel.dat"].size);
            Assert.Equal("Ab1", manifest.files["ui/panel.dat"].hash);
        }
    }

    [Fact]
    public void Objects_read_as_ordered_maps_of_plain_values()
    {
        var map = JsonData.ParseObject("""{"z":1,"a":{"k2":"v","k1":[true,null,2.5,9999999999]},"m":"x"}""");
        var record = JsonData.FromJson<Record>("""{"name":"n","value":{"b":2,"a":1}}""")!;
        var entries = JsonFields.ValuesInOrder<ManifestHeader>("""{"q":{"hash":"1"},"b":{"hash":"2"},"c":{"hash":"3"}}""");

        Assert.Equal(["z", "a", "m"], map.Keys);
        Assert.Equal(1, map["z"]);
        var inner = Assert.IsType<OrderedDictionary<string, object?>>(map["a"]);
        Assert.Equal(["k2", "k1"], inner.Keys);
        // 9999999999 is above the int limit of 2147483647, so it is expected as a long, while the
        // small 1 above is expected as an int.
        Assert.Equal(new object?[] { true, null, 2.5, 9999999999L }, Assert.IsType<List<object?>>(inner["k1"]));
        Assert.Equal(["b", "a"], Assert.IsType<OrderedDictionary<string, object?>>(record.value).Keys);
        // ValuesInOrder drops the outer names q, b and c and keeps their written order, which is
        // not alphabetical.
        Assert.Equal(["1", "2", "3"], entries.Select(e => e.hash));
    }

    [Theory]
    [InlineData("", 1L)]
    [InlineData("{\"code\":", 1L)]
    [InlineData("{\"code\":200,\n \"data\": [1]}", 2L)]
    [InlineData("{\"code\":\"two hundred\"}", 1L)]
    [InlineData("[1,2]", 1L)]
    public void Malformed_input_fails_with_the_place_and_try_forms_return_false(string json, long line)
    {
        var ex = Assert.Throws<JsonFormatException>(() => JsonData.FromJson<VersionReply>(json));
        Assert.Equal(line, ex.Line);
        Assert.NotNull(ex.Position);

        // Renaming the key makes the same fault hit a field that LocalPreference has: 200 and "two
        // hundred" are no booleans. The inputs without that key fail on their shape alone.
        Assert.False(JsonFields.TryFromJson<LocalPreference>(json.Replace("code", "viberate", StringComparison.Ordinal), out var value, out var error));
        Assert.Null(value);
        Assert.Contains("LocalPreference", error, StringComparison.Ordinal);
        Assert.True(JsonData.TryFromJson<VersionReply>("{\"code\":200}", out var ok, out var none));
        Assert.Equal(200, ok!.code);
        Assert.Null(none);
        Assert.Throws<JsonFormatException>(() => JsonData.ParseObject("[1]"));
        // The good first value does not save the call. The exception must also come from the call
        // itself, because nothing here enumerates the result.
        Assert.Throws<JsonFormatException>(() => JsonFields.ValuesInOrder<int>("{\"a\":1,\"b\":\"x\"}"));
    }

    // What is read must write back: no lone surrogates, no infinities, under either mapper or as plain values.
    [Theory]
    [InlineData("""{"s":"\ud800"}""", true, true)]
    [InlineData("""{"s":"\udc00\ud800"}""", true, true)]
    [InlineData("""{"s":"ok \ud83d\ude00"}""", false, false)]
    [InlineData("""{"d":1e400}""", true, true)]
    [InlineData("""{"d":-1e400}""", true, true)]
    [InlineData("""{"d":"1e400"}""", true, false)]
    [InlineData("""{"d":1.7976931348623157e308}""", false, false)]
    [InlineData("""{"f":3.5e38}""", true, false)]
    [InlineData("""{"f":3.4028235e38}""", false, false)]
    public void Values_that_could_not_be_written_back_are_refused(string json, bool refused, bool plainRefused)
    {
        if (refused)
        {
            Assert.Throws<JsonFormatException>(() => JsonData.FromJson<Scalars>(json));
            Assert.Throws<JsonFormatException>(() => JsonFields.FromJson<Scalars>(json));
            Assert.False(JsonFields.TryFromJson<Scalars>(json, out _, out var error));
            Assert.Contains("Scalars", error, StringComparison.Ordinal);
            // Plain values keep a quoted number as text and every number as a double at most.
            if (plainRefused)
                Assert.Throws<JsonFormatException>(() => JsonData.ParseObject(json));
            else
                Assert.Single(JsonData.ParseObject(JsonData.ToJson(JsonData.ParseObject(json))));
            return;
        }
        var read = JsonData.FromJson<Scalars>(json)!;
        var again = JsonData.FromJson<Scalars>(JsonData.ToJson(read))!;
        // Comparing the fields after a second read shows that writing lost nothing, even at the
        // largest double and float.
        Assert.Equal((read.d, read.f, read.s), (again.d, again.f, again.s));
        Assert.NotNull(JsonFields.FromJson<Scalars>(json));
        Assert.Single(JsonData.ParseObject(JsonData.ToJson(JsonData.ParseObject(json))));
    }

    [Fact]
    public void A_leading_byte_order_mark_is_skipped_by_every_reader()
    {
        const string json = "\uFEFF{\"code\":200}";

        Assert.Equal(200, JsonData.FromJson<VersionReply>(json)!.code);
        Assert.Equal(200, JsonData.ParseObject(json)["code"]);
        Assert.Equal(["200"], JsonFields.ValuesInOrder<string>(json));
        // The mark is skipped only in front; after the closing brace it is an error like other
        // trailing text.
        Assert.Throws<JsonFormatException>(() => JsonData.ParseObject("{\"code\":200}\uFEFF"));
    }

    [Fact]
    public void Writing_is_invariant_keeps_text_readable_and_keeps_insertion_order()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a writer that followed the culture would give 1523,5
        // and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var record = new Dictionary<string, object?> { ["parama"] = 1523.5, ["moduleId"] = "1000", ["desc"] = "播放结束 \"ok\"" };

            Assert.Equal("""{"parama":1523.5,"moduleId":"1000","desc":"播放结束 \"ok\""}""", JsonData.ToJson(record));
            Assert.Equal("""{"k":"v"}""", JsonData.ToJson(new Dictionary<string, string> { ["k"] = "v" }));
            Assert.Equal("null", JsonFields.ToJson(null));
        }
        finally
        {
            // Restored in finally, so a failed assertion cannot leave German formatting to code
            // that runs afterwards.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
