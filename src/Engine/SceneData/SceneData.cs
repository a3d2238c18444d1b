using System.Text;

namespace Engine;

/// <summary>A parsed scene or template file: checked in full when parsed, then instantiated any number of times.</summary>
/// <remarks>
/// Loading only creates types registered with <see cref="SavedTypes"/>, sets saved fields and asks the given
/// <see cref="IAssetResolver"/> for assets; it never calls other methods of the data's choosing and never touches files.
/// </remarks>
public sealed class SceneData
{
    private readonly List<ObjectRecord> m_roots;

    private SceneData(string name, List<ObjectRecord> roots, IReadOnlyList<string> assetKeys)
    {
        Name = name;
        m_roots = roots;
        AssetKeys = assetKeys;
    }

    /// <summary>The format version this engine reads and writes.</summary>
    public const int FormatVersion = SceneJson.Version;

    /// <summary>The name written in the file.</summary>
    public string Name { get; }

    /// <summary>Number of root objects.</summary>
    public int RootCount => m_roots.Count;

    /// <summary>Every asset key the file refers to, each once, in order of first use (for validating content).</summary>
    public IReadOnlyList<string> AssetKeys { get; }

    /// <summary>Parses and checks UTF-8 JSON; bad data throws <see cref="SceneDataException"/> naming the element's path.</summary>
    public static SceneData Parse(ReadOnlySpan<byte> utf8)
    {
        var (name, roots, keys) = SceneDocumentReader.Read(utf8);
        return new SceneData(name, roots, keys);
    }

    /// <summary>Parses and checks a JSON string; bad data throws <see cref="SceneDataException"/> naming the element's path.</summary>
    public static SceneData Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Parse(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Creates the roots in the scene in file order; they wake when the surrounding wake batch closes (or before this returns).</summary>
    public void Populate(Scene scene, IAssetResolver? assets = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        EngineThread.Assert();
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"Scene '{scene.Name}' is unloaded: populate a loaded scene.");
        var host = EngineHost.Current;
        var builder = new TreeBuilder(assets);
        var built = new List<SceneObject>(m_roots.Count);
        host?.Lifecycle.BeginWakeBatch();
        try
        {
            try
            {
                foreach (var root in m_roots)
                    built.Add(builder.Build(root));
                builder.AssignFields();
            }
            catch
            {
                builder.Discard();
                throw;
            }
            // Attached only once complete: a failed load leaves the scene as it was.
            foreach (var root in built)
            {
                root.m_isTemplate = false;
                scene.AddRoot(root);
                host?.Lifecycle.RefreshActivation(root);
            }
        }
        finally
        {
            host?.Lifecycle.EndWakeBatch();
        }
    }

    /// <summary>Creates the file's single root as a template tree, which never wakes and can be copied.</summary>
    public SceneObject CreateTemplate(IAssetResolver? assets = null)
    {
        EngineThread.Assert();
        if (m_roots.Count != 1)
            throw new SceneDataException("roots",
                $"a template file has exactly one root, this one has {m_roots.Count}: write templates with SceneDataWriter.WriteTemplate.");
        var builder = new TreeBuilder(assets);
        try
        {
            var root = builder.Build(m_roots[0]);
            builder.AssignFields();
            return root;
        }
        catch
        {
            builder.Discard();
            throw;
        }
    }
}
