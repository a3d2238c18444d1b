using Engine;

namespace Vek;

/// <summary>The shared settings asset that gives each named debug colour its value.</summary>
public sealed class ColorDebugSettings : DataAsset
{
    static ColorDebugSettings() => StaticResets.Register(ResetForTests);

    public static ColorDebugSettings? instance;

    public List<ColorInfo> colorInfos = new();

    /// <summary>Lets data assets name this type; call once at start-up before loading the settings.</summary>
    public static void RegisterSavedType()
    {
        SavedTypes.Register<ColorDebugSettings>();
        SavedTypes.Register<ColorInfo>();
    }

    public void Init()
    {
        instance = this;
        ConsoleLog.Info("ColorDebug => " + new ColoredText("#FFFEB7", "Inited").MakeBold());
    }

    public bool TryGetColor(CustomColor customColor, out Colour color)
    {
        foreach (var info in colorInfos)
        {
            if (info is not null && info.customColor == customColor)
            {
                color = info.color;
                return true;
            }
        }
        color = Colour.White;
        return false;
    }

    internal static void ResetForTests() => instance = null;

    /// <summary>One named colour and its value.</summary>
    [Serializable]
    public sealed class ColorInfo
    {
        public CustomColor customColor;
        public Colour color = Colour.White;
    }
}
