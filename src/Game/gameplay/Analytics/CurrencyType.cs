/// <summary>A gold and diamond balance as the analytics read it from the saved "curCurrency" text.</summary>
public class CurrencyType
{
    public int gold;
    public int diamond;

    public static CurrencyType operator +(CurrencyType left, CurrencyType right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        return new CurrencyType { gold = left.gold + right.gold, diamond = left.diamond + right.diamond };
    }

    public static CurrencyType Add(CurrencyType left, CurrencyType right) => left + right;
}
