namespace Vek;

/// <summary>The languages the game ships folders for.</summary>
public enum EnumI18nType
{
    /// <summary>The default language.</summary>
    kDefault = -1,

    /// <summary>Simplified Chinese.</summary>
    kZh_cn = 0,

    /// <summary>English (US).</summary>
    kEn_us = 1,

    /// <summary>Arabic.</summary>
    kAr = 2,

    /// <summary>Japanese.</summary>
    kJp = 3,

    /// <summary>Traditional Chinese.</summary>
    kZh_tw = 4,

    /// <summary>Brazilian Portuguese.</summary>
    kBr = 5,
}
