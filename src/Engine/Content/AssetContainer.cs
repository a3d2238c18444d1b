namespace Engine;

/// <summary>An open container file: a zip archive of assets behind an optional prefix, listed by its index.</summary>
/// <remarks>
/// Assets are decoded on first load and cached, so loading twice gives the same object. Scenes are offered to
/// <see cref="Scenes"/> while the container is open. The file format is described in docs/asset-containers.md.
/// </remarks>
public sealed class AssetContainer : EngineObject
{
    private static readonly List<AssetContainer> s_open = new();

    private readonly ContainerArchive m_archive;
    private readonly ContainerIndex m_index;
    private readonly Dictionary<string, ContainerIndexEntry> m_lookup = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<ContainerIndexEntry, LoadedAsset> m_loaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ContainerIndexEntry> m_decoding = new(ReferenceEqualityComparer.Instance);
    private readonly AssetContainerResolver m_resolver;
    private readonly List<string> m_offeredScenes = new();
    private bool m_unloaded;

    private AssetContainer(ContainerArchive archive, ContainerIndex index)
    {
        m_archive = archive;
        m_index = index;
        base.Name = index.Name;
        m_resolver = new AssetContainerResolver(this);
        foreach (var e in index.Entries)
        {
            m_lookup.Add(e.Name, e);
            m_lookup.TryAdd(e.Path, e);
        }
    }

    /// <summary>Every open container, in opening order.</summary>
    public static IReadOnlyList<AssetContainer> AllOpen => s_open;

    /// <summary>The container's name, from its index; asset keys start with it.</summary>
    public override string Name
    {
        get => base.Name;
        set => throw new NotSupportedException($"Container '{base.Name}' takes its name from its index: rebuild it to rename it.");
    }

    /// <summary>The full path of the file the container was opened from.</summary>
    public string FilePath => m_archive.FilePath;

    /// <summary>True when the container holds at least one scene.</summary>
    public bool IsSceneContainer => m_index.Entries.Any(e => e.Kind == AssetKinds.Scene);

    /// <summary>True once <see cref="Unload"/> ran.</summary>
    public bool IsUnloaded => m_unloaded;

    /// <summary>Opens a container file whose archive starts <paramref name="offset"/> bytes in; null (with a console error) when that file or a container of that name is already open.</summary>
    /// <exception cref="AssetContainerException">The file is missing, truncated, corrupt, of another format or version, or its index is wrong.</exception>
    public static AssetContainer? Open(string path, long offset = 0)
    {
        var container = OpenCore(path, offset, out var refusal);
        if (refusal is not null)
            ConsoleLog.Error(refusal);
        return container;
    }

    /// <summary>Opens a ".qo" bundle file: checks its <see cref="BundlePrefix"/>, then opens the container behind it at offset <see cref="BundlePrefix.Length"/>; null (with a console error) as for <see cref="Open"/>.</summary>
    /// <exception cref="AssetContainerException">The prefix is wrong (short, another tag, another version), or the container is as <see cref="Open"/> rejects.</exception>
    public static AssetContainer? OpenBundle(string path)
    {
        var container = OpenCore(path, BundlePrefix.Length, out var refusal, checkBundlePrefix: true);
        if (refusal is not null)
            ConsoleLog.Error(refusal);
        return container;
    }

    /// <summary>Opens a bundle file like <see cref="OpenBundle"/> and reports done from the next frame; a failure sets <see cref="ContainerOpenRequest.Error"/>.</summary>
    public static ContainerOpenRequest OpenBundleAsync(string path)
    {
        try
        {
            var container = OpenCore(path, BundlePrefix.Length, out var refusal, checkBundlePrefix: true);
            if (refusal is not null)
                ConsoleLog.Error(refusal);
            return new ContainerOpenRequest(container, refusal);
        }
        catch (AssetContainerException ex)
        {
            return new ContainerOpenRequest(null, ex.Message);
        }
    }

    /// <summary>Opens a container like <see cref="Open"/> and reports done from the next frame; a failure sets <see cref="ContainerOpenRequest.Error"/>.</summary>
    public static ContainerOpenRequest OpenAsync(string path, long offset = 0)
    {
        try
        {
            var container = OpenCore(path, offset, out var refusal);
            if (refusal is not null)
                ConsoleLog.Error(refusal);
            return new ContainerOpenRequest(container, refusal);
        }
        catch (AssetContainerException ex)
        {
            return new ContainerOpenRequest(null, ex.Message);
        }
    }

    /// <summary>Loads an asset by file name (with extension, any case) or full path; null when missing or not a T.</summary>
    public T? Load<T>(string name) where T : EngineObject => Load(name, typeof(T)) as T;

    /// <summary>Loads an asset by file name (with extension, any case) or full path; null when missing or not of the type.</summary>
    /// <exception cref="AssetContainerException">The asset is corrupt, has no decoder, or decodes to another type than its index declares.</exception>
    public EngineObject? Load(string name, Type type)
    {
        CheckLoadCall(name, type);
        if (!TryFind(name, out var entry))
            return null;
        var main = Decode(RequireObjectAsset(entry)).Main;
        return type.IsInstanceOfType(main) ? main : null;
    }

    /// <summary>Loads an asset and its sub-assets like <see cref="LoadWithSubAssets"/>, reporting done from the next frame.</summary>
    public AssetLoadRequest LoadAsync(string name, Type type)
    {
        CheckLoadCall(name, type);
        try
        {
            if (!TryFind(name, out var entry))
                return new AssetLoadRequest(null, NewArray(type, 0), null);
            var loaded = Decode(RequireObjectAsset(entry));
            return new AssetLoadRequest(type.IsInstanceOfType(loaded.Main) ? loaded.Main : null, Matching(type, [loaded]), null);
        }
        catch (Exception ex) when (ex is AssetContainerException or InvalidOperationException)
        {
            return new AssetLoadRequest(null, NewArray(type, 0), ex.Message);
        }
    }

    /// <summary>Every asset and sub-asset of the container (scenes excepted), in index order.</summary>
    public EngineObject[] LoadAll() => LoadAll(typeof(EngineObject));

    /// <summary>Every asset and sub-asset of the type, in index order; the array's element type is <paramref name="type"/>.</summary>
    public EngineObject[] LoadAll(Type type)
    {
        CheckLoadCall("*", type);
        var loaded = m_index.Entries.Where(e => e.Kind != AssetKinds.Scene).Select(Decode).ToList();
        return Matching(type, loaded);
    }

    /// <summary>The asset and its sub-assets of the type (the asset first); empty when the asset is missing.</summary>
    public EngineObject[] LoadWithSubAssets(string name, Type type)
    {
        CheckLoadCall(name, type);
        if (!TryFind(name, out var entry))
            return NewArray(type, 0);
        return Matching(type, [Decode(RequireObjectAsset(entry))]);
    }

    /// <summary>The full paths of the assets (scenes excepted), lower case, in index order.</summary>
    public string[] GetAllAssetNames() =>
        m_index.Entries.Where(e => e.Kind != AssetKinds.Scene).Select(e => e.Path.ToLowerInvariant()).ToArray();

    /// <summary>The full paths of the scenes, as written, in index order.</summary>
    public string[] GetAllScenePaths() =>
        m_index.Entries.Where(e => e.Kind == AssetKinds.Scene).Select(e => e.Path).ToArray();

    /// <summary>Closes the file, withdraws its scenes and forgets the cache; with true, also destroys every object loaded from it.</summary>
    /// <remarks>Objects that stay keep working; copies made from templates are independent and always stay.</remarks>
    public void Unload(bool unloadLoadedObjects)
    {
        EngineThread.Assert();
        if (m_unloaded)
            return;
        m_unloaded = true;
        s_open.Remove(this);
        WithdrawScenes();
        m_archive.Dispose();
        if (unloadLoadedObjects)
        {
            foreach (var loaded in m_loaded.Values)
            {
                foreach (var sub in loaded.SubAssets)
                    DestroyNow(sub);
                DestroyNow(loaded.Main);
            }
        }
        m_loaded.Clear();
        IsDestroyed = true;
    }

    internal override void DestroyNowCore() => Unload(false);

    // The resolver's way in: null rather than an exception for scenes, missing assets and other types.
    internal EngineObject? Resolve(string assetName, string? subAssetName, Type type)
    {
        if (m_unloaded || !TryFind(assetName, out var entry) || entry.Kind == AssetKinds.Scene)
            return null;
        var loaded = Decode(entry);
        if (subAssetName is null)
            return type.IsInstanceOfType(loaded.Main) ? loaded.Main : null;
        return loaded.SubAssets.FirstOrDefault(s => s.Name == subAssetName && type.IsInstanceOfType(s));
    }

    // Null with a refusal for a file or name that is already open; throws for everything that is wrong with the file.
    private static AssetContainer? OpenCore(string path, long offset, out string? refusal, bool checkBundlePrefix = false)
    {
        EngineThread.Assert();
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        var fullPath = System.IO.Path.GetFullPath(path);
        refusal = null;
        if (FindOpenFile(fullPath) is { } already)
        {
            refusal = $"Asset container '{fullPath}' is already open as '{already.Name}': use that one, or unload it before opening the file again.";
            return null;
        }
        var archive = ContainerArchive.Open(fullPath, offset, checkBundlePrefix);
        AssetContainer? container = null;
        try
        {
            var index = ReadIndex(archive);
            if (s_open.Find(c => c.Name == index.Name) is { } sameName)
            {
                refusal = $"Asset container '{fullPath}' is named '{index.Name}', like the open container from '{sameName.FilePath}': unload that one first.";
                    archive.Dispose();
                return null;
            }
            CheckScenesCanBeOffered(fullPath, index);
            container = new AssetContainer(archive, index);
            container.OfferScenes();
            s_open.Add(container);
            return container;
        }
        catch
        {
            container?.WithdrawScenes();
            archive.Dispose();
            throw;
        }
    }

    private static AssetContainer? FindOpenFile(string fullPath)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return s_open.Find(c => string.Equals(c.FilePath, fullPath, comparison));
    }

    private static ContainerIndex ReadIndex(ContainerArchive archive)
    {
        var bytes = archive.Read(ContainerNames.IndexEntry, "the index");
        ContainerIndex index;
        try
        {
            index = ContainerIndex.Parse(bytes);
        }
        catch (FormatException ex)
        {
            throw new AssetContainerException($"Asset container '{archive.FilePath}': {ContainerNames.IndexEntry} is wrong: {ex.Message}", ex);
        }
        foreach (var e in index.Entries)
        {
            if (!archive.Contains(e.Entry))
                throw new AssetContainerException(
                    $"Asset container '{archive.FilePath}': asset '{e.Name}' is stored in entry '{e.Entry}', which the archive lacks; rebuild the container.");
        }
        return index;
    }

    private static void CheckScenesCanBeOffered(string fullPath, ContainerIndex index)
    {
        var scenes = index.Entries.Where(e => e.Kind == AssetKinds.Scene).ToList();
        if (scenes.Count == 0)
            return;
        if (EngineHost.Current is null)
            throw new AssetContainerException($"Asset container '{fullPath}' holds scenes: create the engine host before opening it.");
        foreach (var e in scenes)
        {
            if (s_open.Find(c => c.m_offeredScenes.Contains(e.Stem)) is { } other)
                throw new AssetContainerException(
                    $"Asset container '{fullPath}': scene '{e.Stem}' is already offered by open container '{other.Name}'; unload that container first.");
        }
    }

    private void WithdrawScenes()
    {
        if (EngineHost.Current is not null)
        {
            foreach (var scene in m_offeredScenes)
                Scenes.Withdraw(scene);
        }
        m_offeredScenes.Clear();
    }

    private void OfferScenes()
    {
        foreach (var e in m_index.Entries.Where(e => e.Kind == AssetKinds.Scene))
        {
            var entry = e;
            Scenes.Offer(entry.Stem, entry.Path, scene => PopulateScene(entry, scene));
            m_offeredScenes.Add(entry.Stem);
        }
    }

    private void PopulateScene(ContainerIndexEntry entry, Scene scene)
    {
        RequireOpen();
        var bytes = m_archive.Read(entry.Entry, $"scene '{entry.Name}'");
        try
        {
            SceneData.Parse(bytes).Populate(scene, m_resolver);
        }
        catch (Exception ex) when (ex is not AssetContainerException and not WrongThreadException)
        {
            throw new AssetContainerException($"Asset container '{FilePath}': scene '{entry.Name}' could not be read: {ex.Message}", ex);
        }
    }

    private void CheckLoadCall(string name, Type type)
    {
        EngineThread.Assert();
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(EngineObject).IsAssignableFrom(type))
            throw new ArgumentException($"{type.FullName} is not an engine object type: ask for EngineObject or a type derived from it.", nameof(type));
        RequireOpen();
    }

    private void RequireOpen()
    {
        if (m_unloaded)
            throw new InvalidOperationException($"Container '{Name}' was unloaded: open '{FilePath}' again to load from it.");
    }

    private bool TryFind(string name, out ContainerIndexEntry entry)
    {
        if (m_lookup.TryGetValue(name, out entry!))
            return true;
        // The manifest answers to its object name whatever file name the builder gave it.
        if (string.Equals(name, ContainerManifest.ObjectName, StringComparison.OrdinalIgnoreCase)
            && m_index.Entries.FirstOrDefault(e => e.Kind == AssetKinds.Manifest) is { } manifest)
        {
            entry = manifest;
            return true;
        }
        return false;
    }

    private ContainerIndexEntry RequireObjectAsset(ContainerIndexEntry entry)
    {
        if (entry.Kind == AssetKinds.Scene)
            throw new InvalidOperationException($"'{entry.Name}' in container '{Name}' is a scene: load it with Scenes.Load(\"{entry.Stem}\"), not as an object.");
        return entry;
    }

    private LoadedAsset Decode(ContainerIndexEntry entry)
    {
        if (m_loaded.TryGetValue(entry, out var cached) && cached.Main.IsAlive())
            return cached;
        if (!m_decoding.Add(entry))
            throw new AssetContainerException($"Asset container '{FilePath}': asset '{entry.Name}' refers to itself (directly or through other assets); break the cycle.");
        try
        {
            var loaded = DecodeFresh(entry);
            m_loaded[entry] = loaded;
            return loaded;
        }
        finally
        {
            m_decoding.Remove(entry);
        }
    }

    private LoadedAsset DecodeFresh(ContainerIndexEntry entry)
    {
        var decoder = entry.Kind is AssetKinds.Text or AssetKinds.Manifest or AssetKinds.Template or AssetKinds.Data
            ? null
            : AssetDecoders.Find(entry.Kind)
                ?? throw new AssetContainerException(
                    $"No decoder is registered for kind '{entry.Kind}' (asset '{entry.Name}' in container '{Name}', file '{FilePath}'): register one with AssetDecoders.Register before loading it.");
        var bytes = m_archive.Read(entry.Entry, $"asset '{entry.Name}'");
        var blob = new AssetBlob(this, entry, bytes);
        EngineObject? main;
        try
        {
            main = entry.Kind switch
            {
                AssetKinds.Text => new TextAsset(bytes),
                AssetKinds.Manifest => ContainerManifest.Parse(bytes),
                AssetKinds.Template => SceneData.Parse(bytes).CreateTemplate(m_resolver),
                AssetKinds.Data => DataAssetData.Parse(bytes).Create(m_resolver),
                _ => decoder!(blob, m_resolver),
            };
        }
        catch (Exception ex) when (ex is not AssetContainerException and not WrongThreadException)
        {
            DestroyAll(null, blob.SubAssets);
            throw new AssetContainerException($"Asset container '{FilePath}': asset '{entry.Name}' ({entry.Kind}) could not be decoded: {ex.Message}", ex);
        }
        if (main is null || !IsDeclaredType(main.GetType(), entry.TypeName))
        {
            DestroyAll(main, blob.SubAssets);
            var found = main is null ? "nothing" : main.GetType().FullName;
            throw new AssetContainerException(
                $"Asset container '{FilePath}': asset '{entry.Name}' is declared as {entry.TypeName} but decoded to {found}; rebuild the container or fix the decoder for kind '{entry.Kind}'.");
        }
        main.Name = entry.Kind switch
        {
            // Copies of a template are named after it, and callers name templates without the extension.
            AssetKinds.Template => entry.Stem,
            AssetKinds.Manifest => ContainerManifest.ObjectName,
            _ => entry.Name,
        };
        var key = Name + ":" + entry.Name;
        AssetKeys.Set(main, key);
        foreach (var sub in blob.SubAssets)
            AssetKeys.Set(sub, key + "#" + sub.Name);
        return new LoadedAsset(main, blob.SubAssets.ToArray());
    }

    // The declared name may be the object's own type or any base class of it.
    private static bool IsDeclaredType(Type type, string declared)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.FullName == declared)
                return true;
        }
        return false;
    }

    private static void DestroyAll(EngineObject? main, IEnumerable<EngineObject> subAssets)
    {
        foreach (var sub in subAssets)
            DestroyNow(sub);
        DestroyNow(main);
    }

    private static EngineObject[] Matching(Type type, IEnumerable<LoadedAsset> assets)
    {
        var list = new List<EngineObject>();
        foreach (var asset in assets)
        {
            if (type.IsInstanceOfType(asset.Main))
                list.Add(asset.Main);
            list.AddRange(asset.SubAssets.Where(type.IsInstanceOfType));
        }
        var result = NewArray(type, list.Count);
        for (var i = 0; i < list.Count; i++)
            result[i] = list[i];
        return result;
    }

    // Typed at run time so callers can take the result as an array of the type they asked for.
    private static EngineObject[] NewArray(Type type, int length) => (EngineObject[])Array.CreateInstance(type, length);

    private sealed record LoadedAsset(EngineObject Main, IReadOnlyList<EngineObject> SubAssets);
}
