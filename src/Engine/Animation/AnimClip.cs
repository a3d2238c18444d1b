namespace Engine;

/// <summary>An animation clip: a length, a loop flag and curves bound to members of the animated object and its children.</summary>
/// <remarks>
/// Stored in containers as a data asset; a trailing ".clip" is dropped from the name so the clip is named as callers
/// ask for it. Curve times are seconds from the clip's start.
/// </remarks>
public sealed class AnimClip : DataAsset
{
    private const string FileExtension = ".clip";

    // Shorter lengths (and bad ones from data) count as this, so timing never divides by zero.
    internal const float MinimumLength = 1e-4f;

    [Saved("length")] private float m_length = 1f;
    [Saved("loop")] private bool m_loop;
    [Saved("curves")] private List<AnimCurveBinding>? m_curves = new();

    /// <summary>An empty clip of one second that does not loop (data loading fills it).</summary>
    public AnimClip()
    {
    }

    /// <summary>An empty clip with a name, a length in seconds and a loop flag.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The length is not a positive finite number.</exception>
    public AnimClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Length = length;
        m_loop = loop;
    }

    /// <summary>The clip's name; a trailing ".clip" is dropped.</summary>
    public override string Name
    {
        get => base.Name;
        set => base.Name = value is not null && value.EndsWith(FileExtension, StringComparison.OrdinalIgnoreCase)
            ? value[..^FileExtension.Length]
            : value ?? "";
    }

    /// <summary>Duration in seconds.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to a value that is not a positive finite number.</exception>
    public float Length
    {
        get => m_length;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A clip length must be a positive number of seconds.");
            m_length = value;
        }
    }

    /// <summary>Whether states playing this clip wrap around (a state may override it).</summary>
    public bool Loop
    {
        get => m_loop;
        set => m_loop = value;
    }

    /// <summary>The curves in the order they were added.</summary>
    public IReadOnlyList<AnimCurveBinding> Curves => (IReadOnlyList<AnimCurveBinding>?)m_curves ?? [];

    // Bumped by every change of the curve list, so players re-map their bindings.
    internal int Version { get; private set; }

    // The length timing divides by: data may hold 0 or worse, which would make normalized time meaningless.
    internal float TimingLength => float.IsFinite(m_length) && m_length > MinimumLength ? m_length : MinimumLength;

    /// <summary>Adds a curve bound to a member; returns the binding.</summary>
    public AnimCurveBinding AddCurve(string path, string componentType, string property, Curve curve)
    {
        var binding = new AnimCurveBinding(path, componentType, property, curve);
        AddCurve(binding);
        return binding;
    }

    /// <summary>Adds a curve binding.</summary>
    public void AddCurve(AnimCurveBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        (m_curves ??= new()).Add(binding);
        Version++;
    }

    /// <summary>Removes a curve binding; false when the clip does not have it.</summary>
    public bool RemoveCurve(AnimCurveBinding binding)
    {
        if (m_curves is null || !m_curves.Remove(binding))
            return false;
        Version++;
        return true;
    }
}
