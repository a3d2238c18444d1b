/*
 * Looks up the flowchart's parameters by name and type and reads or writes the value field that
 * belongs to that type. The typed getters and setters go through GetParameter, which searches with
 * Find and passes the result to Found, where a miss is logged. The existence checks call Find
 * directly and so stay silent. A miss never throws: getters return a default and setters change
 * nothing.
 */
using System.Globalization;
using Engine;

namespace Vek;

public sealed partial class StepFlowchart
{
    /// <summary>The error line of a lookup that finds no parameter ({0}: the name).</summary>
    public const string MissingParameterLine = "未获取到参数[{0}]！";

    /// <summary>True when a parameter has this name and type; never logs.</summary>
    public bool IsExistParameter(string parameterName, ParameterType parameterType) => Find(parameterName, parameterType) is not null;

    /// <summary>True when a parameter has this name; never logs.</summary>
    public bool IsExistParameter(string parameterName) => Find(parameterName, null) is not null;

    /// <summary>A new list of every parameter of the type, in list order.</summary>
    public List<StepParameter> GetParameters(ParameterType parameterType)
    {
        // The list is new but its elements are the flowchart's own parameters, so changing one of
        // them changes the flowchart.
        var found = new List<StepParameter>();
        foreach (var parameter in Parameters)
        {
            // The Parameters list may hold null entries, which are passed over here and in Find.
            if (parameter is not null && parameter.Type == parameterType)
                found.Add(parameter);
        }
        return found;
    }

    /// <summary>The first parameter with this name (ordinal) and type; null, with an error line, when there is none.</summary>
    public StepParameter? GetParameter(string parameterName, ParameterType parameterType) => Found(parameterName, Find(parameterName, parameterType));

    /// <summary>The first parameter with this name, whatever its type; null, with an error line, when there is none.</summary>
    public StepParameter? GetParameter(string parameterName) => Found(parameterName, Find(parameterName, null));

    /// <summary>
    /// An empty string comes back both for a missing parameter and for one whose stored value is
    /// null; only the first logs an error.
    /// </summary>
    public string GetStringParameter(string parameterName) => GetParameter(parameterName, ParameterType.String)?.StringValue ?? "";

    /// <summary>
    /// Setters never create a parameter: an unknown name, or a known name of another type, logs the
    /// error line and leaves everything unchanged.
    /// </summary>
    public void SetStringParameter(string parameterName, string? value)
    {
        if (GetParameter(parameterName, ParameterType.String) is { } p)
            p.StringValue = value;
    }

    /// <summary>
    /// The type has to match as well as the name. With "hp" stored as Integer 5, this returns 5,
    /// while GetFloatParameter("hp") logs an error and returns 0 without converting.
    /// </summary>
    public int GetIntegerParameter(string parameterName) => GetParameter(parameterName, ParameterType.Integer)?.IntegerValue ?? 0;

    public void SetIntegerParameter(string parameterName, int value)
    {
        if (GetParameter(parameterName, ParameterType.Integer) is { } p)
            p.IntegerValue = value;
    }

    public float GetFloatParameter(string parameterName) => GetParameter(parameterName, ParameterType.Float)?.FloatValue ?? 0f;

    public void SetFloatParameter(string parameterName, float value)
    {
        if (GetParameter(parameterName, ParameterType.Float) is { } p)
            p.FloatValue = value;
    }

    /// <summary>
    /// False can mean a stored false or a missing parameter; call IsExistParameter first where the
    /// difference matters.
    /// </summary>
    public bool GetBooleanParameter(string parameterName) => GetParameter(parameterName, ParameterType.Boolean)?.BooleanValue ?? false;

    public void SetBooleanParameter(string parameterName, bool value)
    {
        if (GetParameter(parameterName, ParameterType.Boolean) is { } p)
            p.BooleanValue = value;
    }

    /// <summary>
    /// The null-conditional access turns a miss into a null Vector2?, which the fallback replaces
    /// with zero.
    /// </summary>
    public Vector2 GetVector2Parameter(string parameterName) => GetParameter(parameterName, ParameterType.Vector2)?.Vector2Value ?? Vector2.Zero;

    public void SetVector2Parameter(string parameterName, Vector2 value)
    {
        if (GetParameter(parameterName, ParameterType.Vector2) is { } p)
            p.Vector2Value = value;
    }

    public Vector3 GetVector3Parameter(string parameterName) => GetParameter(parameterName, ParameterType.Vector3)?.Vector3Value ?? Vector3.Zero;

    public void SetVector3Parameter(string parameterName, Vector3 value)
    {
        if (GetParameter(parameterName, ParameterType.Vector3) is { } p)
            p.Vector3Value = value;
    }

    /// <summary>The colour parameter's value; white when there is none.</summary>
    public Colour GetColorParameter(string parameterName) => GetParameter(parameterName, ParameterType.Color)?.ColorValue ?? Colour.White;

    public void SetColorParameter(string parameterName, Colour value)
    {
        if (GetParameter(parameterName, ParameterType.Color) is { } p)
            p.ColorValue = value;
    }

    /// <summary>
    /// Null means either an unset reference or no such parameter, and only the missing parameter
    /// logs. The texture, audio clip and material getters behave alike.
    /// </summary>
    public SceneObject? GetSceneObjectParameter(string parameterName) => GetParameter(parameterName, ParameterType.SceneObject)?.SceneObjectValue;

    public void SetSceneObjectParameter(string parameterName, SceneObject? value)
    {
        if (GetParameter(parameterName, ParameterType.SceneObject) is { } p)
            p.SceneObjectValue = value;
    }

    public Texture? GetTextureParameter(string parameterName) => GetParameter(parameterName, ParameterType.Texture)?.TextureValue;

    public void SetTextureParameter(string parameterName, Texture? value)
    {
        if (GetParameter(parameterName, ParameterType.Texture) is { } p)
            p.TextureValue = value;
    }

    public AudioClip? GetAudioClipParameter(string parameterName) => GetParameter(parameterName, ParameterType.AudioClip)?.AudioClipValue;

    public void SetAudioClipParameter(string parameterName, AudioClip? value)
    {
        if (GetParameter(parameterName, ParameterType.AudioClip) is { } p)
            p.AudioClipValue = value;
    }

    public Material? GetMaterialParameter(string parameterName) => GetParameter(parameterName, ParameterType.Material)?.MaterialValue;

    public void SetMaterialParameter(string parameterName, Material? value)
    {
        if (GetParameter(parameterName, ParameterType.Material) is { } p)
            p.MaterialValue = value;
    }

    /// <summary>
    /// Linear search in list order, so the first match wins. A null type accepts any type: with "a"
    /// stored as String and then as Float, a search without a type gives the String one, and a
    /// search for Float gives the second.
    /// </summary>
    private StepParameter? Find(string parameterName, ParameterType? parameterType)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter is not null && string.Equals(parameter.Name, parameterName, StringComparison.Ordinal)
                && (parameterType is null || parameter.Type == parameterType))
                return parameter;
        }
        return null;
    }

    /// <summary>
    /// Hands the search result through unchanged and adds the error line on a miss, which keeps
    /// Find usable for checks that must not log.
    /// </summary>
    private static StepParameter? Found(string parameterName, StepParameter? parameter)
    {
        if (parameter is null)
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingParameterLine, parameterName));
        return parameter;
    }
}
