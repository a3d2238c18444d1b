using Engine;

namespace Vek;

public static partial class SceneObjectExtention
{
    /// <summary>The object's <typeparamref name="T"/>, added first when it has none.</summary>
    public static T AddMissingComponent<T>(this SceneObject go) where T : Component
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetOrAddComponent<T>();
    }
}
