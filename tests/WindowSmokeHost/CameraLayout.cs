using Engine;

namespace WindowSmokeHost;

// The camera scene's colours and shot names; the window test compiles this file too, so both read one table.
internal static class CameraLayout
{
    public static readonly Colour Sky = Colour.FromBytes(140, 190, 240);
    public static readonly Colour Backdrop = Colour.FromBytes(20, 20, 28);
    public static readonly Colour Hero = Colour.FromBytes(255, 138, 61);
    public static readonly Colour Glass = Colour.FromBytes(90, 220, 160, 110);
    public static readonly Colour Stone = Colour.FromBytes(110, 90, 150);
    public static readonly Colour Pillar = Colour.FromBytes(240, 240, 240);
    public static readonly Colour Marker = Colour.FromBytes(255, 213, 74);

    public const string ThinShot = "thin";
    public const string ThickShot = "thick";
    public const string OrbitBeforeShot = "orbit-before";
    public const string OrbitShot = "orbit";
    public const string ShakeShot = "shake";

    /// <summary>Frames the host runs; the window saves its own shot (the view after the shake) at the last one.</summary>
    public const int Frames = 120;

    /// <summary>Where a named shot goes beside the window's own screenshot.</summary>
    public static string ShotPath(string screenshot, string name) =>
        Path.Combine(Path.GetDirectoryName(screenshot) ?? ".", Path.GetFileNameWithoutExtension(screenshot) + "-" + name + ".png");
}
