using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace ContentBuilder;

/// <summary>What content sources fill: assets in bundles, built-in scenes, loose files and the names the code looks up.</summary>
/// <remarks>
/// Sources run inside the builder's headless engine with every wake held back, so components never run while they are
/// authored. Each Add call checks and encodes its asset at once and returns the engine object other assets can refer to
/// (its asset key is set); live objects handed in stay alive until the build ends and are then destroyed unwoken.
/// </remarks>
public sealed class ContentBuild
{
    private readonly List<BuiltAsset> m_assets = new();
    private readonly Dictionary<string, string> m_scenePlaces = new(StringComparer.Ordinal);
    private readonly List<(string Name, byte[] Bytes)> m_builtInScenes = new();
    private readonly SortedDictionary<string, byte[]> m_files = new(StringComparer.Ordinal);
    private readonly List<(string What, string Key)> m_required = new();
    private readonly List<ContentFailure> m_failures = new();
    private readonly List<Scene> m_authoringScenes = new();
    private readonly BuildResolver m_resolver = new();
    private int m_sceneCount;

    internal ContentBuild()
    {
    }

    /// <summary>The platform folder the bundles are written for (desktop builds, Linux included).</summary>
    public const string Platform = "StandaloneWindows";

    internal IReadOnlyList<BuiltAsset> Assets => m_assets;

    internal IReadOnlyList<(string Name, byte[] Bytes)> BuiltInScenes => m_builtInScenes;

    internal IReadOnlyDictionary<string, byte[]> Files => m_files;

    internal IReadOnlyList<(string What, string Key)> Required => m_required;

    internal List<ContentFailure> Failures => m_failures;

    internal IReadOnlyList<Scene> AuthoringScenes => m_authoringScenes;

    /// <summary>The asset key an asset gets: its container file name, ':' and its file name ("level.qo:start.scene").</summary>
    public static string KeyOf(string bundle, string assetPath) => AssetPathRules.Place(bundle, assetPath).Key;

    /// <summary>An asset the build has made, by asset key; null when there is none of that type.</summary>
    public T? Find<T>(string key) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_resolver.Resolve(key, typeof(T)) as T;
    }

    /// <summary>Adds an object template: the live tree under <paramref name="root"/> (a root object) is written as it is now; the root is named after the file, as the game names loaded templates.</summary>
    /// <returns>The template as the game will load it (inert, with its asset key), for other assets to refer to.</returns>
    /// <exception cref="ContentBuildException">The path is malformed, a name clashes, or the tree cannot be saved (an unregistered type, a reference outside the tree).</exception>
    public SceneObject AddTemplate(string bundle, string assetPath, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var place = AssetPathRules.Place(bundle, assetPath);
        if (root.IsDestroyed || root.IsTemplate)
            throw new ContentBuildException(assetPath, "give a live object made for this template (not a destroyed object or a loaded template)");
        if (root.Transform.Parent is not null)
            throw new ContentBuildException(assetPath, $"'{root.Name}' has a parent: a template's root is a root object");
        PresentationChecks.Check(this, assetPath, [root]);
        var stem = Stem(place.FileName);
        root.Name = stem; // the game names a template after its file, so copies are named like what callers asked for
        var json = Write(assetPath, () => SceneDataWriter.WriteTemplate(root));
        var data = Parse(assetPath, json);
        Record(place, AssetKinds.Template, typeof(SceneObject), json, data.AssetKeys);
        var template = Checked(assetPath, () => data.CreateTemplate(m_resolver));
        m_resolver.Add(place.Key, template);
        return template;
    }

    /// <summary>Adds a scene, made by <paramref name="build"/> in a fresh scene (the active one while it runs); the file name's extension is ".scene".</summary>
    /// <exception cref="ContentBuildException">The path is malformed, the scene name is taken, or the objects cannot be saved.</exception>
    public void AddScene(string bundle, string assetPath, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var place = AssetPathRules.Place(bundle, assetPath);
        if (!place.FileName.EndsWith(".scene", StringComparison.Ordinal))
            throw new ContentBuildException(assetPath, "scene files end with \".scene\" (the game loads a scene by the file name without it)");
        var name = Stem(place.FileName);
        ClaimSceneName(name, assetPath);
        var json = BuildScene(assetPath, name, build);
        var data = Parse(assetPath, json);
        Record(place, AssetKinds.Scene, typeof(Scene), json, data.AssetKeys);
    }

    /// <summary>Adds a built-in scene (not in a bundle, such as "init" and "example"); built-in scenes keep the order they are added in.</summary>
    /// <exception cref="ContentBuildException">The name is malformed or taken, or the objects cannot be saved.</exception>
    public void AddBuiltInScene(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        var what = "built-in scene '" + name + "'";
        if (name.Length == 0 || name.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '_' or '-')))
            throw new ContentBuildException(what, "built-in scene names are one word of letters, digits, '_' and '-'");
        ClaimSceneName(name, what);
        var json = BuildScene(what, name, build);
        var data = Parse(what, json);
        CheckKeys(what, data.AssetKeys);
        m_builtInScenes.Add((name, Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>Adds a sprite: a PNG with its pivot, pixels per unit and 9-slice border.</summary>
    /// <returns>The sprite as the game will load it (named after the file, with its asset key).</returns>
    public Sprite AddSprite(string bundle, string assetPath, byte[] png, SpriteInfo info)
    {
        ArgumentNullException.ThrowIfNull(png);
        var place = AssetPathRules.Place(bundle, assetPath);
        var stem = Stem(place.FileName);
        var texture = DecodePng(assetPath, png, stem);
        CheckSpriteInfo(assetPath, info, texture.Width, texture.Height);
        var sprite = Checked(assetPath, () => Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), info.Pivot, info.PixelsPerUnit, info.Border));
        sprite.Name = place.FileName; // as the game names what it loads from a container
        var bytes = info == SpriteInfo.Default ? png : PngWriter.WithChunk(png, SpriteSettingsChunk.Type, SpriteSettingsChunk.Write(info.Pivot, info.PixelsPerUnit, info.Border));
        Record(place, "sprite", typeof(Sprite), bytes, []);
        m_resolver.Add(place.Key, sprite);
        m_resolver.Add(place.Key + "#" + stem, texture);
        return sprite;
    }

    /// <summary>Adds a sprite atlas: the pictures are packed into one texture, and each becomes a sprite named as given.</summary>
    /// <remarks>The atlas answers the lookup key "bundle@bundle" (the game loads a whole atlas bundle under its own name), so a bundle holds at most one atlas.</remarks>
    /// <returns>The atlas as the game will load it; its sprites have the keys "atlas-key#name".</returns>
    public SpriteAtlas AddAtlas(string bundle, string assetPath, IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var place = AssetPathRules.Place(bundle, assetPath);
        if (sprites.Count == 0)
            throw new ContentBuildException(assetPath, "an atlas needs at least one sprite");
        if (m_assets.Any(a => a.IsAtlas && a.Container == place.Container))
            throw new ContentBuildException(assetPath, $"bundle '{place.Bundle}' already has an atlas; the game finds an atlas by its bundle's name, so put each atlas in its own bundle");
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var textures = new Texture2D[sprites.Count];
        for (var i = 0; i < sprites.Count; i++)
        {
            var (name, png, info) = sprites[i];
            var what = assetPath + "#" + name;
            if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\', ':', '#']) >= 0 || name.Any(char.IsControl))
                throw new ContentBuildException(what, "atlas sprite names are plain names without '/', '\\', ':', '#' or control characters");
            if (!names.Add(name))
                throw new ContentBuildException(what, "the atlas has two sprites of this name (ignoring case); rename one");
            ArgumentNullException.ThrowIfNull(png, nameof(sprites));
            textures[i] = DecodePng(what, png, name);
            CheckSpriteInfo(what, info, textures[i].Width, textures[i].Height);
        }

        var stem = Stem(place.FileName);
        var atlasTexture = new Texture2D(1, 1) { Name = stem + ".atlas" };
        var rects = atlasTexture.PackTextures(textures, 2, 2048);
        var texturePath = place.Path[..(place.Path.Length - place.FileName.Length)] + stem + ".atlas.png";
        var texturePlace = AssetPathRules.Place(bundle, texturePath);

        var packed = new List<Sprite>();
        using var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", "sprite-atlas");
            w.WriteNumber("version", 1);
            w.WriteString("texture", texturePlace.Key);
            w.WriteStartArray("sprites");
            for (var i = 0; i < textures.Length; i++)
            {
                var pixels = new Rect(
                    MathF.Round(rects[i].x * atlasTexture.Width), MathF.Round(rects[i].y * atlasTexture.Height),
                    MathF.Round(rects[i].width * atlasTexture.Width), MathF.Round(rects[i].height * atlasTexture.Height));
                if ((int)pixels.width != textures[i].Width || (int)pixels.height != textures[i].Height)
                    throw new ContentBuildException(assetPath, "the sprites do not fit a 2048 x 2048 atlas at full size; split them over several atlas bundles");
                var info = sprites[i].Info;
                w.WriteStartObject();
                w.WriteString("name", sprites[i].Name);
                WriteFloats(w, "rect", pixels.x, pixels.y, pixels.width, pixels.height);
                WriteFloats(w, "pivot", info.Pivot.x, info.Pivot.y);
                WriteFloats(w, "border", info.Border.x, info.Border.y, info.Border.z, info.Border.w);
                w.WriteNumber("pixelsPerUnit", info.PixelsPerUnit);
                w.WriteEndObject();
                var sprite = Sprite.Create(atlasTexture, pixels, info.Pivot, info.PixelsPerUnit, info.Border);
                sprite.Name = sprites[i].Name;
                packed.Add(sprite);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }

        Record(texturePlace, "texture", typeof(Texture2D), PngWriter.Encode(atlasTexture), []);
        m_resolver.Add(texturePlace.Key, atlasTexture);
        Record(place, "atlas", typeof(SpriteAtlas), json.ToArray(), [texturePlace.Key], isAtlas: true);
        var atlas = new SpriteAtlas(packed) { Name = place.FileName };
        m_resolver.Add(place.Key, atlas);
        foreach (var sprite in packed)
            m_resolver.Add(place.Key + "#" + sprite.Name, sprite);
        return atlas;
    }

    /// <summary>Adds a texture (a PNG); it also answers as a whole-picture sprite under "key#stem".</summary>
    public Texture2D AddTexture(string bundle, string assetPath, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var place = AssetPathRules.Place(bundle, assetPath);
        var stem = Stem(place.FileName);
        var texture = DecodePng(assetPath, png, place.FileName);
        Record(place, "texture", typeof(Texture2D), png, []);
        m_resolver.Add(place.Key, texture);
        var sprite = Sprite.FromTexture(texture);
        sprite.Name = stem;
        m_resolver.Add(place.Key + "#" + stem, sprite);
        return texture;
    }

    /// <summary>Adds a sound: a WAV file of integer PCM (8 or 16-bit, mono or stereo).</summary>
    /// <returns>The clip as the game will load it (named after the file without ".wav").</returns>
    public AudioClip AddAudio(string bundle, string assetPath, byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(wav);
        var place = AssetPathRules.Place(bundle, assetPath);
        var clip = Checked(assetPath, () => AudioClip.FromWav(Stem(place.FileName), wav));
        Record(place, "audio", typeof(AudioClip), wav, []);
        m_resolver.Add(place.Key, clip);
        return clip;
    }

    /// <summary>Adds a text asset (any bytes; read as UTF-8 text by the game).</summary>
    public TextAsset AddText(string bundle, string assetPath, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var place = AssetPathRules.Place(bundle, assetPath);
        Record(place, AssetKinds.Text, typeof(TextAsset), bytes, []);
        var text = TextAsset.FromBytes(place.FileName, bytes);
        m_resolver.Add(place.Key, text);
        return text;
    }

    /// <summary>Adds a material on a built-in shader or a shader asset, with textures given as asset keys of the build.</summary>
    public Material AddMaterial(string bundle, string assetPath, MaterialInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var place = AssetPathRules.Place(bundle, assetPath);
        var shader = Shader.Find(info.Shader) ?? m_resolver.Resolve(info.Shader, typeof(Shader)) as Shader
            ?? throw new ContentBuildException(assetPath, $"no shader '{info.Shader}': use a built-in name such as \"{Shader.LitName}\" or the key of a shader asset");
        var material = new Material(shader) { Name = place.FileName };
        if (info.RenderQueue is { } queue)
            material.RenderQueue = queue;
        foreach (var (name, colour) in info.Colours)
            material.SetColour(name, colour);
        foreach (var (name, value) in info.Floats)
        {
            if (!float.IsFinite(value))
                throw new ContentBuildException(assetPath, $"float '{name}' is {value}: write a finite number");
            material.SetFloat(name, value);
        }
        foreach (var (name, value) in info.Vectors)
            material.SetVector(name, value);
        foreach (var (name, key) in info.Textures)
        {
            var texture = m_resolver.Resolve(key, typeof(Texture)) as Texture ?? (m_resolver.Resolve(key, typeof(Sprite)) as Sprite)?.Texture
                ?? throw new ContentBuildException(assetPath, $"texture '{name}' refers to '{key}', which is no texture or sprite of the build: add it first or fix the key");
            material.SetTexture(name, texture);
        }
        foreach (var keyword in info.Keywords)
            material.EnableKeyword(keyword);

        using var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", "material");
            w.WriteNumber("version", 1);
            w.WriteString("shader", info.Shader);
            if (info.RenderQueue is { } q)
                w.WriteNumber("renderQueue", q);
            w.WriteStartObject("colours");
            foreach (var (name, c) in info.Colours)
                WriteFloats(w, name, c.r, c.g, c.b, c.a);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (name, value) in info.Floats)
                w.WriteNumber(name, value);
            w.WriteEndObject();
            w.WriteStartObject("vectors");
            foreach (var (name, v) in info.Vectors)
                WriteFloats(w, name, v.x, v.y, v.z, v.w);
            w.WriteEndObject();
            w.WriteStartObject("textures");
            foreach (var (name, key) in info.Textures)
                w.WriteString(name, key);
            w.WriteEndObject();
            w.WriteStartArray("keywords");
            foreach (var keyword in info.Keywords)
                w.WriteStringValue(keyword);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        var keys = info.Textures.Values.Append(info.Shader).Where(m_resolver.Contains).Distinct(StringComparer.Ordinal).ToArray();
        Record(place, "material", typeof(Material), json.ToArray(), keys);
        m_resolver.Add(place.Key, material);
        return material;
    }

    /// <summary>Adds a render target a camera draws into and the UI shows (a live 3D preview, say).</summary>
    public RenderTexture AddRenderTexture(string bundle, string assetPath, int width, int height, int depthBits = 24)
    {
        var place = AssetPathRules.Place(bundle, assetPath);
        var json = RenderTextureFile.Write(width, height, depthBits);
        var texture = Checked(assetPath, () => RenderTextureFile.Read(json, place.FileName));
        Record(place, RenderTextureFile.Kind, typeof(RenderTexture), json, []);
        m_resolver.Add(place.Key, texture);
        return texture;
    }

    /// <summary>Adds a mesh (vertices, normals, texture coordinates, colours, sub-meshes).</summary>
    /// <returns>A copy of the mesh as the game will load it, with its asset key.</returns>
    public Mesh AddMesh(string bundle, string assetPath, Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var place = AssetPathRules.Place(bundle, assetPath);
        var bytes = Checked(assetPath, () => MeshFile.Write(mesh));
        var loaded = Checked(assetPath, () => MeshFile.Read(bytes, place.FileName));
        Record(place, MeshFile.Kind, typeof(Mesh), bytes, []);
        m_resolver.Add(place.Key, loaded);
        return loaded;
    }

    /// <summary>Adds a data asset of a registered type with its saved fields.</summary>
    /// <returns>The data asset as the game will load it, with its asset key.</returns>
    public DataAsset AddData(string bundle, string assetPath, DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var place = AssetPathRules.Place(bundle, assetPath);
        asset.Name = Stem(place.FileName);
        var json = Write(assetPath, () => SceneDataWriter.WriteDataAsset(asset));
        var data = Checked(assetPath, () => DataAssetData.Parse(json));
        Record(place, AssetKinds.Data, asset.GetType(), Encoding.UTF8.GetBytes(json), data.AssetKeys);
        var loaded = Checked(assetPath, () => data.Create(m_resolver));
        m_resolver.Add(place.Key, loaded);
        return loaded;
    }

    /// <summary>Adds a loose file at a path relative to the content folder (for example "Settings/config.db").</summary>
    public void AddFile(string relativePath, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(bytes);
        if (AssetPathRules.CheckFilePath(relativePath) is { } problem)
            throw new ContentBuildException(relativePath.Length == 0 ? "(empty file path)" : relativePath, problem);
        if (ContentLayout.IsReserved(relativePath))
            throw new ContentBuildException(relativePath, "the builder writes this path itself; put the file elsewhere");
        if (m_files.Keys.Any(p => string.Equals(p, relativePath, StringComparison.OrdinalIgnoreCase)))
            throw new ContentBuildException(relativePath, "this file was added twice (paths compare ignoring case); add it once");
        m_files.Add(relativePath, (byte[])bytes.Clone());
    }

    /// <summary>Asks for a name the code looks up to be present when the build ends: a lookup key "bundle@asset", a built-in scene name, or a file path of the content folder.</summary>
    public void Require(string what, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(what);
        ArgumentException.ThrowIfNullOrEmpty(key);
        m_required.Add((what, key));
    }

    /// <summary>Records a problem with an asset; the build goes on to find more and then fails naming every one.</summary>
    public void Fail(string asset, string message)
    {
        ArgumentException.ThrowIfNullOrEmpty(asset);
        ArgumentException.ThrowIfNullOrEmpty(message);
        m_failures.Add(new ContentFailure(asset, message));
    }

    private void Record(AssetPlace place, string kind, Type type, string json, IEnumerable<string> keys) =>
        Record(place, kind, type, Encoding.UTF8.GetBytes(json), keys);

    private void Record(AssetPlace place, string kind, Type type, byte[] bytes, IEnumerable<string> keys, bool isAtlas = false)
    {
        var dependencies = keys.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
        CheckKeys(place.Path, dependencies);
        foreach (var other in m_assets)
        {
            if (other.Container == place.Container && string.Equals(other.FileName, place.FileName, StringComparison.OrdinalIgnoreCase))
                throw new ContentBuildException(place.Path, $"bundle '{place.Bundle}' already holds an asset named '{other.FileName}' ({other.Path}); the game loads by file name, so rename one");
            if (string.Equals(other.Path, place.Path, StringComparison.OrdinalIgnoreCase))
                throw new ContentBuildException(place.Path, $"this path was already added to bundle '{other.Bundle}'; every asset path is listed once in Manifest.txt");
        }
        m_assets.Add(new BuiltAsset(place.Container, place.Bundle, place.Path, kind, type.FullName!, (byte[])bytes.Clone(), dependencies, place.Language, isAtlas));
    }

    private void CheckKeys(string asset, IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (!m_resolver.Contains(key))
                throw new ContentBuildException(asset, $"refers to '{key}', which the build does not hold: add that asset before this one or fix the reference");
        }
    }

    private void ClaimSceneName(string name, string asset)
    {
        if (m_scenePlaces.TryGetValue(name, out var other))
            throw new ContentBuildException(asset, $"a scene named '{name}' was already added ({other}); the game loads scenes by name, so rename one");
        m_scenePlaces.Add(name, asset);
    }

    // The scene is loaded additively inside the build's held wake batch, so nothing in it wakes; its objects stay until the build ends.
    private string BuildScene(string asset, string name, Action<Scene> build)
    {
        var slot = string.Create(CultureInfo.InvariantCulture, $"~authoring-{m_sceneCount++}");
        string? json = null;
        Exception? failure = null;
        Scenes.RegisterBuiltIn(slot, scene =>
        {
            m_authoringScenes.Add(scene);
            var previous = Scenes.ActiveScene;
            Scenes.SetActiveScene(scene);
            try
            {
                build(scene);
                PresentationChecks.Check(this, asset, scene.GetRootObjects());
                json = SceneDataWriter.Write(name, scene.GetRootObjects());
            }
#pragma warning disable CA1031 // reported below with the asset's name
            catch (Exception ex)
#pragma warning restore CA1031
            {
                failure = ex;
            }
            finally
            {
                if (previous.IsLoaded)
                    Scenes.SetActiveScene(previous);
            }
        });
        Scenes.Load(slot, LoadSceneMode.Additive);
        if (failure is ContentBuildException)
            throw failure;
        if (failure is not null)
            throw new ContentBuildException(asset, failure.Message, failure);
        return json!;
    }

    private static string Write(string asset, Func<string> write) => Checked(asset, write);

    private static SceneData Parse(string asset, string json) =>
        Checked(asset, () => SceneData.Parse(json));

    private static T Checked<T>(string asset, Func<T> run)
    {
        try
        {
            return run();
        }
        catch (ContentBuildException)
        {
            throw;
        }
#pragma warning disable CA1031 // whatever the engine refuses becomes a failure that names the asset
        catch (Exception ex) when (ex is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            throw new ContentBuildException(asset, ex.Message, ex);
        }
    }

    private static Texture2D DecodePng(string asset, byte[] png, string name) =>
        Checked(asset, () => Texture2D.FromPng(png, name));

    private static void CheckSpriteInfo(string asset, SpriteInfo info, int width, int height)
    {
        if (!(info.PixelsPerUnit > 0f) || !float.IsFinite(info.PixelsPerUnit))
            throw new ContentBuildException(asset, "pixels per unit must be a positive number");
        if (!float.IsFinite(info.Pivot.x) || !float.IsFinite(info.Pivot.y))
            throw new ContentBuildException(asset, "the pivot must be finite (fractions of the size, 0.5 is the centre)");
        var b = info.Border;
        if (b.x < 0f || b.y < 0f || b.z < 0f || b.w < 0f || b.x + b.z > width || b.y + b.w > height)
            throw new ContentBuildException(asset, string.Create(CultureInfo.InvariantCulture, $"the border {b} does not fit the {width} x {height} picture: borders are pixels from each edge, left + right at most the width, bottom + top at most the height"));
    }

    private static void WriteFloats(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
            w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static string Stem(string fileName)
    {
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? fileName[..dot] : fileName;
    }
}
