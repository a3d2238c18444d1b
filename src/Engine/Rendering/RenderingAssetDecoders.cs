/*
 * Turns the stored bytes of rendering assets into engine objects. Register ties each asset kind to
 * a decoder; a decode then receives a blob and, where the asset refers to others, a resolver that
 * looks them up by key. Images go through one PNG decoder that yields a texture and a sprite
 * together. The JSON kinds are parsed, checked for format name and version, and read member by
 * member through Floats and Number, which throw a FormatException naming the JSON path of the bad
 * value. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

// Decoders for the rendering asset kinds. Textures and sprites are PNG files; the declared type picks which of the
// two is the main object and the other becomes a sub-asset named after the file stem. Materials, shaders and atlases
// are small JSON documents (see docs/engine.md, "Rendering").
internal static class RenderingAssetDecoders
{
    public const string TextureKind = "texture";
    /// <summary>
    /// Also compared with the blob's kind in DecodeImage, where it turns on clamping and the
    /// settings chunk.
    /// </summary>
    public const string SpriteKind = "sprite";
    public const string MaterialKind = "material";
    public const string ShaderKind = "shader";
    public const string AtlasKind = "atlas";

    // Sprite settings (pivot, pixels per unit, border) ride in the sprite's PNG as this private chunk.
    public const string SpriteSettingsChunk = "spRt";

    /// <summary>
    /// Rendering.Install calls this for each host it newly sets up, so the same kinds can be
    /// registered more than once in a process.
    /// </summary>
    public static void Register()
    {
        AssetDecoders.Register(TextureKind, DecodeImage);
        AssetDecoders.Register(SpriteKind, DecodeImage);
        // Materials and atlases name other assets by key and need the resolver; shaders, meshes
        // and render textures are complete in their own bytes, so their lambdas drop it.
        AssetDecoders.Register(MaterialKind, (blob, resolver) => ReadMaterial(blob.Bytes.Span, blob.Name, resolver));
        AssetDecoders.Register(ShaderKind, (blob, _) => ReadShader(blob.Bytes.Span, blob.Name));
        AssetDecoders.Register(AtlasKind, DecodeAtlas);
        AssetDecoders.Register(MeshFile.Kind, (blob, _) => MeshFile.Read(blob.Bytes.Span, blob.Name));
        AssetDecoders.Register(RenderTextureFile.Kind, (blob, _) => RenderTextureFile.Read(blob.Bytes.Span, blob.Name));
    }

    /// <summary>
    /// Two separate inputs steer this: the blob's kind decides clamping and whether settings are
    /// read, its type name decides which object is returned. A "texture" blob asked for as a Sprite
    /// returns a sprite made without looking for a settings chunk.
    /// </summary>
    private static EngineObject DecodeImage(AssetBlob blob, IAssetResolver resolver)
    {
        // "ui/icon.png" gives "icon".
        var stem = Path.GetFileNameWithoutExtension(blob.Name);
        var texture = Texture2D.FromPng(blob.Bytes.Span, blob.Name);
        if (blob.Kind == SpriteKind)
            texture.WrapMode = TextureWrapMode.Clamp;
        // A sprite PNG without the chunk is still valid and takes what Sprite.FromTexture gives
        // it.
        var sprite = blob.Kind == SpriteKind && PngChunks.Find(blob.Bytes.Span, SpriteSettingsChunk) is { } settings
            ? SpriteWithSettings(texture, settings, blob.Name)
            : Sprite.FromTexture(texture);
        sprite.Name = stem;
        // An exact match on the full type name: any other declared type makes the texture the main
        // object and the sprite its sub-asset.
        if (blob.TypeName == typeof(Sprite).FullName)
        {
            texture.Name = stem;
            blob.AddSubAsset(texture);
            return sprite;
        }
        blob.AddSubAsset(sprite);
        return texture;
    }

    // {"pivot":[0.5,0.5],"pixelsPerUnit":100,"border":[l,b,r,t]}; every member optional.
    private static Sprite SpriteWithSettings(Texture2D texture, byte[] settings, string name)
    {
        using var doc = ContentJson.ParseDocument(settings, $"Sprite settings of '{name}'");
        var root = doc.RootElement;
        ContentJson.RequireObject(root, SpriteSettingsChunk);
        var pivot = Floats(root, "pivot", 2, SpriteSettingsChunk, [0.5f, 0.5f]);
        var border = Floats(root, "border", 4, SpriteSettingsChunk, [0f, 0f, 0f, 0f]);
        var ppu = root.TryGetProperty("pixelsPerUnit", out var p) ? Number(p, SpriteSettingsChunk + ".pixelsPerUnit") : 100f;
        // The rect spans the whole image, since a sprite PNG holds one sprite; only atlases cut
        // out parts.
        return Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(pivot[0], pivot[1]), ppu,
            new Vector4(border[0], border[1], border[2], border[3]));
    }

    private static SpriteAtlas DecodeAtlas(AssetBlob blob, IAssetResolver resolver)
    {
        using var doc = ContentJson.ParseDocument(blob.Bytes.Span, $"Sprite atlas '{blob.Name}'");
        var root = doc.RootElement;
        ContentJson.RequireFormat(root, "sprite-atlas", 1, "a sprite atlas");
        var key = ContentJson.RequireString(root, "texture", "");
        // The key may name either image kind: when it gives no Texture2D it is resolved again as a
        // sprite, and that sprite's texture is used.
        var texture = resolver.Resolve(key, typeof(Texture2D)) as Texture2D
            ?? (resolver.Resolve(key, typeof(Sprite)) as Sprite)?.Texture
            ?? throw new FormatException($"texture: '{key}' is not a texture or sprite asset of an open container; add the PNG to the container or fix the key.");
        var sprites = new List<Sprite>();
        var i = 0;
        foreach (var item in ContentJson.RequireArray(root, "sprites", ""))
        {
            // The path goes into error messages and counts from zero, so the third entry reports
            // as sprites[2].
            var path = string.Create(CultureInfo.InvariantCulture, $"sprites[{i++}]");
            ContentJson.RequireObject(item, path);
            // The null fallback makes rect the one required array here; pivot and border fall back
            // to the centre and no border.
            var rect = Floats(item, "rect", 4, path, null);
            var pivot = Floats(item, "pivot", 2, path, [0.5f, 0.5f]);
            var border = Floats(item, "border", 4, path, [0f, 0f, 0f, 0f]);
            var ppu = item.TryGetProperty("pixelsPerUnit", out var p) ? Number(p, ContentJson.Join(path, "pixelsPerUnit")) : 100f;
            var sprite = Sprite.Create(texture, new Rect(rect[0], rect[1], rect[2], rect[3]), new Vector2(pivot[0], pivot[1]), ppu,
                new Vector4(border[0], border[1], border[2], border[3]));
            sprite.Name = ContentJson.RequireString(item, "name", path);
            sprites.Add(sprite);
            // Each sprite is listed twice, in the atlas and as a sub-asset of the blob.
            blob.AddSubAsset(sprite);
        }
        return new SpriteAtlas(sprites);
    }

    // {"format":"material","version":1,"shader":"Standard/Lit","renderQueue":2000,"colours":{"_Color":[1,0,0,1]},
    //  "floats":{"_WobbleX":0.5},"vectors":{"_MainLightDirection":[0,-1,0,0]},"textures":{"_MainTex":"icon.png"},"keywords":["FOG"]}
    internal static Material ReadMaterial(ReadOnlySpan<byte> json, string name, IAssetResolver? resolver)
    {
        // With a null resolver only shaders known to Shader.Find can be used, and any entry under
        // "textures" throws.
        using var doc = ContentJson.ParseDocument(json, $"Material '{name}'");
        var root = doc.RootElement;
        ContentJson.RequireFormat(root, "material", 1, "a material");
        var shaderName = ContentJson.RequireString(root, "shader", "");
        // Shader.Find goes first, so a shader it knows wins over an asset whose key is the same
        // name.
        var shader = Shader.Find(shaderName) ?? resolver?.Resolve(shaderName, typeof(Shader)) as Shader
            ?? throw new FormatException($"shader: no shader '{shaderName}'; use a built-in name such as \"{Shader.LitName}\" or the key of a shader asset in an open container.");
        var material = new Material(shader) { Name = name };
        // When absent, the queue the new material started with stays. The cast drops any fraction:
        // 2000.7 becomes 2000.
        if (root.TryGetProperty("renderQueue", out var queue))
            material.RenderQueue = (int)Number(queue, "renderQueue");
        foreach (var (key, value) in Entries(root, "colours"))
        {
            var c = Floats(value, 4, "colours." + key);
            material.SetColour(key, new Colour(c[0], c[1], c[2], c[3]));
        }
        foreach (var (key, value) in Entries(root, "floats"))
            material.SetFloat(key, Number(value, "floats." + key));
        foreach (var (key, value) in Entries(root, "vectors"))
        {
            var v = Floats(value, 4, "vectors." + key);
            material.SetVector(key, new Vector4(v[0], v[1], v[2], v[3]));
        }
        foreach (var (key, value) in Entries(root, "textures"))
        {
            // A null texture value is rejected here; to leave a slot unset, omit its entry.
            if (value.ValueKind != JsonValueKind.String)
                throw new FormatException($"textures.{key}: expected an asset key string.");
            var textureKey = value.GetString()!;
            // Asks for the base Texture type, so the cast accepts a RenderTexture too, unlike an
            // atlas, which needs a Texture2D.
            var texture = resolver?.Resolve(textureKey, typeof(Texture)) as Texture
                ?? (resolver?.Resolve(textureKey, typeof(Sprite)) as Sprite)?.Texture
                ?? throw new FormatException($"textures.{key}: '{textureKey}' is not a texture asset of an open container; add it or fix the key.");
            material.SetTexture(key, texture);
        }
        foreach (var keyword in ContentJson.StringArray(root, "keywords", "", optional: true))
            material.EnableKeyword(keyword);
        return material;
    }

    // {"format":"shader","version":1,"name":"Custom/Wobble","base":"Standard/Lit","renderQueue":2000,
    //  "properties":[{"name":"_WobbleX","type":"float","default":0},{"name":"_Tint","type":"colour","default":[1,1,1,1]}]}
    internal static Shader ReadShader(ReadOnlySpan<byte> json, string fileName)
    {
        using var doc = ContentJson.ParseDocument(json, $"Shader '{fileName}'");
        var root = doc.RootElement;
        ContentJson.RequireFormat(root, "shader", 1, "a shader");
        var name = ContentJson.RequireString(root, "name", "");
        // Without "base" the shader builds on the lit one.
        var baseName = ContentJson.OptionalString(root, "base", "") ?? Shader.LitName;
        // Only built-in shaders qualify, so custom shaders cannot be stacked on each other; a name
        // that is found but not built in fails like an unknown one.
        var basis = Shader.Find(baseName) is { IsBuiltIn: true } b ? b
            : throw new FormatException($"base: '{baseName}' is not a built-in shader; build on \"{Shader.LitName}\", \"{Shader.UnlitName}\", \"{Shader.SpriteName}\", \"{Shader.UiName}\" or \"{Shader.UiGreyName}\".");
        var queue = root.TryGetProperty("renderQueue", out var q) ? (int)Number(q, "renderQueue") : basis.RenderQueue;
        // A new list, so the additions and removals below leave the base shader's own list alone.
        var properties = new List<ShaderProperty>(basis.Properties);
        if (root.TryGetProperty("properties", out var list))
        {
            // Unlike the material sections, an explicit null is an error here, not an absent list.
            if (list.ValueKind != JsonValueKind.Array)
                throw new FormatException("properties: expected an array.");
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                var path = string.Create(CultureInfo.InvariantCulture, $"properties[{i++}]");
                ContentJson.RequireObject(item, path);
                var propName = ContentJson.RequireString(item, "name", path);
                var type = ContentJson.RequireString(item, "type", path);
                var kind = type switch
                {
                    "colour" or "color" => ShaderPropertyKind.Colour,
                    "float" => ShaderPropertyKind.Float,
                    "vector" => ShaderPropertyKind.Vector,
                    "texture" => ShaderPropertyKind.Texture,
                    _ => throw new FormatException($"{path}.type: '{type}' is not one of colour, float, vector, texture."),
                };
                // Stays zero when no default is given. A float fills only the first component, so
                // 0.5 becomes (0.5, 0, 0, 0); a default on a texture property is ignored.
                var value = Vector4.Zero;
                if (item.TryGetProperty("default", out var d))
                {
                    if (kind == ShaderPropertyKind.Float)
                        value = new Vector4(Number(d, path + ".default"), 0f, 0f, 0f);
                    else if (kind != ShaderPropertyKind.Texture)
                    {
                        var f = Floats(d, 4, path + ".default");
                        value = new Vector4(f[0], f[1], f[2], f[3]);
                    }
                }
                // A redeclared name replaces the inherited property, or an earlier entry of this
                // list, and moves to the end; the last declaration wins.
                properties.RemoveAll(p => p.Name == propName);
                properties.Add(new ShaderProperty(propName, kind, value));
            }
        }
        // The name comes from the JSON, not from the file name, which serves only error messages;
        // the kind is the base's.
        return Shader.Create(name, basis.Kind, queue, properties);
    }

    /// <summary>
    /// Runs lazily: the checks happen once enumeration starts, and the elements belong to the
    /// caller's JsonDocument, so loop over it before that is disposed. A missing or null section
    /// yields nothing.
    /// </summary>
    private static IEnumerable<(string Key, JsonElement Value)> Entries(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var obj) || obj.ValueKind == JsonValueKind.Null)
            yield break;
        if (obj.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{name}: expected an object of property names.");
        foreach (var p in obj.EnumerateObject())
            yield return (p.Name, p.Value);
    }

    /// <summary>
    /// The fallback covers only a missing member; one that is present but null or of the wrong
    /// length still throws. The fallback array is returned itself, not a copy.
    /// </summary>
    private static float[] Floats(JsonElement obj, string name, int count, string path, float[]? fallback)
    {
        if (!obj.TryGetProperty(name, out var value))
            return fallback ?? throw new FormatException($"{ContentJson.Join(path, name)}: missing.");
        return Floats(value, count, ContentJson.Join(path, name));
    }

    private static float[] Floats(JsonElement value, int count, string path)
    {
        // The kind is tested first because GetArrayLength throws InvalidOperationException on
        // anything but an array. The length must match exactly: a colour of [1,0,0] is refused for
        // want of alpha.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{path}: expected an array of {count} numbers."));
        var result = new float[count];
        var i = 0;
        // A bad element is reported under the array's path, without its index.
        foreach (var item in value.EnumerateArray())
            result[i++] = Number(item, path);
        return result;
    }

    private static float Number(JsonElement value, string path)
    {
        // The kind test must come first, as TryGetSingle throws on non-numbers. The finite test
        // catches valid JSON numbers too large for a float, such as 1e60, which can parse as
        // infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var f) || !float.IsFinite(f))
            throw new FormatException($"{path}: expected a number.");
        return f;
    }
}
