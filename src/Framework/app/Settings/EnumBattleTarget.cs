namespace Game;

/// <summary>Ids of a turn-based battle; no values are defined yet and nothing reads them.</summary>
public static class EnumBattleTarget
{
}
