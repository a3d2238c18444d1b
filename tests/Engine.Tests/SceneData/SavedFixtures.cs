/*
 * Supplies the values that the scene data tests write and read back: a plain class, a struct, an
 * abstract step with two concrete kinds, an asset and an in-memory asset lookup.
 */
namespace Engine.Tests.SceneFiles;

// Records, enums and assets the scene data tests save.

internal enum Mood
{
    /// <summary>
    /// Order matters: Angry is 1, and a test reads the JSON number 1 as Angry.
    /// </summary>
    Calm,
    Angry,
    Sleepy,
}

[Serializable]
internal sealed class Row
{
    public string name = "";
    public int count;
    public List<int> tags = new();
}

[Serializable]
internal struct Cell
{
    public int x;
    public float weight;
}

internal abstract class StepOperation
{
    public float delay;
}

internal sealed class MoveStep : StepOperation
{
    public Vector3 offset;
}

internal sealed class WaitStep : StepOperation
{
    public Mood mood;
}

internal sealed class Palette : DataAsset
{
    public Colour main;
    public List<Colour> extras = new();
    public Palette? fallback;
    public Row? row;
}

internal sealed class FakeResolver : IAssetResolver
{
    public Dictionary<string, EngineObject> Assets { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// An absent key gives null; expectedType is not checked.
    /// </summary>
    public EngineObject? Resolve(string key, Type expectedType) => Assets.GetValueOrDefault(key);
}
