namespace Engine;

/// <summary>The user's interface language as far as the game distinguishes it; the names are logged and must not change.</summary>
public enum SystemLanguageKind
{
    /// <summary>Chinese without a script or region that tells which.</summary>
    Chinese,

    /// <summary>Chinese in simplified script.</summary>
    ChineseSimplified,

    /// <summary>Chinese in traditional script.</summary>
    ChineseTraditional,

    /// <summary>Portuguese.</summary>
    Portuguese,

    /// <summary>English.</summary>
    English,

    /// <summary>Any other language.</summary>
    Other,
}
