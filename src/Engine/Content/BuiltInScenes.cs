using System.Text;

namespace Engine;

/// <summary>Registers the built-in scenes the content build wrote as files (the list "Scenes/BuiltInScenes.txt" and one "Scenes/NAME.scene" each).</summary>
public static class BuiltInScenes
{
    /// <summary>The folder of the scene files, relative to the content folder.</summary>
    public const string Folder = "Scenes";

    /// <summary>The list of built-in scene names, one a line, in build-index order.</summary>
    public const string ListFile = "BuiltInScenes.txt";

    /// <summary>Registers every listed scene with <see cref="Scenes.RegisterBuiltIn"/>, in list order, and returns the names.</summary>
    /// <remarks>Every file is read and checked here, so damaged content fails at start-up, not at the first load. Asset keys in the scenes resolve against the containers open when the scene loads.</remarks>
    /// <exception cref="FileNotFoundException">The list or a listed scene file is missing.</exception>
    /// <exception cref="SceneDataException">A scene file is not valid scene data, or the list names a scene twice.</exception>
    public static IReadOnlyList<string> RegisterFrom(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        var folder = Path.Combine(contentFolder, Folder);
        var list = Path.Combine(folder, ListFile);
        if (!File.Exists(list))
            throw new FileNotFoundException(
                $"The built-in scene list '{list}' is missing: build the content (building src/App writes it into 'content' beside the executable) or point the game at the right content folder.", list);
        var names = new List<string>();
        var scenes = new List<(string Name, SceneData Data)>();
        foreach (var raw in File.ReadAllLines(list, Encoding.UTF8))
        {
            var name = raw.Trim();
            if (name.Length == 0)
                continue;
            if (names.Contains(name, StringComparer.Ordinal))
                throw new SceneDataException(null, $"'{list}' names the scene '{name}' twice: list each built-in scene once (rebuild the content).");
            var file = Path.Combine(folder, name + Scenes.FileSuffix);
            if (!File.Exists(file))
                throw new FileNotFoundException($"The built-in scene '{name}' listed in '{list}' has no file '{file}': rebuild the content.", file);
            SceneData data;
            try
            {
                data = SceneData.Parse(File.ReadAllBytes(file));
            }
            catch (SceneDataException ex)
            {
                throw new SceneDataException($"Built-in scene file '{file}': {ex.Message}", ex);
            }
            names.Add(name);
            scenes.Add((name, data));
        }
        foreach (var (name, data) in scenes)
            Scenes.RegisterBuiltIn(name, scene => data.Populate(scene, OpenContainersResolver.Instance));
        return names;
    }
}
