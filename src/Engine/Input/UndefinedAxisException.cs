namespace Engine;

/// <summary>Thrown when an input axis is read that was never defined; callers may catch it to switch a feature off.</summary>
public sealed class UndefinedAxisException : ArgumentException
{
    /// <summary>Creates the exception for <paramref name="axis"/>.</summary>
    public UndefinedAxisException(string axis)
        : base($"Input axis '{axis}' is not defined: define it with Input.DefineAxis(\"{axis}\", ...) at start-up or use a built-in axis "
            + "(Mouse X, Mouse Y, Mouse ScrollWheel, Horizontal, Vertical, Right_3, Right_4, Right_5).")
    {
        Axis = axis;
    }

    /// <summary>The axis name that was asked for.</summary>
    public string Axis { get; }
}
