namespace Vek;

/// <summary>A value that, when enabled, replaces the one passed in.</summary>
[Serializable]
public class ToggleType<T>
{
    public bool enabled;
    public T newValue = default!;

    public T Handle(T value) => enabled ? newValue : value;
}
