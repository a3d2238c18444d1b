/*
 * Holds a gold and a diamond count that are added field by field. Addition builds a new record and
 * leaves both operands unchanged, which lets BaseGameData replace its balance without altering
 * records handed out before.
 */
namespace Vek;

/// <summary>A gold and diamond balance or amount; negative amounts subtract.</summary>
public sealed class Currency
{
    public int gold;
    public int diamond;

    public Currency() { }

    public Currency(int gold, int diamond)
    {
        this.gold = gold;
        this.diamond = diamond;
    }

    /// <summary>
    /// For example, (10, 5) + (-3, 2) gives (7, 7).
    /// </summary>
    public static Currency operator +(Currency left, Currency right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        return new Currency(left.gold + right.gold, left.diamond + right.diamond);
    }

    public static Currency Add(Currency left, Currency right) => left + right;
}
