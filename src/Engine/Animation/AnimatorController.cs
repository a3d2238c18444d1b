namespace Engine;

/// <summary>The asset an <see cref="Animator"/> plays: layers of named states, declared triggers and the trigger transitions between states.</summary>
/// <remarks>
/// Built in code (<see cref="AddLayer"/>, <see cref="AddState"/>, <see cref="AnimState.AddTransition"/>) or stored in a
/// container as a data asset whose states refer to clips by asset key; a trailing ".controller" is dropped from the name.
/// </remarks>
public sealed class AnimatorController : DataAsset
{
    private const string FileExtension = ".controller";

    [Saved("layers")] private List<AnimLayer>? m_layers = new();
    [Saved("triggers")] private List<string>? m_triggers = new();

    /// <summary>An empty controller (data loading fills it).</summary>
    public AnimatorController()
    {
    }

    /// <summary>An empty controller with a name.</summary>
    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The controller's name; a trailing ".controller" is dropped.</summary>
    public override string Name
    {
        get => base.Name;
        set => base.Name = value is not null && value.EndsWith(FileExtension, StringComparison.OrdinalIgnoreCase)
            ? value[..^FileExtension.Length]
            : value ?? "";
    }

    /// <summary>The layers, evaluated in order; later layers cover earlier ones.</summary>
    public IReadOnlyList<AnimLayer> Layers => (IReadOnlyList<AnimLayer>?)m_layers ?? [];

    /// <summary>Triggers declared for code to set; triggers that transitions use are known without being declared.</summary>
    public IReadOnlyList<string> Triggers => (IReadOnlyList<string>?)m_triggers ?? [];

    /// <summary>Adds a layer; returns it.</summary>
    /// <exception cref="ArgumentException">The controller already has a layer of that name.</exception>
    public AnimLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Layers.Any(l => l?.Name == name))
            throw new ArgumentException($"Controller '{Name}' already has a layer named '{name}': give each layer its own name.", nameof(name));
        var layer = new AnimLayer(name);
        (m_layers ??= new()).Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the first layer (made as "Base" when there is none); returns it.</summary>
    public AnimState AddState(string name, AnimClip? clip, float speed = 1f, bool? loop = null)
    {
        var layer = Layers.Count > 0 && Layers[0] is { } first ? first : AddLayer("Base");
        return layer.AddState(name, clip, speed, loop);
    }

    /// <summary>Declares a trigger; declaring it again does nothing.</summary>
    public void AddTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        m_triggers ??= new();
        if (!m_triggers.Contains(name))
            m_triggers.Add(name);
    }
}
