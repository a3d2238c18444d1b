namespace Vek;

/// <summary>Vibration switch and the music and sound-effect levels.</summary>
public sealed class LocalPreferenceData
{
    public bool viberate = true;
    public double bgSound = 1;
    public double fxSound = 1;
}
