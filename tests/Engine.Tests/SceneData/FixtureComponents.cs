/*
 * Supplies the components that scene data tests save, load and copy, and registers them by type.
 * Everything gathers many kinds of field, Marker receives references and event calls, and the wake
 * loggers share one static log. Fixtures.Register has to run before a test relies on these types
 * being known.
 */
namespace Engine.Tests.SceneFiles;

// Components the scene data tests build trees from.

internal abstract class EverythingBase : Component
{
    public string baseNote = "";
}

internal sealed class Everything : EverythingBase
{
    public int i;
    public long l;
    public short s;
    public byte b;
    public float f;
    public double d;
    public bool flag;
    public string? text;
    public char letter;
    public Mood mood;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion q;
    public Colour colour;
    public Rect rect;
    public LayerMask mask;
    public Curve? curve;
    public int[] numbers = [];
    public List<string> words = new();
    public List<List<int>> grid = new();
    public Row? row;
    public List<Row> rows = new();
    public Cell cell;
    public List<StepOperation> steps = new();
    public SceneObject? target;
    public Marker? marker;
    public Transform? pivot;
    public Palette? palette;
    public SceneObject? spawnTemplate;
    public SceneEvent<int> changed = new();
    public SceneEvent clicked = new();

    /// <summary>
    /// Private, yet the attribute makes it saved: a copy carries the value over, and Secret lets
    /// tests reach it.
    /// </summary>
    [Saved]
    private int m_secret;

    /// <summary>
    /// A copy does not take this value over, so it holds the initialiser's 5 whatever the source
    /// was set to.
    /// </summary>
    [NotSaved]
    public int transient = 5;

    public readonly int fixedValue = 3;

    public int Secret
    {
        get => m_secret;
        set => m_secret = value;
    }

    /// <summary>
    /// Properties are not copied: a source value of 8 becomes 0 in the copy.
    /// </summary>
    public int Property { get; set; }
}

internal sealed class Marker : Component
{
    public Component? buddy;
    public List<Marker> friends = new();

    public int Received { get; private set; }

    public string? Heard { get; private set; }

    public void Receive(int amount) => Received += amount;

    public void Hear(string what) => Heard = what;

    public void Ping() => Received++;

    /// <summary>
    /// Subtracts where Receive adds, so a call that reaches it shows up as a lower Received.
    /// </summary>
    private void Hidden(int amount) => Received -= amount;
}

// Logs wakes so tests can see when and in which order they ran.
internal class WakeLogger : Component
{
    /// <summary>
    /// Static and shared by the derived logger too, so tests clear it before they compare.
    /// </summary>
    public static List<string> Log { get; } = new();

    public string label = "";

    protected internal override void OnWake() => Log.Add(label);
}

[ExecutionOrder(-10)]
internal sealed class EarlyWakeLogger : WakeLogger
{
}

/// <summary>
/// Left out of Fixtures.Register on purpose of its name; Created counts constructions, which shows
/// whether an instance was ever made.
/// </summary>
internal sealed class Unregistered : Component
{
    public static int Created { get; set; }

    public Unregistered() => Created++;
}

internal static class Fixtures
{
    /// <summary>
    /// The copy tests call this from their constructor, which xUnit runs for each test, so repeated
    /// registration must be harmless.
    /// </summary>
    public static void Register()
    {
        SavedTypes.Register<Everything>();
        SavedTypes.Register<Marker>();
        SavedTypes.Register<WakeLogger>();
        SavedTypes.Register<EarlyWakeLogger>();
        SavedTypes.Register<MoveStep>();
        SavedTypes.Register<WaitStep>();
        SavedTypes.Register<Palette>();
    }
}
