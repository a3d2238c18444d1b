namespace Engine;

/// <summary>One curve of a clip and the float it drives: a member of a component on the animated object or a child of it.</summary>
/// <remarks>
/// <see cref="Path"/> is a slash path of child names relative to the animated object ("" is the object itself).
/// <see cref="Property"/> is a public float, <see cref="Vector2"/>, <see cref="Vector3"/>, <see cref="Vector4"/> or
/// <see cref="Colour"/> member, optionally followed by one component: "LocalPosition.x", "Colour.a", "Alpha".
/// A vector or colour member without a component ("LocalScale") sets every component to the curve's value.
/// Rotations are animated through "LocalEulerAngles.x/y/z" on <see cref="Transform"/>.
/// </remarks>
[Serializable]
public sealed class AnimCurveBinding
{
    [Saved("path")] private string m_path = "";
    [Saved("component")] private string m_componentType = nameof(Engine.Transform);
    [Saved("property")] private string m_property = "";
    [Saved("curve")] private Curve? m_curve;

    /// <summary>A binding of a curve to a member.</summary>
    /// <exception cref="ArgumentException">The component type or property is empty.</exception>
    public AnimCurveBinding(string path, string componentType, string property, Curve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(componentType);
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(curve);
        m_path = path;
        m_componentType = componentType;
        m_property = property;
        m_curve = curve;
    }

    private AnimCurveBinding()
    {
    }

    /// <summary>Slash path of the animated child relative to the animated object; "" for the object itself.</summary>
    public string Path => m_path ?? "";

    /// <summary>Name of the component type that has the member (simple or full name; a base type's name matches too).</summary>
    public string ComponentType => m_componentType ?? "";

    /// <summary>Member and optional component, such as "LocalPosition.x" or "Alpha".</summary>
    public string Property => m_property ?? "";

    /// <summary>The value over clip time in seconds; null in data that left it out (the binding is skipped).</summary>
    public Curve? Curve => m_curve;
}
