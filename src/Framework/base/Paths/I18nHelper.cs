using Engine;

namespace Vek;

/// <summary>The current language and its folder name.</summary>
public static class I18nHelper
{
    /// <summary>The current language; <see cref="EnumI18nType.kDefault"/> until <see cref="PathHelper.Init"/> sets it.</summary>
#pragma warning disable CA2211 // Callers read and write the field directly.
    public static EnumI18nType s_curLang = EnumI18nType.kDefault;
#pragma warning restore CA2211

    static I18nHelper() => StaticResets.Register(static () => s_curLang = EnumI18nType.kDefault);

    /// <summary>The value's name less its first letter, "_" as "-", plus "/": kZh_tw gives "Zh-tw/".</summary>
    public static string GetCurLangFolder(EnumI18nType language)
    {
        // A value outside the enumeration prints as its number; the rule still drops the first character.
        string name = language.ToString();
        return (name.Length > 0 ? name[1..] : name).Replace('_', '-') + "/";
    }
}
