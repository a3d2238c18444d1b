using Engine;

/// <summary>Placeholder of another publisher's SDK component; no behaviour.</summary>
public class ZVKPauseGameMusic : Component
{
}
