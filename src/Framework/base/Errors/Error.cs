namespace Vek;

/// <summary>The failure record handed to a completion callback; a success passes none.</summary>
public class Error
{
    // Callers read these fields directly, so they stay public under their names.
    public int m_domain;
    public int m_code;
    public int m_nativeCode;
    public string m_description = string.Empty;

    public Error() { }

    public int Domain
    {
        get => m_domain;
        set => m_domain = value;
    }

    public int Code
    {
        get => m_code;
        set => m_code = value;
    }

    public int NativeCode
    {
        get => m_nativeCode;
        set => m_nativeCode = value;
    }

    public string Description
    {
        get => m_description;
        set => m_description = value ?? string.Empty;
    }

    public override string ToString() => $"Error(domain {m_domain}, code {m_code}, native {m_nativeCode}): {m_description}";
}
