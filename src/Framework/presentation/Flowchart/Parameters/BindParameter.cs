namespace Vek;

/// <summary>An operation's input: either a flowchart parameter named by <see cref="ParameterName"/> or its own <see cref="CustomValue"/>.</summary>
/// <remarks>Binding happens once, when the flowchart first begins; a parameter added or renamed later is not seen.</remarks>
[BindParameter]
[Serializable]
public abstract class BindParameter<T>
{
    /// <summary>The parameter name that means "unbound".</summary>
    public const string None = "<None>";

    public string ParameterName = None;
    public bool IsCustomize;
    public T CustomValue = default!;

    private StepParameter? m_parameter;

    /// <summary>The type of parameter this binding reads and writes.</summary>
    public abstract ParameterType ParameterType { get; }

    /// <summary>The bound parameter, or null.</summary>
    protected StepParameter? Parameter => m_parameter;

    /// <summary>The bound parameter's value, or the type's default when none is bound.</summary>
    public abstract T GetParameterValue();

    /// <summary>Writes the bound parameter's value; does nothing when none is bound.</summary>
    public abstract void SetParameterValue(T value);

    /// <summary>Looks the named parameter up on <paramref name="flowchart"/> (a missing one is logged by the lookup).</summary>
    public void Bind(StepFlowchart flowchart)
    {
        ArgumentNullException.ThrowIfNull(flowchart);
        m_parameter = null;
        if (IsCustomize || string.IsNullOrEmpty(ParameterName) || ParameterName == None)
            return;
        m_parameter = flowchart.GetParameter(ParameterName, ParameterType);
    }

    /// <summary>The own value when customised, else the bound parameter's.</summary>
    public T GetValue() => IsCustomize ? CustomValue : GetParameterValue();

    /// <summary>Stores into the own value when customised, else into the bound parameter.</summary>
    public void SetValue(T value)
    {
        if (IsCustomize)
            CustomValue = value;
        else
            SetParameterValue(value);
    }
}
