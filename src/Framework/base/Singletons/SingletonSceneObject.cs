using Engine;

namespace Vek;

/// <summary>Holds the one scene object that auto-created component singletons live on.</summary>
public static class SingletonSceneObject
{
    static SingletonSceneObject() => StaticResets.Register(ResetForTests);

    public const string ObjectName = "SingletonObject";

    private static SceneObject? s_SingletonObject;

    public static SceneObject? GetObject()
    {
        // A holder that went with its scene counts as none.
        if (!s_SingletonObject.IsAlive())
            s_SingletonObject = null;
        if (s_SingletonObject is null)
            s_SingletonObject = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
        return s_SingletonObject;
    }

    internal static void ResetForTests() => s_SingletonObject = null;
}
