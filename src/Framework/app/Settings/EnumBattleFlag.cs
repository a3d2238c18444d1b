namespace Game;

/// <summary>Battle flag bits; no bits are defined yet.</summary>
public readonly record struct EnumBattleFlag(int Value)
{
    /// <summary>Whether any bit of <paramref name="mask"/> is set.</summary>
    public static bool operator &(EnumBattleFlag flags, EnumBattleFlag mask) => (flags.Value & mask.Value) != 0;

    public static bool BitwiseAnd(EnumBattleFlag flags, EnumBattleFlag mask) => flags & mask;
}
